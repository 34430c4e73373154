/*
 * Turns a ranking entry, or one week of the player's own statistics, into an immutable row for
 * display. The two other constructors build a LeaderboardEntry and chain to the first, so the
 * fallback for a missing name is applied in one place for every source.
 */
using Tavrel.Sdks.Backend;

namespace Tavrel.Backend;

/// <summary>One row of a leaderboard.</summary>
public sealed record LeaderboardItemData
{
    private const int IdLettersInName = 3;

    public LeaderboardItemData(LeaderboardEntry entry, DateTime? resetTime = null, int version = 0)
    {
        (PlayFabId, Position, Score) = (entry.PlayFabId, entry.Position, entry.StatValue);
        (UserName, AvatarUrl) = (GetUserName(PlayFabId, entry.Profile?.DisplayName), GetAvatarUrl(entry.Profile?.AvatarUrl));
        (ResetTime, Version) = (resetTime, version);
    }

    /// <summary>
    /// Takes id, name and picture from the row. ResetTime becomes null and Version 0, because
    /// neither is handed on.
    /// </summary>
    public LeaderboardItemData(LeaderboardItemData row, int newPosition, int newScore)
        : this(new LeaderboardEntry(row.PlayFabId, newPosition, newScore, new(row.UserName, row.AvatarUrl)))
    {
    }

    public LeaderboardItemData(
        LeaderboardStatsData.PlayerStats stats, LeaderboardStatsData.PlayerProfileModel profile, LeaderboardStatsData answer)
        : this(
            new LeaderboardEntry(answer.PlayFabId ?? "", stats.Position, stats.StatValue, new(profile.DisplayName, profile.AvatarUrl)),
            answer.ResetTime,
            stats.Version)
    {
    }

    public string PlayFabId { get; }

    /// <summary>The end of the running week, in UTC.</summary>
    public DateTime? ResetTime { get; }

    public string UserName { get; }

    public string? AvatarUrl { get; }

    /// <summary>From 0; -1 is no place.</summary>
    public int Position { get; }

    public int Score { get; }

    /// <summary>The statistic has one version for each week.</summary>
    public int Version { get; }

    /// <summary>
    /// Without a name, the id "A1B2C3" gives "Player_A1B". Math.Min keeps the range inside a
    /// shorter id, so "A1" gives "Player_A1" and an empty id gives "Player_" instead of throwing.
    /// </summary>
    public static string GetUserName(string playFabId, string? displayName) =>
        string.IsNullOrEmpty(displayName) ? $"Player_{playFabId[..Math.Min(IdLettersInName, playFabId.Length)]}" : displayName;

    public static string? GetAvatarUrl(string? avatarUrl) => avatarUrl;
}
