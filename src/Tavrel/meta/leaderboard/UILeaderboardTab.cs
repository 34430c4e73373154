namespace Tavrel.Screens.Leaderboard;

/// <summary>A tab of the leaderboard popup. It behaves as any other tab.</summary>
public sealed class UILeaderboardTab(TabPanelPage page, Button button, Node tabObject, params Node[] tabsObjects)
    : TabPanelButton(page, button, tabObject, tabsObjects);
