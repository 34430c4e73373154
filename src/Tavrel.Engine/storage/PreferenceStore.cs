using Microsoft.Data.Sqlite;

namespace Tavrel.Engine;

/// <summary>
/// Integers, floats and texts under text keys, in SQLite. Reads come from memory. Once <see cref="Save"/> has returned, the
/// values survive a killed process; when the disk refuses them they stay in memory and go out with the next save.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.db";

    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, object> _values = [];
    private readonly HashSet<string> _unsaved = [];

    // For each batch under way, from the innermost out: what its changes replaced, so that a failed one can be undone.
    private readonly Stack<Dictionary<string, Earlier>> _batches = [];
    private bool _failing;

    private PreferenceStore(string path)
    {
        // A save that cannot have the file is tried again later, so it need not hold up a frame for long.
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        _connection = new SqliteConnection(settings.ToString());
        try
        {
            _connection.Open();
            ReadAll();
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>How many batches have been undone. Whatever was worked out from the store before the latest may be stale.</summary>
    internal int UndoneBatches { get; private set; }

    /// <summary>Opens the store of a data folder. A damaged file is kept under another name, and a new one begun.</summary>
    /// <exception cref="IOException">The store can neither be opened nor made.</exception>
    public static PreferenceStore Open(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            try
            {
                return new PreferenceStore(path);
            }
            catch (SqliteException error) when (error.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase)
            {
                Log.Error($"{path} is damaged; it is kept as {Path.GetFileName(SetAside(path))} and the game starts afresh.");
                return new PreferenceStore(path);
            }
        }
        catch (SqliteException error)
        {
            throw new IOException($"cannot open {path}: {error.Message}", error);
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        _values.GetValueOrDefault(key) is long value and >= int.MinValue and <= int.MaxValue ? (int)value : fallback;

    public float GetFloat(string key, float fallback = 0) => _values.GetValueOrDefault(key) is double value ? (float)value : fallback;

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, (long)value);

    public void SetFloat(string key, float value) => Set(key, (double)value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (!_values.ContainsKey(key))
            return;

        Remember(key);
        _values.Remove(key);
        _unsaved.Add(key);
    }

    public void DeleteAll()
    {
        foreach (var key in _values.Keys)
            Remember(key);
        _unsaved.UnionWith(_values.Keys);
        _values.Clear();
    }

    /// <summary>
    /// Stores all that <paramref name="changes"/> writes in one go, so that a crash leaves all of it or none. When they
    /// throw, what they wrote is undone, in memory too, and the exception goes on to the caller.
    /// </summary>
    public void Atomically(Action changes)
    {
        var batch = new Dictionary<string, Earlier>();
        _batches.Push(batch);
        var isDone = false;
        try
        {
            changes();
            isDone = true;
        }
        finally
        {
            _batches.Pop();
            if (!isDone)
            {
                Undo(batch);
                UndoneBatches++;
            }
            else if (_batches.TryPeek(out var outer))
            {
                foreach (var (key, earlier) in batch)
                    outer.TryAdd(key, earlier);
            }

            Save();
        }
    }

    public void Save()
    {
        if (_unsaved.Count == 0 || _batches.Count > 0)
            return;

        try
        {
            WriteUnsaved();
            _unsaved.Clear();
            _failing = false;
        }
        catch (SqliteException error)
        {
            if (!_failing)
                Log.Error($"Cannot write {_connection.DataSource}; the game goes on and will try again. {error.Message}");
            _failing = true;
        }
    }

    public void Dispose()
    {
        Save();
        _connection.Dispose();
    }

    private static string SetAside(string path)
    {
        var keptAs = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        foreach (var suffix in (string[])["", "-wal", "-shm"])
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, keptAs + suffix, overwrite: true);
        }

        return keptAs;
    }

    private void Set(string key, object value)
    {
        if (value.Equals(_values.GetValueOrDefault(key)))
            return;

        Remember(key);
        _values[key] = value;
        _unsaved.Add(key);
    }

    /// <summary>Notes, the first time that a batch changes a key, what the key held and whether the disk had it.</summary>
    private void Remember(string key)
    {
        if (_batches.TryPeek(out var batch) && !batch.ContainsKey(key))
            batch[key] = new Earlier(_values.GetValueOrDefault(key), _unsaved.Contains(key));
    }

    private void Undo(Dictionary<string, Earlier> batch)
    {
        foreach (var (key, (value, wasUnsaved)) in batch)
        {
            if (value is null)
                _values.Remove(key);
            else
                _values[key] = value;

            if (wasUnsaved)
                _unsaved.Add(key);
            else
                _unsaved.Remove(key);
        }
    }

    private void ReadAll()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value);
            """;
        command.ExecuteNonQuery();

        command.CommandText = "SELECT key, value FROM prefs WHERE key IS NOT NULL";
        using var rows = command.ExecuteReader();
        while (rows.Read())
            _values[rows.GetString(0)] = rows.GetValue(1);
    }

    private void WriteUnsaved()
    {
        using var transaction = _connection.BeginTransaction();
        foreach (var key in _unsaved)
        {
            using var command = _connection.CreateCommand();
            command.Parameters.AddWithValue("$key", key);
            if (_values.TryGetValue(key, out var value))
            {
                command.CommandText = "INSERT OR REPLACE INTO prefs(key, value) VALUES ($key, $value)";
                command.Parameters.AddWithValue("$value", value is double.NaN ? DBNull.Value : value);
            }
            else
            {
                command.CommandText = "DELETE FROM prefs WHERE key = $key";
            }

            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    /// <param name="Value">Null when the key was absent.</param>
    private readonly record struct Earlier(object? Value, bool WasUnsaved);
}
