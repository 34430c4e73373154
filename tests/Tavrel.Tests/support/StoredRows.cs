using Microsoft.Data.Sqlite;

namespace Tavrel.Tests.Support;

/// <summary>The rows of a data folder's store, read and written past <see cref="PreferenceStore"/>, as another writer might.</summary>
public static class StoredRows
{
    /// <summary>Writes each row in the SQLite type of its value: a long, a double, a blob, a text or NULL.</summary>
    public static void Write(string folder, IEnumerable<KeyValuePair<string, object?>> rows)
    {
        using var connection = Connect(folder);
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO prefs(key, value) VALUES ($key, $value)";
        var key = command.Parameters.Add("$key", SqliteType.Text);
        var value = command.Parameters.Add("$value", SqliteType.Text);
        foreach (var (name, stored) in rows)
        {
            (key.Value, value.Value) = (name, stored ?? DBNull.Value);
            value.SqliteType = stored switch
            {
                long => SqliteType.Integer,
                double => SqliteType.Real,
                byte[] => SqliteType.Blob,
                _ => SqliteType.Text,
            };
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    public static Dictionary<string, object?> Read(string folder)
    {
        using var connection = Connect(folder);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs";
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, object?>();
        while (rows.Read())
            values[rows.GetString(0)] = rows.IsDBNull(1) ? null : rows.GetValue(1);
        return values;
    }

    private static SqliteConnection Connect(string folder)
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(folder, PreferenceStore.FileName)};Pooling=false");
        connection.Open();
        return connection;
    }
}
