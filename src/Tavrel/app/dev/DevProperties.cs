namespace Tavrel.App;

public enum EDevAnalytics
{
    DEFAULT = 0,
    DISABLE = 10,
    ENABLE = 11,
}

/// <summary>The developer switches that the rest of the game reads.</summary>
public static class DevProperties
{
    /// <summary>Spending leaves the balance as it is.</summary>
    public static readonly DebugBooleanField UnlimCoins = new("UnlimCoins");
    public static readonly DebugEnumField<EDevAnalytics> DevAnalytics = new("DevAnalytics");
    public static readonly DebugEnumField<EDevAnalytics> DevAnalyticLogs = new("DevAnalyticLogs");
    public static readonly DebugBooleanField ForceWeakDevice = new("ForceWeakDevice");
    public static readonly DebugBooleanField LeaderboardTest = new("LeaderboardTest");

    private static string? _enableByDefaultFileName;
    private static bool _isEnableByDefault;

    static DevProperties() => StaticState.OnReset(() => (_enableByDefaultFileName, _isEnableByDefault) = (null, false));

    /// <summary>While this file exists, the developer panel is on from the start. Empty when the data folder is unknown.</summary>
    public static string EnableByDefaultFileName => _enableByDefaultFileName ??= FindEnableByDefaultFile();

    public static bool CheckEnableByDefaultFile => EnableByDefaultFileName.Length > 0 && File.Exists(EnableByDefaultFileName);

    public static bool IsEnableByDefault
    {
        get => _isEnableByDefault;
        set
        {
            if (_isEnableByDefault != value)
                SetMarkerFile(value);
            _isEnableByDefault = value;
        }
    }

    private static string FindEnableByDefaultFile()
    {
        try
        {
            return Path.Combine(Device.DataFolder, "devUIbyDefault.bin");
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }

    private static void SetMarkerFile(bool present)
    {
        if (EnableByDefaultFileName.Length == 0)
            return;

        try
        {
            if (!present)
                File.Delete(EnableByDefaultFileName);
            else if (!CheckEnableByDefaultFile)
                File.WriteAllBytes(EnableByDefaultFileName, []);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The switch still holds for this run.
        }
    }
}
