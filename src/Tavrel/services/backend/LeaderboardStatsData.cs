namespace Tavrel.Backend;

/// <summary>What the cloud function getPlayerLeaderboard answers. <c>Stats</c> begins with this week and goes backwards.</summary>
public sealed record LeaderboardStatsData(
    string? PlayFabId,
    LeaderboardStatsData.PlayerProfileModel? PlayerProfile,
    DateTime? ResetTime,
    LeaderboardStatsData.PlayerStats[]? Stats)
{
    public sealed record PlayerProfileModel(string? PlayerId, string? DisplayName, string? AvatarUrl);

    public sealed record PlayerStats(int Position, int StatValue, int Version);
}
