using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrel.Sdks.Backend;

/// <summary>The answer that says no more than that the request was carried out.</summary>
public sealed record Done;

public sealed record LoginResult(string PlayerId, bool NewlyCreated);

public sealed record AccountInfo(string PlayerId, string? DisplayName, string? AvatarUrl, string? SocialId);

public sealed record ItemInstance(string ItemInstanceId, string ItemId, int RemainingUses);

public sealed record StatisticValue(string StatisticName, int Value, int Version);

/// <summary><c>IsRepeat</c>: the update had been carried out before under its id, and this time nothing was added.</summary>
public sealed record StatisticsUpdated(bool IsRepeat);

/// <summary><c>NextReset</c> is the end of the running week in UTC; a week that is over has none.</summary>
public sealed record LeaderboardResult(
    [property: JsonProperty(Required = Required.Always)] IReadOnlyList<LeaderboardEntry> Leaderboard,
    DateTime? NextReset,
    int Version);

/// <summary><c>Position</c> counts from 0.</summary>
public sealed record LeaderboardEntry(
    [property: JsonProperty(Required = Required.Always)] string PlayFabId,
    int Position,
    int StatValue,
    EntryProfile? Profile);

public sealed record EntryProfile(string? DisplayName, string? AvatarUrl);

public sealed record CloudFunctionResult(JToken? FunctionResult)
{
    /// <summary>Null when the function answered in another shape.</summary>
    public T? Read<T>()
        where T : class
    {
        try
        {
            return (FunctionResult as JObject)?.ToObject<T>();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
