using Tavrel.Backend;
using Tavrel.Screens.Leaderboard;

namespace Tavrel.Tests.Meta.Leaderboard;

/// <summary>A leaderboard page as the player sees and scrolls it.</summary>
public sealed class LeaderboardView(TestGame game, UILeaderboardPage page)
{
    public UILeaderboardScrollView List { get; } = page.Node.GetInChildren<UILeaderboardScrollView>(includeInactive: true).Single();

    public Node Pinned { get; } = page.Node.GetInChildren<UILeaderboardCurrentPlayerPanel>(includeInactive: true).Single().Node;

    public IReadOnlyList<LeaderboardItemData> Rows => List.Items;

    /// <summary>What the pinned row shows, if it is there.</summary>
    public LeaderboardItemData? OwnRow => Pinned.GetInChildren<UILeaderboardCellItem>().SingleOrDefault()?.ItemData;

    public List<UILeaderboardCellItem> Cells => List.Node.GetInChildren<UILeaderboardCellItem>();

    public static IEnumerable<string> TextsOf(UILeaderboardCellItem cell) => cell.Node.GetInChildren<Label>().Select(label => label.Text);

    public UILeaderboardCellItem Cell(string userName) => Cells.Single(cell => cell.ItemData?.UserName == userName);

    /// <summary>Turns the wheel, down the list if positive, and lets the list come to rest.</summary>
    public void Scroll(int notches)
    {
        Pointer.Wheel(TestHost.PointOf(List), -notches);
        game.Run(1);
    }
}

public static class LeaderboardSteps
{
    /// <summary>Opens the popup and returns its global page.</summary>
    public static LeaderboardView OpenLeaderboard(this TestGame game)
    {
        UILeaderboardScreen.Instance.Show();
        game.Run(0.7f);
        return new LeaderboardView(game, UILeaderboardScreen.Instance.Node.GetInChildren<UILeaderboardPage>(includeInactive: true)[0]);
    }
}
