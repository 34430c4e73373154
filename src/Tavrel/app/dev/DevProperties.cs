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

    private static bool _isEnableByDefault;

    static DevProperties() => StaticState.OnReset(() => _isEnableByDefault = false);

    /// <summary>While this file exists, the developer panel is on from the start.</summary>
    public static string EnableByDefaultFileName => Path.Combine(Device.DataFolder, "devUIbyDefault.bin");

    public static bool CheckEnableByDefaultFile => File.Exists(EnableByDefaultFileName);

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

    private static void SetMarkerFile(bool present)
    {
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
