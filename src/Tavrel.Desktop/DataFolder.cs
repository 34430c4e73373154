namespace Tavrel.Desktop;

/// <summary>The folder of the player's data, which only one copy of the game may use at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;

    private DataFolder(string path, FileStream heldLock) => (FullPath, _lock) = (path, heldLock);

    public string FullPath { get; }

    private static string Usual => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "tavrel");

    /// <summary>Makes the folder if need be and locks it. The system lets go of the lock however the process ends.</summary>
    public static DataFolder Claim(string? wanted)
    {
        var path = Path.GetFullPath(wanted ?? Usual);
        var lockFile = Path.Combine(path, "tavrel.lock");
        try
        {
            Directory.CreateDirectory(path);
            return new DataFolder(path, new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException) when (IsLocked(lockFile))
        {
            throw new StartupException($"another copy of the game is already using {path}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"cannot use the data folder {path}: {error.Message}");
        }
    }

    public PreferenceStore OpenPreferences()
    {
        try
        {
            return PreferenceStore.Open(FullPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(error.Message);
        }
    }

    public void Dispose() => _lock.Dispose();

    /// <summary>Tells a lock from a read-only disk, which refuses writing but not reading.</summary>
    private static bool IsLocked(string file)
    {
        try
        {
            File.OpenRead(file).Dispose();
            return false;
        }
        catch (IOException)
        {
            return File.Exists(file);
        }
    }
}
