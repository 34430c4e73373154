using Microsoft.Data.Sqlite;

namespace Tavrel.Sdks.Backend;

/// <summary>Scores that add up over a week, and their ranking. Of two equal scores, that of the older account comes first.</summary>
internal sealed class WeeklyStatistics(BackendDatabase database)
{
    // The ranking queries read from a table named "board". $1 is the statistic, $2 its version and $3 the player who asks.
    private const string Everyone = """
        WITH board AS NOT MATERIALIZED (SELECT player, value FROM scores WHERE statistic = $1 AND version = $2)
        """;

    // CROSS JOIN fixes the order of the loops, so that a few friends are looked up instead of a whole ranking searched for them.
    private const string Friends = """
        WITH circle(member) AS (
            SELECT $3
            UNION SELECT friend FROM friends WHERE player = $3
            UNION SELECT number FROM social_friends JOIN players USING (social_id) WHERE player = $3 AND $4),
        board AS (SELECT player, value FROM circle CROSS JOIN scores ON player = member AND statistic = $1 AND version = $2)
        """;

    private const string OwnPlace = """
        SELECT (SELECT count(*) FROM board WHERE value > own.value)
            + (SELECT count(*) FROM board WHERE value = own.value AND player < own.player)
        FROM board AS own WHERE player = $3
        """;

    private const string Page = """
        SELECT id, value, name, avatar
        FROM (SELECT * FROM board ORDER BY value DESC, player LIMIT $5 OFFSET $6) CROSS JOIN players ON number = player
        ORDER BY value DESC, player
        """;

    private static readonly DateTime FirstMonday = new(1970, 1, 5, 0, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    /// <summary>A statistic takes a new version each Monday at 00:00 UTC.</summary>
    public static int VersionAt(DateTime time) => (int)((time - FirstMonday).Ticks / Week.Ticks);

    public static DateTime EndOf(int version) => FirstMonday.AddTicks((version + 1) * Week.Ticks);

    public List<StatisticValue> List(Caller caller) => database.Rows(
        "SELECT statistic, value, version FROM scores WHERE player = $1 AND version = $2",
        row => new StatisticValue(row.GetString(0), row.GetInt32(1), row.GetInt32(2)),
        caller.Player, VersionAt(caller.Now));

    /// <summary>The id of an update is kept for good, so that a resend, however late, is known for one.</summary>
    public StatisticsUpdated Add(Caller caller, UpdateStatisticsRequest request)
    {
        if (request.UpdateId is { } id
            && database.Execute("INSERT INTO statistic_updates VALUES ($1, $2) ON CONFLICT DO NOTHING", id, caller.Player) == 0)
        {
            return new StatisticsUpdated(IsRepeat: true);
        }

        foreach (var (name, delta) in request.Updates)
        {
            Refusal.Unless(!string.IsNullOrEmpty(name), "A statistic needs a name.");
            database.Execute(
                "INSERT INTO scores VALUES ($1, $2, $3, $4) ON CONFLICT DO UPDATE SET value = max($5, min(value + $4, $6))",
                caller.Player, name, VersionAt(caller.Now), delta, int.MinValue, int.MaxValue);
        }

        return new StatisticsUpdated(IsRepeat: false);
    }

    public void Clear(Caller caller, string name) => database.Execute(
        "DELETE FROM scores WHERE player = $1 AND statistic = $2 AND version = $3", caller.Player, name, VersionAt(caller.Now));

    public LeaderboardResult Rank(Caller caller, LeaderboardRequest request)
    {
        Refusal.Unless(request.MaxResultsCount is > 0 and <= LeaderboardRequest.MostResults, "The number of results is out of range.");
        var running = VersionAt(caller.Now);
        var version = request.Version ?? running;
        var board = request.FriendsOnly ? Friends : Everyone;
        object[] scope = [request.StatisticName, version, caller.Player, request.IncludeSocialFriends];

        List<LeaderboardEntry> entries = [];
        if ((request.AroundPlayer ? database.Number($"{board} {OwnPlace}", scope) : 0) is { } middle)
        {
            var first = (int)Math.Max(0, middle - (request.MaxResultsCount / 2));
            var position = first;
            entries = database.Rows(
                $"{board} {Page}",
                row => ReadEntry(row, position++, request.ProfileConstraints),
                [.. scope, request.MaxResultsCount, first]);
        }

        return new LeaderboardResult(entries, version == running ? EndOf(running) : null, version);
    }

    private static LeaderboardEntry ReadEntry(SqliteDataReader row, int position, ProfileConstraints? wanted)
    {
        var name = wanted is { ShowDisplayName: true } ? row[2] as string : null;
        var avatar = wanted is { ShowAvatarUrl: true } ? row[3] as string : null;
        return new LeaderboardEntry(row.GetString(0), position, row.GetInt32(1), new EntryProfile(name, avatar));
    }
}
