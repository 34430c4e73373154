/*
 * Runs the popup's two tabs: SetActive sets whether a tab is offered, SetVisible which one is
 * chosen. OnCreated sets up the tabs, OnFirstFrame connects their clicks, and Show with pages
 * changes the offer for that opening. A click ends in SetPage, which chooses the clicked tab and
 * drops the other.
 */
using Tavrel.Achievements;

namespace Tavrel.Screens.Achievements;

/// <summary>The popup with the list of achievements and the map of levels. Opening it clears the badge.</summary>
public sealed class UIAchievementsScreen(PopupFrame frame, TabPanelButton achievementsTab, TabPanelButton levelTab)
    : IResourcesPopupScreen<UIAchievementsScreen>(frame)
{
    private readonly TabPanelButton _achievementsTab = achievementsTab;
    private readonly TabPanelButton _levelTab = levelTab;

    [Flags]
    public enum EPage
    {
        NONE = 0,
        ACHIEVEMENTS = 1,
        LEVELS = 2,
        /// <summary>
        /// In -1 every bit is set, so HasFlag is true for each page.
        /// </summary>
        ALL = -1,
    }

    protected override ScreenNotices Notices => ScreenNotices.Screen with { Id = EScreenId.ACHIEVMENTS };

    /// <summary>Opens with the tabs of <paramref name="pages"/> on offer and <paramref name="firstPage"/> chosen.</summary>
    public void Show(EPage pages, EPage firstPage, bool animated = true, bool force = false)
    {
        Show(animated, force);
        InitializePages(pages, firstPage);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // A caller that uses the plain Show before any call with pages gets the achievements tab
        // alone.
        InitializePages(EPage.ACHIEVEMENTS, EPage.ACHIEVEMENTS);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        InitTabs();
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        // The reset also raises onAchievementsNotification with 0, so listeners are told at once.
        // It happens whichever tab is chosen first.
        AchievementsController.Instance.ResetNotificationState();
    }

    /// <summary>
    /// The offer is tested by flag but the choice by equality, so firstPage must be a single page.
    /// With ALL or NONE neither tab would be chosen.
    /// </summary>
    private void InitializePages(EPage pages, EPage firstPage)
    {
        _achievementsTab.SetActive(pages.HasFlag(EPage.ACHIEVEMENTS));
        _achievementsTab.SetVisible(firstPage == EPage.ACHIEVEMENTS);
        _levelTab.SetActive(pages.HasFlag(EPage.LEVELS));
        _levelTab.SetVisible(firstPage == EPage.LEVELS);
    }

    private void InitTabs()
    {
        InitTab(_achievementsTab);
        InitTab(_levelTab);
    }

    /// <summary>
    /// Meant to run once for each tab: a second run would subscribe again, and each click would
    /// then vibrate twice.
    /// </summary>
    private void InitTab(TabPanelButton tab)
    {
        tab.Initialize();
        tab.onClick += OnTabPageClick;
    }

    private void OnTabPageClick(TabPanelButton tab)
    {
        VibrationManager.Play(EVibrationMode.Light);
        SetPage(tab);
    }

    private void SetPage(TabPanelButton tab)
    {
        _achievementsTab.SetVisible(tab == _achievementsTab);
        _levelTab.SetVisible(tab == _levelTab);
    }
}
