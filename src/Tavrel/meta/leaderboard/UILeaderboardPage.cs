/*
 * Loads a weekly PlayFab ranking and shows it in a scroll view, with the player's own row pinned
 * over it. InitializeLeaderboard subscribes to account events and reloads. The main answer fills
 * _items; if the player is not among them, a second request fetches just that row. The reset time
 * then starts a day count or a clock, and the end of either initializes the page again.
 * Deactivation clears rows and countdown and unsubscribes, and later answers are ignored.
 * Subclasses can change the reload, the countdown or the hiding by overriding those steps.
 */
using Tavrel.Backend;
using Tavrel.Sdks.Backend;

namespace Tavrel.Screens.Leaderboard;

/// <summary>One week's ranking, with the own row pinned and the time left. It reloads whenever the account or the week changes.</summary>
public class UILeaderboardPage(UILeaderboardPage.ELeaderboardType type, LeaderboardPageParts parts) : TabPanelPage(parts.Canvas)
{
    /// <summary>Whether a reset time is known and still to come.</summary>
    protected bool _timerActive;

    private const int TestScore = 400;

    private readonly ELeaderboardType _type = type;
    private readonly int _count = LeaderboardRequest.MostResults;
    private readonly UILeaderboardScrollView _scrollView = parts.ScrollView;
    private readonly UILeaderboardCurrentPlayerPanel _userPanel = parts.UserPanel;
    private readonly Node _notice = parts.Notice;
    private readonly LocalizedText _noticeText = parts.NoticeText;
    private readonly BaseUITimerText? _timerText = parts.TimerText;
    private readonly LocalizedText? _leftDaysTextParams = parts.LeftDaysText;
    /// <summary>
    /// One list is reused for every load and handed to the scroll view, so each change must be
    /// followed by ShowItems.
    /// </summary>
    private readonly List<LeaderboardItemData> _items = [];
    private Routine? _leftDaysRoutine;

    /// <summary>
    /// The type combines two independent choices, friends or everyone and this week or last, which
    /// IsFriends and IsPrevious separate again.
    /// </summary>
    public enum ELeaderboardType
    {
        GLOBAL = 0,
        GLOBAL_PREVIOUS = 1,
        FRIENDS = 10,
        FRIENDS_PREVIOUS = 11,
    }

    private static PlayFabController PlayFab => PlayFabController.Instance;

    private bool IsFriends => _type is ELeaderboardType.FRIENDS or ELeaderboardType.FRIENDS_PREVIOUS;

    private bool IsPrevious => _type is ELeaderboardType.GLOBAL_PREVIOUS or ELeaderboardType.FRIENDS_PREVIOUS;

    /// <summary>
    /// May be called repeatedly, as the countdowns do. While the page is not running it does
    /// nothing, so a late timer cannot wake a closed page.
    /// </summary>
    public void InitializeLeaderboard()
    {
        if (!IsRunning)
            return;

        SubscribePlayFab();
        ReloadLeaderboard();
    }

    protected override void OnDeactivated()
    {
        Hide();
        UnsubscribePlayFab();
    }

    protected virtual void ReloadLeaderboard()
    {
        _timerText?.StopTimer();
        // Read again on each reload, since a login may have changed the account. It is set before
        // the rows arrive, so that the cells can recognise the own one.
        _scrollView.SetMainItemId(PlayFab.AuthController.PlayFabId);
        InitializeCurrentUserPanel(loadStats: false);
        LoadLeaderboard();
    }

    protected void InitializeCurrentUserPanel(bool loadStats)
    {
        // The old row is hidden until an answer brings new data. Initialize can be repeated
        // because it replaces its own subscriptions, and it measures the limits anew.
        _userPanel.SetVisible(false);
        _userPanel.Initialize(_scrollView);
        if (loadStats)
            LoadCurrentPlayerStats();
    }

    protected virtual void SetResetTime(DateTime? resetTime)
    {
        StopCountdown();
        // A missing or past reset time leaves both countdowns off and _timerActive false.
        if (resetTime is not { } end || end <= Clock.UtcNow)
            return;

        _timerActive = true;
        // Days drops the fraction: 2 days and 5 hours give 2 and the day text, while 23 hours give
        // 0 and the clock. A page without a day text uses the clock for any span.
        if (_leftDaysTextParams is not null && (end - Clock.UtcNow).Days > 0)
            _leftDaysRoutine = StartRoutine(LeftDaysRoutine(_leftDaysTextParams, end));
        else
            _timerText?.StartTimer(end, useUtcTime: true, InitializeLeaderboard);
    }

    protected virtual void Hide()
    {
        _items.Clear();
        // With the items cleared this shows the loading notice, which also stands there when the
        // page is next opened.
        ShowItems("APP_Loading");
        _userPanel.SetVisible(false);
        StopCountdown();
    }

    private void SubscribePlayFab()
    {
        // Unsubscribing first keeps a repeated call from adding a second handler, which would
        // double each reload.
        UnsubscribePlayFab();
        PlayFab.onLogin += OnPlayFabUpdate;
        PlayFab.onSetPlayerInfo += OnPlayFabUpdate;
    }

    private void UnsubscribePlayFab()
    {
        // The PlayFab property goes through Instance, so a controller that no longer exists must
        // be ruled out first.
        if (!PlayFabController.HasInstance)
            return;

        PlayFab.onLogin -= OnPlayFabUpdate;
        PlayFab.onSetPlayerInfo -= OnPlayFabUpdate;
    }

    private void OnPlayFabUpdate() => ReloadLeaderboard();

    private void LoadLeaderboard() => Request(aroundPlayer: false, (entries, resetTime) =>
    {
        OnLoadLeaderboard(entries);
        SetResetTime(resetTime);
    });

    private void LoadCurrentPlayerStats() => Request(aroundPlayer: true, (entries, _) => OnLoadLeaderboardAroundPlayer(entries));

    /// <summary>An answer that comes after the page has closed is dropped. Without a row of last week, that week is empty.</summary>
    private void Request(bool aroundPlayer, Action<IReadOnlyList<LeaderboardEntry>?, DateTime?> callback)
    {
        var (board, statistic) = (PlayFab.LeaderboardController, PlayFabController.GetLeaderboardWeeklyName);
        // Last week is addressed by the version in the player's previous stats; for the current
        // week the version stays null.
        var version = IsPrevious ? PlayFab.PreviousLeaderboardUserStats?.Version : null;
        // Answers at once with an empty list and no reset time. The own-row request that follows
        // ends here too, so the panel stays hidden and the notice for an empty previous week
        // appears.
        if (IsPrevious && version is null)
            callback([], null);
        else if (aroundPlayer && IsFriends)
            board.GetFriendLeaderboardAroundPlayer(statistic, 1, version, includeFacebook: true, OnAnswer);
        else if (aroundPlayer)
            board.GetLeaderboardAroundPlayer(statistic, 1, version, OnAnswer);
        else if (IsFriends)
            board.GetFriendLeaderboard(statistic, _count, version, includeFacebook: true, OnAnswer);
        else
            board.GetCustomLeaderboard(statistic, _count, version, OnAnswer);

        void OnAnswer(IReadOnlyList<LeaderboardEntry>? entries, DateTime? resetTime, int _)
        {
            if (IsRunning)
                callback(entries, resetTime);
        }
    }

    private void OnLoadLeaderboard(IReadOnlyList<LeaderboardEntry>? entries)
    {
        _items.Clear();
        _items.AddRange(entries?.Select(entry => new LeaderboardItemData(entry)) ?? []);
        // An earlier load may have left 130 here, a gap of 10 plus a row of 120, which is needed
        // only while the own row is outside the list.
        _scrollView.PaddingBottom = 0;
        // If the loaded rows include the player, that row fills the panel and the second request
        // is spared.
        if (_items.Find(row => row.PlayFabId == PlayFab.AuthController.PlayFabId) is { } own)
            OnLoadCurrentPlayerStats(own);
        else
            LoadCurrentPlayerStats();

        // Previous is tested first, so last week's friends ranking uses the same text as last
        // week's global one. Null entries mean a failed load and get their own text, although they
        // leave the list just as empty.
        var empty = IsPrevious ? "LEADERBOARD_empty_previous" : IsFriends ? "LEADERBOARD_empty_friends" : "LEADERBOARD_empty";
        ShowItems(entries is null ? "LEADERBOARD_unavailable" : empty);
    }

    private void OnLoadLeaderboardAroundPlayer(IReadOnlyList<LeaderboardEntry>? entries)
    {
        // Entries without the player's id match neither branch, and the panel stays hidden as the
        // reload left it.
        if (entries is null or [])
        {
            _userPanel.SetVisible(false);
        }
        else if (entries.FirstOrDefault(entry => entry.PlayFabId == PlayFab.AuthController.PlayFabId) is { } own)
        {
            // This row stays at the lower edge, where it would hide the last of the list.
            _scrollView.PaddingBottom = _scrollView.Spacing + _userPanel.Node.Size.Y;
            OnLoadCurrentPlayerStats(new LeaderboardItemData(own));
        }
    }

    private void OnLoadCurrentPlayerStats(LeaderboardItemData row)
    {
        // Made visible before it is filled: a cell releases its avatar only on going from visible
        // to hidden, so content given to a hidden one would not be let go by the next hide.
        _userPanel.SetVisible(true);
        // The test row replaces only the pinned copy; _items and the list keep the real position
        // and score.
        _userPanel.UpdateContent(PlayFabController.UseTestPosition
            ? new LeaderboardItemData(row, PlayFabController.TestPositionAndShowRewardScreen, TestScore)
            : row);
    }

    private void ShowItems(string termIfEmpty)
    {
        _scrollView.UpdateData(_items);
        _noticeText.Term = termIfEmpty;
        _notice.SetActive(_items.Count == 0);
    }

    /// <summary>Shows the whole days left, and reloads the page when that number is out of date.</summary>
    private IEnumerator<Wait> LeftDaysRoutine(LocalizedText label, DateTime end)
    {
        // With 2 days and 5 hours left this is 2, and the wait lasts until one tick after exactly
        // 2 days remain. Days is then 1, the loop ends, and the reload starts the next count.
        var days = (end - Clock.UtcNow).Days;
        label.SetParameter("COUNT", days);
        label.Node.SetActive(true);

        // The number drops just after the turn, and rises with a clock set back to before the wait; either ends it.
        while ((end - Clock.UtcNow).Days == days)
            yield return Wait.UntilUtc(end - TimeSpan.FromDays(days) + TimeSpan.FromTicks(1));

        InitializeLeaderboard();
    }

    private void StopCountdown()
    {
        // Stops both kinds of countdown, so the caller need not know which one is running.
        // SetResetTime relies on this before starting another.
        _timerActive = false;
        _timerText?.StopTimer();
        _leftDaysRoutine?.Stop();
        _leftDaysTextParams?.Node.SetActive(false);
    }
}

/// <summary>
/// Behaves just like its base. The type it is given decides which ranking it asks for; the reward
/// screen passes GLOBAL_PREVIOUS.
/// </summary>
public sealed class UILeaderboardGlobalPage(UILeaderboardPage.ELeaderboardType type, LeaderboardPageParts parts)
    : UILeaderboardPage(type, parts);
