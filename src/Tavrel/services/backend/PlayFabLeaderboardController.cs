/*
 * Builds the requests for rankings, the player's own weeks and statistic updates. Rankings come
 * either from a LeaderboardRequest or from a cloud function, and both end in Deliver, which
 * unpacks the result into the three callback arguments. The Fetch override stands before the
 * reading requests and the update with an id, and answers null without a login. PlayFabController
 * uses this class to upload its weekly score and to load the player's rows.
 */
using System.Runtime.CompilerServices;
using Tavrel.Sdks.Backend;

namespace Tavrel.Backend;

/// <summary>After a failure there are no entries, no reset time, and the version is -1.</summary>
public delegate void LeaderboardCallback(IReadOnlyList<LeaderboardEntry>? entries, DateTime? nextReset, int version);

/// <summary>The requests about statistics and their rankings. While nobody is logged in, each fails at once.</summary>
public sealed class PlayFabLeaderboardController(PlayFabController playFabController) : BasePlayFabWrapper(playFabController)
{
    /// <summary>
    /// Asked for by direct and cloud function rankings alike, so their entries can carry the name
    /// and picture that LeaderboardItemData shows.
    /// </summary>
    public static readonly ProfileConstraints PlayerProfileViewConstraints = new(ShowDisplayName: true, ShowAvatarUrl: true);

    /// <summary>This week and the one before.</summary>
    private const int PlayerWeeks = 2;

    public void GetLeaderboard(string statisticName, int count, int? version, LeaderboardCallback callback)
    {
        // An exception thrown while the request is built or sent is logged and answered like a
        // failed request, so the caller has one failure path.
        try
        {
            Fetch(Board(statisticName, count, version), result => Deliver(result, callback));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Deliver(null, callback);
        }
    }

    public void GetCustomLeaderboard(string statisticName, int count, int? version, LeaderboardCallback callback)
    {
        var argument = new { statisticName, maxResultsCount = count, version, profileConstraints = PlayerProfileViewConstraints };
        // Read turns the function's answer into the same type a direct ranking returns. A null
        // result skips it and reaches Deliver as a failure.
        Fetch(Function("getLeaderboard", argument), result => Deliver(result?.Read<LeaderboardResult>(), callback));
    }

    public void GetLeaderboardAroundPlayer(string statisticName, int count, int? version, LeaderboardCallback callback) =>
        Fetch(Board(statisticName, count, version) with { AroundPlayer = true }, result => Deliver(result, callback));

    public void GetFriendLeaderboard(string statisticName, int count, int? version, bool includeFacebook, LeaderboardCallback callback) =>
        Fetch(FriendsBoard(statisticName, count, version, includeFacebook), result => Deliver(result, callback));

    public void GetFriendLeaderboardAroundPlayer(
        string statisticName, int count, int? version, bool includeFacebook, LeaderboardCallback callback) => Fetch(
        FriendsBoard(statisticName, count, version, includeFacebook) with { AroundPlayer = true },
        result => Deliver(result, callback));

    /// <summary>
    /// Asks for two versions because PlayFabController takes the first entry of Stats as the
    /// current week and the second as the previous one.
    /// </summary>
    public void GetPlayerLeaderboard(string statisticName, Action<LeaderboardStatsData?> callback) => Fetch(
        Function("getPlayerLeaderboard", new { statisticName, countVersions = PlayerWeeks }),
        result => callback(result?.Read<LeaderboardStatsData>()));

    public void GetPlayerStatistics(Action<IReadOnlyList<StatisticValue>?> callback) => Fetch(new StatisticsRequest(), callback);

    public void UpdatePlayerStatistics(string statisticName, int value, Action<bool>? callback) =>
        UpdatePlayerStatistics(statisticName, [value], callback);

    /// <summary>
    /// Each value becomes its own update of the same statistic, all in one request: [5, 7] sends
    /// two updates. These overloads set no UpdateId, unlike the one that takes an updateId.
    /// </summary>
    public void UpdatePlayerStatistics(string statisticName, IEnumerable<int> values, Action<bool>? callback) =>
        UpdatePlayerStatistics(values.Select(value => new StatisticUpdate(statisticName, value)), callback);

    /// <summary>
    /// The spread runs through the sequence here, so a lazy one is evaluated before the request is
    /// handed to Send.
    /// </summary>
    public void UpdatePlayerStatistics(IEnumerable<StatisticUpdate> updates, Action<bool>? callback) =>
        Send(new UpdateStatisticsRequest([.. updates]), callback);

    /// <summary>Sent again under the same id, the value is added once. The callback gets null after a failure.</summary>
    public void UpdatePlayerStatistics(string statisticName, int value, string updateId, Action<StatisticsUpdated?> callback) =>
        Fetch(new UpdateStatisticsRequest([new StatisticUpdate(statisticName, value)]) { UpdateId = updateId }, callback);

    public void ClearPlayerStatistic(string statisticName, Action<bool>? callback) =>
        Send(Function("clearPlayerStatistic", new { statisticName }), callback);

    /// <summary>
    /// Without a login the callback runs before this method returns, so callers must have their
    /// state ready first. The method name is passed on explicitly; otherwise the base would receive
    /// "Fetch" instead of the calling method. The constraint is repeated so that T? is read as a
    /// nullable reference in the override.
    /// </summary>
    protected override void Fetch<T>(BackendRequest<T> request, Action<T?> callback, [CallerMemberName] string method = "")
        where T : class
    {
        if (_playFabController.IsAvailable)
            base.Fetch(request, callback, method);
        else
            callback(null);
    }

    private static LeaderboardRequest Board(string statisticName, int count, int? version) =>
        new(statisticName, count, version, PlayerProfileViewConstraints);

    /// <summary>
    /// Starts from Board, so friend rankings keep the same profile constraints; the with expression
    /// copies the request and changes only the two friend settings.
    /// </summary>
    private static LeaderboardRequest FriendsBoard(string statisticName, int count, int? version, bool includeFacebook) =>
        Board(statisticName, count, version) with { FriendsOnly = true, IncludeSocialFriends = includeFacebook };

    private static CloudFunctionRequest Function(string name, object argument) => new(name, argument, WriteEvent: true);

    private static void Deliver(LeaderboardResult? result, LeaderboardCallback callback) =>
        callback(result?.Leaderboard, result?.NextReset, result?.Version ?? -1);
}
