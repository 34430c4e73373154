/*
 * Connects a ten-second countdown to an offer that a video accepts. Time running out counts as a
 * click on close, so both decline through the same path in ChoicePopup.
 */
using Tavrel.Ads;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>Offers a revive for a video while a countdown runs. Only the developer panel opens it.</summary>
public sealed class UIRevive1Screen(PopupFrame frame, Countdown countdown, Button watchAdsButton) : ChoicePopup<UIRevive1Screen>(frame)
{
    private readonly Button _watchAdsButton = watchAdsButton;
    private readonly int _reviveSeconds = 10;

    public void Show(Action? onClose, Action? onWatchAd, bool animated = true, bool force = false) =>
        Ask(onClose, onWatchAd, animated, force);

    protected override void OnCreated()
    {
        base.OnCreated();
        _watchAdsButton.Clicked += OnWatchClick;
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        countdown.Reset(_reviveSeconds);
    }

    protected override void OnAfterShow() => countdown.Start(_reviveSeconds, firstNumber: _reviveSeconds, OnCloseClick);

    protected override void OnBeforeHide()
    {
        // Stops the time as soon as closing begins, whichever way the player answered.
        countdown.Stop();
        base.OnBeforeHide();
    }

    private void OnWatchClick()
    {
        // Stopped before the video is requested, so the time cannot run out and decline the offer
        // while the player watches.
        countdown.Stop();
        AnswerByVideo(EAdsPlacement.rewarded_revive1);
    }
}
