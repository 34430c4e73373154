namespace Tavrel.RemoteConfigs;

/// <summary>
/// Reads remote values; read them at the moment of use, because a fetch may end at any time. The caller's default
/// serves only for a key that has no value at all: a text that does not convert reads as 0, false or white.
/// </summary>
public static class RemoteConfigValues
{
    public static bool IsInitialize => RemoteConfigController.HasInstance;

    public static int GetInt(ERemoteConfigKey key, int defaultValue = 0) => GetValue(key, defaultValue);

    public static float GetFloat(ERemoteConfigKey key, float defaultValue = 0) => GetValue(key, defaultValue);

    public static bool GetBool(ERemoteConfigKey key, bool defaultValue = false) => GetValue(key, defaultValue);

    public static string GetString(ERemoteConfigKey key, string defaultValue = "") => GetValue(key, defaultValue);

    public static Color GetColor(ERemoteConfigKey key, Color defaultValue = default) => GetValue(key, defaultValue);

    private static T GetValue<T>(ERemoteConfigKey key, T defaultValue) =>
        IsInitialize ? RemoteConfigController.Instance.GetValue(key, defaultValue) : defaultValue;
}
