/*
 * Shows a newly reached number between its neighbours, with the reward that a video would bring.
 * Show fills the cells and hands both callbacks to Ask; the answer comes back through ChoicePopup.
 * The buttons are animated around that: the video button pulses from the start, and the decline
 * button stays at scale zero until the popup is open.
 */
using Tavrel.Ads;
using Tavrel.Numbers.Grid;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>Congratulates on a new highest number of the number grid, and offers coins for a video.</summary>
/// <param name="nextcellPanel">The next goal, hidden once the highest number is reached.</param>
/// <param name="noPanel">The decline button, which comes in late while a video is ready.</param>
public sealed class UIGratsScreen(
    PopupFrame frame,
    UIFieldScrollCell newNumberCell,
    UIFieldScrollCell previousCell,
    UIFieldScrollCell nextCell,
    Label rewardText,
    Node nextcellPanel,
    Button watchAdsButton,
    Node noPanel) : ChoicePopup<UIGratsScreen>(frame)
{
    private const int HighestPower = 100;
    private const float DeclineDelay = 2;

    private readonly UIFieldScrollCell _newNumberCell = newNumberCell;
    private readonly UIFieldScrollCell _previousCell = previousCell;
    private readonly UIFieldScrollCell _nextCell = nextCell;
    private readonly Label _rewardText = rewardText;
    private readonly Node _nextcellPanel = nextcellPanel;
    private readonly Button _watchAdsButton = watchAdsButton;
    private readonly Node _noPanel = noPanel;

    public void Show(int numPow, Action? onClose, Action? onWatchAd, bool animated = true, bool force = false)
    {
        // The amount is only displayed here; granting it is left to the caller's callback.
        _rewardText.Text = "+" + GameDataController.Instance.GemsRewardForNewCell(numPow).ToText();
        _previousCell.SetNumber(numPow - 1);
        _newNumberCell.SetNumber(numPow);
        // Set on each show, not only at the limit, because the popup may have been hidden at 100
        // before. For 7 the cells read 6, 7 and 8; for 100 the next goal disappears.
        _nextcellPanel.SetActive(numPow < HighestPower);
        if (numPow < HighestPower)
            _nextCell.SetNumber(numPow + 1);
        Ask(onClose, onWatchAd, animated, force);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _watchAdsButton.Clicked += () => AnswerByVideo(EAdsPlacement.@default);
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        // Must come before the pulse starts, since it kills the tweens of that button.
        ResetButtons();
        _watchAdsButton.Node.ScaleTo(1.1f, 0.6f).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    /// <summary>
    /// With a video ready the decline button starts to grow after two seconds, otherwise at once,
    /// as there is nothing else to choose.
    /// </summary>
    protected override void OnAfterShow() =>
        _noPanel.ScaleTo(1, 0.5f).SetDelay(AdsController.IsReadyRewardedAd(EAdsPlacement.@default) ? DeclineDelay : 0);

    protected override void OnAfterHide()
    {
        base.OnAfterHide();
        // The pulse loops forever and has to be killed here, or it would go on behind the closed
        // popup.
        ResetButtons();
    }

    private void ResetButtons()
    {
        // Tweens are killed before the scales are set, because a running one would overwrite them
        // on its next step.
        _noPanel.KillTweens();
        _watchAdsButton.Node.KillTweens();
        (_noPanel.Scale, _watchAdsButton.Node.Scale) = (Vector2.Zero, Vector2.One);
    }
}
