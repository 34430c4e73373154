namespace Tavrel.Sdks;

/// <summary>
/// The random identifier under which a local service knows this data folder. It is made on first use and saved at once,
/// so that the service never sees the same installation under a second name.
/// </summary>
internal static class InstallationId
{
    public static string For(string service)
    {
        var key = $"local_{service}_id";
        if (Device.Preferences.GetString(key).Length == 0)
        {
            Device.Preferences.SetString(key, Guid.NewGuid().ToString("N"));
            Device.Preferences.Save();
        }

        return Device.Preferences.GetString(key);
    }
}
