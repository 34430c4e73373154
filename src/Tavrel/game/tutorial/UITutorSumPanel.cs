/*
 * Runs a tutorial panel whose Show fades it in and starts an endless hand sweep, and whose button
 * fades it out and then calls Hide. Show, FadeOut and Hide first stop the tweens of both hand and
 * canvas group, so that an earlier fade cannot hide a panel that was just shown again.
 */
namespace Tavrel.Numbers.Screens.Game;

/// <summary>Explains the range of the sum, with a hand that sweeps along a scale.</summary>
public sealed class UITutorSumPanel(CanvasGroup canvasGroup, UIResultCell resultCell, Node hand, Button button) : Component
{
    /// <summary>How far the hand travels to either side of the middle.</summary>
    public const float HandReach = 222;

    private const float FadeTime = 0.4f;
    private const float SweepTime = 0.5f;

    private readonly CanvasGroup _holdSumScreenCanvasGroup = canvasGroup;
    private readonly UIResultCell _holdSumResultCell = resultCell;
    private readonly Node _holdSumHand = hand;
    private readonly Button _holdSumButton = button;

    public void Show(int result)
    {
        StopTweens();
        Node.SetActive(true);
        _holdSumScreenCanvasGroup.Alpha = 0;
        _holdSumScreenCanvasGroup.Show(FadeTime);
        _holdSumResultCell.SetNumber(result, ECardType.None);
        _holdSumHand.AnchoredPosition = _holdSumHand.AnchoredPosition with { X = HandReach };
        // Yoyo swings the hand from 222 to -222 in 0.5 s and back in another 0.5 s, without a
        // jump.
        _holdSumHand.SlideXTo(-HandReach, SweepTime).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    /// <summary>At once.</summary>
    public void Hide()
    {
        StopTweens();
        Node.SetActive(false);
    }

    protected override void OnCreated() => _holdSumButton.Clicked += FadeOut;

    private void FadeOut()
    {
        StopTweens();
        // Set before the fade starts, so that a second click cannot restart it.
        _holdSumScreenCanvasGroup.Interactable = false;
        _holdSumScreenCanvasGroup.Hide(FadeTime, callback: Hide);
    }

    private void StopTweens()
    {
        _holdSumHand.KillTweens();
        _holdSumScreenCanvasGroup.KillTweens();
    }
}
