namespace Tavrel.Backend;

/// <summary>The id that this installation logs in with. It is no preference, so that the account outlives a wipe of those.</summary>
public static class DeviceIdFile
{
    public const string FileName = "device-id";

    public static string ReadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var fresh = Guid.NewGuid().ToString();
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored))
                return stored.ToString();

            File.WriteAllText(path, fresh);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot use {path}; the device has an id for this run only. {error.Message}");
        }

        return fresh;
    }
}
