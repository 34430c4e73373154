namespace Tavrel.Screens.Leaderboard;

/// <summary>What every page's template has.</summary>
/// <param name="Canvas">On the page's own node.</param>
/// <param name="ScrollView">The rows.</param>
/// <param name="UserPanel">The pinned own row.</param>
/// <param name="Notice">Stands in place of the rows while there are none.</param>
/// <param name="NoticeText">Says why there are none.</param>
public sealed record LeaderboardPageParts(
    Canvas Canvas,
    UILeaderboardScrollView ScrollView,
    UILeaderboardCurrentPlayerPanel UserPanel,
    Node Notice,
    LocalizedText NoticeText)
{
    /// <summary>The clock of the week's last day; a week that is over has none.</summary>
    public BaseUITimerText? TimerText { get; init; }

    /// <summary>Takes the clock's place while a whole day or more is left.</summary>
    public LocalizedText? LeftDaysText { get; init; }
}
