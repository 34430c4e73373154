/*
 * Chooses the tabs by remote switches, sends the pending score, and opens on the first tab. The
 * tabs are wired once in OnFirstFrame, while OnBeforeShow repeats the rest for each showing. The
 * two pages are filled from the upload's callback, so selecting a tab does not wait for their
 * rows.
 */
using Tavrel.Backend;
using Tavrel.RemoteConfigs;

namespace Tavrel.Screens.Leaderboard;

/// <summary>This week's leaderboard. It sends the pending score before it loads its pages, so that they include it.</summary>
public sealed class UILeaderboardScreen(
    PopupFrame frame,
    UILeaderboardPage globalLeaderboard,
    UILeaderboardPage friendsLeaderboard,
    TabPanelButton[] pages,
    Node closedNotice) : IResourcesPopupScreen<UILeaderboardScreen>(frame)
{
    private readonly UILeaderboardPage _globalLeaderboard = globalLeaderboard;
    private readonly UILeaderboardPage _friendsLeaderboard = friendsLeaderboard;
    private readonly TabPanelButton[] _pages = pages;
    private readonly Node _closedNotice = closedNotice;

    protected override ScreenNotices Notices => ScreenNotices.Screen with { Id = EScreenId.LEADERBOARD };

    protected override bool VibratesOnClose => true;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        InitTabs();
    }

    /// <summary>
    /// Resets the test position when the player closes the screen, so that it does not outlast the
    /// visit.
    /// </summary>
    protected override void OnClosedByPlayer() => PlayFabController.TestPositionAndShowRewardScreen = PlayFabController.NoPosition;

    protected override void OnBeforeShow()
    {
        UpdateLeaderboard(canActive: true);
        base.OnBeforeShow();
        InitLeaderboard();
        SetPage(0);
    }

    private void InitTabs()
    {
        foreach (var tab in _pages)
        {
            tab.Initialize();
            tab.onClick += OnTabPageClick;
        }
    }

    /// <summary>Offers the pages, each with its tab, that the remote switches allow.</summary>
    private void UpdateLeaderboard(bool canActive)
    {
        // The main switch outranks the friends switch. With the main one on and friends off, just
        // the friends tab goes; with the main one off, all tabs go and the notice appears.
        var isEnabled = canActive && RemoteConfigValues.GetBool(ERemoteConfigKey.leaderboard_enable);
        var hasFriends = RemoteConfigValues.GetBool(ERemoteConfigKey.leaderboard_friends_enable);
        foreach (var tab in _pages)
            tab.SetActive(isEnabled && (hasFriends || tab.Page != _friendsLeaderboard));
        _closedNotice.SetActive(!isEnabled);
    }

    private void InitLeaderboard() => PlayFabController.Instance.UploadLeaderboardTempScore(() =>
    {
        _globalLeaderboard.InitializeLeaderboard();
        _friendsLeaderboard.InitializeLeaderboard();
    });

    private void OnTabPageClick(TabPanelButton tab)
    {
        VibrationManager.Play(EVibrationMode.Light);
        SetPage(Array.IndexOf(_pages, tab));
    }

    private void SetPage(int index)
    {
        // Shows the tab at the index and hides the others; an index outside the array would hide
        // them all.
        for (var i = 0; i < _pages.Length; i++)
            _pages[i].SetVisible(i == index);
    }
}
