using Tavrel.Ads;
using Tavrel.Numbers.Grid;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>Congratulates on a new highest number of the number grid, and offers coins for a video.</summary>
public sealed class UIGratsScreen(PopupFrame frame) : ChoicePopup<UIGratsScreen>(frame)
{
    private const int HighestPower = 100;
    private const float DeclineDelay = 2;

    public required UIFieldScrollCell PreviousCell { private get; init; }

    public required UIFieldScrollCell NewNumberCell { private get; init; }

    public required UIFieldScrollCell NextCell { private get; init; }

    public required Node NextCellPanel { private get; init; }

    public required Label RewardText { private get; init; }

    public required Button WatchAdsButton { private get; init; }

    public required Node NoPanel { private get; init; }

    public void Show(int numPow, Action? onClose, Action? onWatchAd, bool animated = true, bool force = false)
    {
        RewardText.Text = "+" + GameDataController.Instance.GemsRewardForNewCell(numPow).ToText();
        PreviousCell.SetNumber(numPow - 1);
        NewNumberCell.SetNumber(numPow);
        NextCellPanel.SetActive(numPow < HighestPower);
        if (numPow < HighestPower)
            NextCell.SetNumber(numPow + 1);
        Ask(onClose, onWatchAd, animated, force);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        WatchAdsButton.Clicked += () => AnswerByVideo(EAdsPlacement.@default);
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        ResetButtons();
        WatchAdsButton.Node.ScaleTo(1.1f, 0.6f).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    protected override void OnAfterShow() =>
        NoPanel.ScaleTo(1, 0.5f).SetDelay(AdsController.IsReadyRewardedAd(EAdsPlacement.@default) ? DeclineDelay : 0);

    protected override void OnAfterHide()
    {
        base.OnAfterHide();
        ResetButtons();
    }

    private void ResetButtons()
    {
        NoPanel.KillTweens();
        WatchAdsButton.Node.KillTweens();
        (NoPanel.Scale, WatchAdsButton.Node.Scale) = (Vector2.Zero, Vector2.One);
    }
}
