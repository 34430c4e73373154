using Newtonsoft.Json;

namespace Tavrel.Sdks.Backend;

/// <summary>The latest events of the players and of the title.</summary>
internal sealed class EventHistory(BackendDatabase database)
{
    private const int Capacity = 10_000;

    public Done Write(long? player, DateTime time, string name, object body)
    {
        Refusal.Unless(!string.IsNullOrEmpty(name), "An event needs a name.");
        database.Execute("INSERT INTO events VALUES (NULL, $1, $2, $3, $4)", player, time, name, JsonConvert.SerializeObject(body));
        database.Execute("DELETE FROM events WHERE number <= last_insert_rowid() - $1", Capacity);
        return new Done();
    }
}
