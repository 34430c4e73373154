using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Tavrel.Engine;

/// <summary>Facts about the machine, and the settings that the game asks its host to honour.</summary>
public static class Device
{
    public const int NeverSleep = -1;

    static Device()
    {
        Reset();
        StaticState.OnReset(Reset);
    }

    public static string DataFolder => Runtime.Host.DataFolder;

    public static PreferenceStore Preferences => Runtime.Host.Preferences;

    /// <inheritdoc cref="HostSettings.SystemLanguage"/>
    public static string SystemLanguage => Runtime.Host.SystemLanguage;

    public static bool SupportsCompressedTextures => Runtime.Host.SupportsCompressedTextures;

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string ApplicationVersion => typeof(Device).Assembly.GetName().Version!.ToString(3);

    public static int TargetFrameRate { get; set; }

    public static IReadOnlyList<string> QualityNames { get; } = ["Very Low", "Low"];

    /// <summary>An index into <see cref="QualityNames"/>. The lowest level emits half as many particles.</summary>
    public static int QualityLevel { get; set; }

    public static bool MultiTouchEnabled { get; set; }

    /// <summary><see cref="NeverSleep"/> keeps the screen saver away; anything else leaves it to the system.</summary>
    public static int SleepTimeout { get; set; }

    /// <summary>Opens an http or https address in the system's browser. Any other text is refused.</summary>
    public static bool OpenUrl(string address)
    {
        if (!TryParseWebAddress(address, out var uri))
            return false;

        Runtime.Host.OpenUrl(uri);
        return true;
    }

    public static bool TryParseWebAddress(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static void Reset() => (TargetFrameRate, QualityLevel, MultiTouchEnabled, SleepTimeout) = (60, 1, true, 0);
}
