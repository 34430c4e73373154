using Tavrel.RemoteConfigs;

namespace Tavrel.Backend;

// The weekly score, the player's own rows, and what a place earns.
public sealed partial class PlayFabController
{
    public const string LeaderboardWeeklyName = "Weekly_Android";
    public const string StatisticTestLeaderboardWeeklyName = "Weekly_Dev";
    public const int NoPosition = -1;

    private const int _minScoreForReward = 10;

    /// <summary>The reward table's entry for every place that no other covers.</summary>
    private const int DefaultRewardKey = -1;

    private int? _getScores;
    private int? _tempScores;
    private SortedDictionary<int, string?>? _leaderboardRewards;
    private string? _lastRewardsText;

    private static int _testPositionAndShowRewardScreen = NoPosition;

    /// <summary>A place, from 0, that a developer wants to see instead of the real one.</summary>
    public static int TestPositionAndShowRewardScreen
    {
        get => _testPositionAndShowRewardScreen;
        set => _testPositionAndShowRewardScreen = value;
    }

    public static bool UseTestPosition => _testPositionAndShowRewardScreen != NoPosition;

    public static string GetLeaderboardWeeklyName =>
        DevProperties.LeaderboardTest ? StatisticTestLeaderboardWeeklyName : LeaderboardWeeklyName;

    /// <summary>This week's total as far as the device knows, including an upload that is under way.</summary>
    public int GetScores => _getScores ??= ReadScore(EPrefsKey.player_leaderboard_score);

    /// <summary>The score gained and not yet sent.</summary>
    public int TempScores => _tempScores ??= ReadScore(EPrefsKey.player_leaderboard_score_temp);

    public LeaderboardItemData? CurrentLeaderboardUserStats { get; private set; }

    public LeaderboardItemData? PreviousLeaderboardUserStats { get; private set; }

    /// <summary>Reward texts by the first place that no longer earns them. Once read, the table holds for the run.</summary>
    private SortedDictionary<int, string?>? LeaderboardRewards => _leaderboardRewards ??= ReadRewards();

    public static bool IsRewardClaimed(int version) => PrefsManager.GetBool(EPrefsKey.player_leaderboard_reward_claim, version.ToText());

    /// <summary>A gain while nobody is logged in is dropped.</summary>
    public void AddLeaderboardScore(int value, bool upload)
    {
        if (value <= 0 || !IsAvailable)
            return;

        SetScores(GetScores, (long)TempScores + value);
        if (upload)
            UploadLeaderboardTempScore();
    }

    /// <summary>Sends the pending score, which a failure makes pending again. The callback comes either way.</summary>
    public void UploadLeaderboardTempScore(Action? callback = null)
    {
        var delta = TempScores;
        if (delta <= 0)
        {
            callback?.Invoke();
            return;
        }

        SetScores((long)GetScores + delta, 0);
        UploadLeaderboardScore(delta, success =>
        {
            if (!success)
                SetScores((long)GetScores - delta, (long)TempScores + delta);
            callback?.Invoke();
        });
    }

    /// <summary>The reward text of a place, counted from 0, or null when it earns nothing.</summary>
    public string? GetLeaderboardReward(int position, int score)
    {
        if (score < _minScoreForReward || LeaderboardRewards is not { } rewards)
            return null;

        foreach (var (limit, reward) in rewards)
        {
            if (position != NoPosition && limit > 0 && position < limit)
                return reward;
        }

        return rewards.GetValueOrDefault(DefaultRewardKey) is { Length: > 0 } fallback ? fallback : null;
    }

    /// <summary>Whether last week has a reward to claim. If the week has turned since the rows came, it loads them and says no.</summary>
    public bool CheckRewardForLeaderboard()
    {
        if (PreviousLeaderboardUserStats is not { Score: >= 0, Version: >= 0 } previous)
            return false;

        if (CurrentLeaderboardUserStats?.ResetTime <= Clock.UtcNow)
        {
            LoadCurrentPlayerStats();
            return false;
        }

        return !IsRewardClaimed(previous.Version) && !string.IsNullOrEmpty(GetLeaderboardReward(previous.Position, previous.Score));
    }

    /// <summary>While nobody is logged in, nothing happens and the callback never comes.</summary>
    public void ClearCurrentPlayerStats(Action<bool>? callback)
    {
        if (IsAvailable)
            LeaderboardController.ClearPlayerStatistic(GetLeaderboardWeeklyName, callback);
    }

    private static int ReadScore(EPrefsKey key) => Math.Max(0, PrefsManager.GetInt(key));

    private static int StoreScore(EPrefsKey key, long value)
    {
        var score = (int)Math.Clamp(value, 0, int.MaxValue);
        PrefsManager.SetInt(key, score);
        return score;
    }

    /// <summary>Every row of a list asks, so a text that has failed to parse is not tried, and logged, again.</summary>
    private SortedDictionary<int, string?>? ReadRewards()
    {
        var text = RemoteConfigValues.GetString(ERemoteConfigKey.leaderboard_rewards);
        if (text == _lastRewardsText)
            return null;

        _lastRewardsText = text;
        return JsonExtensions.SafeDeserializeObject<SortedDictionary<int, string?>>(text);
    }

    private void SetScores(long known, long pending) => PrefsManager.Atomically(() =>
    {
        _getScores = StoreScore(EPrefsKey.player_leaderboard_score, known);
        _tempScores = StoreScore(EPrefsKey.player_leaderboard_score_temp, pending);
    });

    private void UploadLeaderboardScore(int value, Action<bool> callback) =>
        LeaderboardController.UpdatePlayerStatistics(GetLeaderboardWeeklyName, value, success =>
        {
            if (success)
                Log.Info($"PlayFabController -> UploadLeaderboardScore: value = {value}");
            callback(success);
        });

    private void LoadCurrentPlayerStats() => LeaderboardController.GetPlayerLeaderboard(GetLeaderboardWeeklyName, answer =>
    {
        if (answer is not { Stats: { } stats, PlayerProfile: { } profile })
            return;

        CurrentLeaderboardUserStats = stats is [{ } current, ..] ? new LeaderboardItemData(current, profile, answer) : null;
        PreviousLeaderboardUserStats = stats is [_, { } previous, ..] ? new LeaderboardItemData(previous, profile, answer) : null;
        if (CurrentLeaderboardUserStats is { } row)
            SetScores(row.Score, TempScores);
    });
}
