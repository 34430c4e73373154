using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrel.Sdks.Backend;

/// <summary>The code that the game expects its backend to run. The member names of its JSON are a contract.</summary>
internal sealed class CloudFunctions(Accounts accounts, WeeklyStatistics statistics, EventHistory events)
{
    private const int NoPlace = -1;
    private const int MostVersions = 52;

    public CloudFunctionResult Run(Caller caller, CloudFunctionRequest call)
    {
        var argument = ReadArgument(call.Argument);
        var result = call.FunctionName switch
        {
            "getLeaderboard" => GetLeaderboard(caller, argument),
            "getPlayerLeaderboard" => GetPlayerLeaderboard(caller, argument),
            "clearPlayerStatistic" => ClearPlayerStatistic(caller, argument),
            _ => throw new Refusal(EBackendErrorCode.NotFound, $"There is no function '{call.FunctionName}'."),
        };
        if (call.WriteEvent)
            events.Write(caller.Player, caller.Now, "cloud_function", new { name = call.FunctionName });
        return new CloudFunctionResult(JToken.FromObject(result));
    }

    private static Argument ReadArgument(object argument)
    {
        try
        {
            return JToken.FromObject(argument).ToObject<Argument>() ?? throw new JsonException("The argument is missing.");
        }
        catch (JsonException error)
        {
            throw new Refusal(EBackendErrorCode.InvalidRequest, error.Message);
        }
    }

    private LeaderboardResult GetLeaderboard(Caller caller, Argument argument) => statistics.Rank(
        caller, new LeaderboardRequest(argument.StatisticName, argument.MaxResultsCount, argument.Version, argument.ProfileConstraints));

    /// <summary>
    /// The player's places, week by week backwards. The running week always comes first, with no place if need be; the list
    /// ends with the earliest of the weeks asked for in which the player scored.
    /// </summary>
    private object GetPlayerLeaderboard(Caller caller, Argument argument)
    {
        Refusal.Unless(argument.CountVersions is > 0 and <= MostVersions, "The number of versions is out of range.");
        var running = WeeklyStatistics.VersionAt(caller.Now);
        var weeks = Enumerable.Range(0, argument.CountVersions).Select(age =>
        {
            var request = new LeaderboardRequest(argument.StatisticName, 1, running - age, null) { AroundPlayer = true };
            var own = statistics.Rank(caller, request).Leaderboard.SingleOrDefault();
            return new { Position = own?.Position ?? NoPlace, StatValue = own?.StatValue ?? 0, Version = running - age };
        }).ToList();

        var account = accounts.Describe(caller.Player);
        return new
        {
            PlayFabId = account.PlayerId,
            PlayerProfile = new { account.PlayerId, account.DisplayName, account.AvatarUrl },
            ResetTime = WeeklyStatistics.EndOf(running),
            Stats = weeks.Take(1 + Math.Max(0, weeks.FindLastIndex(week => week.Position != NoPlace))),
        };
    }

    private Done ClearPlayerStatistic(Caller caller, Argument argument)
    {
        statistics.Clear(caller, argument.StatisticName);
        return new Done();
    }

    private sealed record Argument(
        [property: JsonProperty(Required = Required.Always)] string StatisticName,
        int MaxResultsCount,
        int? Version,
        ProfileConstraints? ProfileConstraints,
        int CountVersions);
}
