/*
 * Exercises the preference store against a real SQLite file in a folder of its own. Tests write
 * through the store, then look at the result through a reopened store or through Execute, which
 * opens a separate connection and so sees only what has been committed. Execute also plants what
 * the store would not write itself, such as foreign values or a trigger that refuses inserts.
 */
using Microsoft.Data.Sqlite;

namespace Tavrel.Tests.Engine;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TestHost _host = TestHost.StartEmpty();
    private readonly string _folder;

    /// <summary>
    /// The folder lies inside the host's data folder, so the host must have started before this
    /// runs; its field initialiser sees to that.
    /// </summary>
    public PreferenceStoreTests() => _folder = Directory.CreateDirectory(Path.Combine(_host.DataFolder, "store")).FullName;

    private string StoreFile => Path.Combine(_folder, PreferenceStore.FileName);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Values_keep_their_types_and_another_type_reads_as_the_fallback()
    {
        using (var store = PreferenceStore.Open(_folder))
        {
            store.SetInt("int", -7);
            store.SetFloat("float", 2);
            store.SetString("text", "12");
            store.SetInt("gone", 1);
            store.Save();
            // The deletion comes after the last Save, so it reaches the file only if disposing the
            // store writes what is pending.
            store.DeleteKey("gone");
        }

        Execute("INSERT INTO prefs VALUES ('huge', 99999999999), ('blob', x'00'), ('nothing', NULL)");
        using var reopened = PreferenceStore.Open(_folder);

        Assert.Equal((-7, 2f, "12"), (reopened.GetInt("int"), reopened.GetFloat("float"), reopened.GetString("text")));
        // A number is not converted to suit the caller: the float 2 and the text "12" both read as
        // the fallback 5, as do a number too large for an int, a blob and a NULL.
        Assert.All(["float", "text", "gone", "huge", "blob", "nothing"], key => Assert.Equal(5, reopened.GetInt(key, 5)));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_each_time_and_the_store_starts_afresh()
    {
        foreach (var rubbish in (string[])["first rubbish, long enough to be taken for a header", "second rubbish, just as long as that"])
        {
            File.WriteAllText(StoreFile, rubbish);
            // The store is disposed at the end of each pass, which frees the file before the next
            // rubbish is written over it.
            using var store = PreferenceStore.Open(_folder);
            Assert.Empty(store.Keys);
        }

        // The second damaged file takes the next number and does not overwrite the first.
        Assert.StartsWith("first", File.ReadAllText(StoreFile + ".damaged-1"));
        Assert.StartsWith("second", File.ReadAllText(StoreFile + ".damaged-2"));
        Assert.Equal(2, _host.Errors.Count(line => line.Contains("is damaged")));
    }

    [Fact]
    public void A_refused_write_is_logged_once_kept_in_memory_and_stored_when_it_can_be()
    {
        using var store = PreferenceStore.Open(_folder);
        // The trigger makes each insert fail while the file stays readable. Two failed saves must
        // leave one logged error and the latest value, 20, in memory.
        Execute("CREATE TRIGGER full BEFORE INSERT ON prefs BEGIN SELECT RAISE(FAIL, 'disk is full'); END");
        foreach (var coins in (int[])[10, 20])
        {
            store.SetInt("coins", coins);
            store.Save();
        }

        Assert.Equal(20, store.GetInt("coins"));
        Assert.Contains("disk is full", Assert.Single(_host.Errors));

        Execute("DROP TRIGGER full");
        // The save for another key also has to carry the coins that were refused earlier.
        store.SetInt("level", 1);
        store.Save();
        Assert.Equal(20L, Execute("SELECT value FROM prefs WHERE key = 'coins'"));
    }

    [Fact]
    public void Writes_made_as_one_reach_the_disk_together()
    {
        using var store = PreferenceStore.Open(_folder);

        store.Atomically(() =>
        {
            store.SetInt("coins", 1);
            store.Save();
            // Save inside a batch does not commit: the other connection still counts no rows. Both
            // appear after the batch, although nothing saves the second one explicitly.
            Assert.Equal(0L, Execute("SELECT count(*) FROM prefs"));
            store.SetInt("owed", 0);
        });

        Assert.Equal(2L, Execute("SELECT count(*) FROM prefs"));
    }

    [Fact]
    public void A_batch_that_throws_is_undone_in_memory_and_on_the_disk_and_an_inner_one_only_for_itself()
    {
        using var store = PreferenceStore.Open(_folder);
        store.SetInt("coins", 5);
        store.SetInt("spins", 1);
        store.Save();
        // Set but not saved, so undoing the first batch must return to this value in memory and
        // not to what the file holds.
        store.SetInt("owed", 1);

        Assert.Throws<InvalidOperationException>(() => store.Atomically(() =>
        {
            store.SetInt("coins", 6);
            store.DeleteKey("spins");
            store.SetInt("owed", 2);
            // The inner batch succeeds, yet its key must vanish with the outer one that throws.
            store.Atomically(() => store.SetString("granted", "yes"));
            throw new InvalidOperationException();
        }));
        store.Atomically(() =>
        {
            store.SetInt("spins", 2);
            // Catching the exception here lets the outer batch finish. The inner one goes back to
            // where it began, with spins at 2 and the other keys present, and that state is then
            // written.
            Assert.Throws<InvalidOperationException>(() => store.Atomically(() =>
            {
                store.SetInt("spins", 3);
                store.DeleteAll();
                throw new InvalidOperationException();
            }));
        });

        Assert.Equal((5, 2, 1, false), (store.GetInt("coins"), store.GetInt("spins"), store.GetInt("owed"), store.HasKey("granted")));
        Assert.Equal("coins=5 owed=1 spins=2", Execute("SELECT group_concat(key || '=' || value, ' ') FROM (SELECT * FROM prefs ORDER BY key)"));
    }

    private object? Execute(string sql)
    {
        // Without pooling, disposing the connection really closes the file, so no idle handle is
        // left on it between calls.
        using var connection = new SqliteConnection($"Data Source={StoreFile};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
