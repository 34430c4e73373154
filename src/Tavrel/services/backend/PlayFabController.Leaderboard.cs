using Tavrel.RemoteConfigs;
using Tavrel.Sdks.Backend;

namespace Tavrel.Backend;

// The weekly score, the player's own rows, and what a place earns.
//
// A gain is first pending. An upload gives it an id, under which it stays stored until the backend has confirmed it, and
// under which it is sent again after a failure or a restart; the backend counts an id once. So no gain is lost to a killed
// process, and none is counted twice. The known total moves only when the backend confirms, or with the player's own row.
public sealed partial class PlayFabController
{
    public const string LeaderboardWeeklyName = "Weekly_Android";
    public const string StatisticTestLeaderboardWeeklyName = "Weekly_Dev";
    public const int NoPosition = -1;

    private const int _minScoreForReward = 10;

    /// <summary>The reward table's entry for every place that no other covers.</summary>
    private const int DefaultRewardKey = -1;

    private readonly HashSet<string> _scoresUnderWay = [];

    /// <summary>Uploads that the backend has counted since the player's row was read, and whose confirmation was undone.</summary>
    private readonly HashSet<string> _countedUnconfirmed = [];
    private readonly StoredCopy<int> _getScores = new(static () => ReadScore(EPrefsKey.player_leaderboard_score));
    private readonly StoredCopy<int> _tempScores = new(static () => ReadScore(EPrefsKey.player_leaderboard_score_temp));
    private readonly StoredCopy<Dictionary<string, int>> _scoresToConfirm = new(ReadScoresToConfirm);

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

    /// <summary>This week's total as far as the device knows, including the uploads that are under way.</summary>
    public int GetScores => Total(KnownScores, _scoresUnderWay.Contains);

    /// <summary>The score gained and not yet sent, or sent without success.</summary>
    public int TempScores => Total(PendingScores, id => !_scoresUnderWay.Contains(id));

    public LeaderboardItemData? CurrentLeaderboardUserStats { get; private set; }

    public LeaderboardItemData? PreviousLeaderboardUserStats { get; private set; }

    /// <summary>Reward texts by the first place that no longer earns them. Once read, the table holds for the run.</summary>
    private SortedDictionary<int, string?>? LeaderboardRewards => _leaderboardRewards ??= ReadRewards();

    public static bool IsRewardClaimed(int version) => PrefsManager.GetBool(EPrefsKey.player_leaderboard_reward_claim, version.ToText());

    private int KnownScores => _getScores.Value;

    /// <summary>Gained and given no id yet.</summary>
    private int PendingScores => _tempScores.Value;

    /// <summary>Gains by the id of the upload that carries them, until the backend confirms them.</summary>
    private Dictionary<string, int> ScoresToConfirm => _scoresToConfirm.Value;

    /// <summary>A gain while nobody is logged in is dropped.</summary>
    public void AddLeaderboardScore(int value, bool upload)
    {
        if (value <= 0 || !IsAvailable)
            return;

        _tempScores.Value = StoreScore(EPrefsKey.player_leaderboard_score_temp, (long)PendingScores + value);
        if (upload)
            UploadLeaderboardTempScore();
    }

    /// <summary>
    /// Sends the pending score, and again what an earlier upload could not get confirmed. What fails stays pending. The
    /// callback comes when every answer is in, or at once when there is nothing to send.
    /// </summary>
    public void UploadLeaderboardTempScore(Action? callback = null)
    {
        if (IsAvailable && PendingScores > 0)
        {
            var value = PendingScores;
            PrefsManager.Atomically(() =>
            {
                ScoresToConfirm[Guid.NewGuid().ToString("N")] = value;
                StoreScoresToConfirm();
                _tempScores.Value = StoreScore(EPrefsKey.player_leaderboard_score_temp, 0);
            });
        }

        List<string> ids = IsAvailable ? [.. ScoresToConfirm.Keys.Where(id => !_scoresUnderWay.Contains(id))] : [];
        if (ids.Count == 0)
        {
            callback?.Invoke();
            return;
        }

        var unanswered = ids.Count;
        foreach (var id in ids)
        {
            _scoresUnderWay.Add(id);
            UploadLeaderboardScore(id, ScoresToConfirm[id], answer =>
            {
                _scoresUnderWay.Remove(id);
                if (answer is not null)
                    Confirm(id, answer.IsRepeat);
                if (--unanswered == 0)
                    callback?.Invoke();
            });
        }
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

    private static Dictionary<string, int> ReadScoresToConfirm()
    {
        var text = PrefsManager.GetString(EPrefsKey.player_leaderboard_score_sending);
        return JsonExtensions.SafeDeserializeObject<Dictionary<string, int>>(text)?.Where(entry => entry.Value > 0).ToDictionary() ?? [];
    }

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

    private int Total(int start, Func<string, bool> counts) =>
        (int)Math.Min(int.MaxValue, start + ScoresToConfirm.Where(entry => counts(entry.Key)).Sum(entry => (long)entry.Value));

    private void StoreScoresToConfirm()
    {
        const EPrefsKey Key = EPrefsKey.player_leaderboard_score_sending;
        if (ScoresToConfirm.Count > 0)
            PrefsManager.SetString(Key, JsonExtensions.SafeSerializeObject(ScoresToConfirm));
        else
            PrefsManager.DeleteKey(Key);
    }

    // The backend answers in the order of the requests, so the player's row holds exactly the uploads answered before it.
    // A repeat was counted before the row was read, in an earlier run or in this one, unless this run has heard it counted
    // since and the confirmation of that answer was undone.
    private void Confirm(string id, bool isRepeat)
    {
        if (!ScoresToConfirm.Remove(id, out var value))
            return;

        if (!isRepeat)
            _countedUnconfirmed.Add(id);
        PrefsManager.Atomically(() =>
        {
            if (_countedUnconfirmed.Contains(id))
                _getScores.Value = StoreScore(EPrefsKey.player_leaderboard_score, (long)KnownScores + value);
            StoreScoresToConfirm();
        });
        _countedUnconfirmed.Remove(id);
    }

    private void UploadLeaderboardScore(string id, int value, Action<StatisticsUpdated?> callback) =>
        LeaderboardController.UpdatePlayerStatistics(GetLeaderboardWeeklyName, value, id, answer =>
        {
            if (answer is not null)
                Log.Info($"PlayFabController -> UploadLeaderboardScore: value = {value}");
            callback(answer);
        });

    private void LoadCurrentPlayerStats() => LeaderboardController.GetPlayerLeaderboard(GetLeaderboardWeeklyName, answer =>
    {
        if (answer is not { Stats: { } stats, PlayerProfile: { } profile })
            return;

        CurrentLeaderboardUserStats = stats is [{ } current, ..] ? new LeaderboardItemData(current, profile, answer) : null;
        PreviousLeaderboardUserStats = stats is [_, { } previous, ..] ? new LeaderboardItemData(previous, profile, answer) : null;
        if (CurrentLeaderboardUserStats is { } row)
        {
            _countedUnconfirmed.Clear();
            _getScores.Value = StoreScore(EPrefsKey.player_leaderboard_score, row.Score);
        }
    });
}
