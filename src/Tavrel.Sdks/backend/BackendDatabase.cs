using Microsoft.Data.Sqlite;

namespace Tavrel.Sdks.Backend;

/// <summary>The backend's SQLite file, for one thread at a time. Statements name their arguments $1, $2 and so on.</summary>
internal sealed class BackendDatabase(string path) : IDisposable
{
    private const int LockTimeoutSeconds = 1;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        BEGIN;
        CREATE TABLE IF NOT EXISTS players(
            number INTEGER PRIMARY KEY, id TEXT NOT NULL UNIQUE, name TEXT, avatar TEXT, social_id TEXT UNIQUE) STRICT;
        CREATE TABLE IF NOT EXISTS devices(
            id_hash BLOB PRIMARY KEY, player INTEGER NOT NULL, model TEXT, system TEXT) STRICT, WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS friends(player INTEGER, friend INTEGER, PRIMARY KEY(player, friend)) STRICT, WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS social_friends(player INTEGER, social_id TEXT, PRIMARY KEY(player, social_id)) STRICT, WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS items(
            player INTEGER, instance TEXT, item TEXT NOT NULL, uses INTEGER NOT NULL, PRIMARY KEY(player, instance)) STRICT, WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS events(number INTEGER PRIMARY KEY, player INTEGER, time TEXT, name TEXT, body TEXT) STRICT;
        CREATE TABLE IF NOT EXISTS scores(
            player INTEGER, statistic TEXT, version INTEGER, value INTEGER NOT NULL,
            PRIMARY KEY(player, statistic, version)) STRICT, WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS ranking ON scores(statistic, version, value DESC, player);
        CREATE TABLE IF NOT EXISTS statistic_updates(id TEXT PRIMARY KEY, player INTEGER NOT NULL) STRICT, WITHOUT ROWID;
        COMMIT;
        """;

    private readonly Dictionary<string, SqliteCommand> _prepared = [];
    private SqliteConnection? _connection;

    /// <summary>After a failure of the file itself the connection is dropped, so that the next request starts afresh.</summary>
    public object InTransaction(Func<object> work)
    {
        try
        {
            Execute("BEGIN");
            var result = work();
            Execute("COMMIT");
            return result;
        }
        catch (Refusal)
        {
            Execute("ROLLBACK");
            throw;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> arguments) => Prepare(sql, arguments).ExecuteNonQuery();

    /// <summary>The first value of the first row, if there is one.</summary>
    public long? Number(string sql, params ReadOnlySpan<object?> arguments) => Prepare(sql, arguments).ExecuteScalar() as long?;

    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments)
    {
        using var reader = Prepare(sql, arguments).ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        foreach (var command in _prepared.Values)
            command.Dispose();
        _prepared.Clear();
        _connection?.Dispose();
        _connection = null;
    }

    private SqliteCommand Prepare(string sql, ReadOnlySpan<object?> arguments)
    {
        if (_connection is null)
        {
            var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = LockTimeoutSeconds };
            _connection = new SqliteConnection(settings.ToString());
            _connection.Open();
            Execute(Schema);
        }

        if (!_prepared.TryGetValue(sql, out var command))
        {
            _prepared[sql] = command = new SqliteCommand(sql, _connection);
            for (var number = 1; number <= arguments.Length; number++)
                command.Parameters.AddWithValue($"${number}", null);
        }

        for (var i = 0; i < arguments.Length; i++)
            command.Parameters[i].Value = arguments[i] ?? DBNull.Value;
        return command;
    }
}
