/*
 * Moves the countdown between two positions whenever the page is chosen or left, the reset time
 * changes, or the page hides. Each of these paths ends in MoveTimer, which stops the running slide
 * first.
 */
namespace Tavrel.Screens.Leaderboard;

/// <summary>A page whose countdown slides in while the page is the chosen one and the reset time is known.</summary>
public sealed class UILeaderboardWithTimePage(
    UILeaderboardPage.ELeaderboardType type,
    LeaderboardPageParts parts,
    Node timer,
    Vector2 hidePosition) : UILeaderboardPage(type, parts)
{
    private const float SlideTime = 0.5f;

    private readonly Node _timerRectTransform = timer;
    /// <summary>
    /// Taken from the timer as the page is constructed, so the timer must be at its shown place by
    /// then.
    /// </summary>
    private readonly Vector2 _timerShowPosition = timer.AnchoredPosition;
    private readonly Vector2 _timerHidePosition = hidePosition;

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        if (visible)
            ShowTimer(animated: true);
        else
            HideTimer(animated: true);
    }

    protected override void SetResetTime(DateTime? resetTime)
    {
        base.SetResetTime(resetTime);
        if (IsVisible)
            ShowTimer(animated: true);
    }

    protected override void Hide()
    {
        base.Hide();
        HideTimer(animated: false);
    }

    /// <summary>
    /// Without an active timer even showing leads to the hidden position, so callers need not
    /// check.
    /// </summary>
    private void ShowTimer(bool animated) => MoveTimer(_timerActive ? _timerShowPosition : _timerHidePosition, animated);

    private void HideTimer(bool animated) => MoveTimer(_timerHidePosition, animated);

    private void MoveTimer(Vector2 position, bool animated)
    {
        // A slide still running would go on writing the position and fight the new target.
        _timerRectTransform.KillTweens();
        if (animated)
            _timerRectTransform.SlideTo(position, SlideTime);
        else
            _timerRectTransform.AnchoredPosition = position;
    }
}
