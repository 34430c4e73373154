using Tavrel.Ads;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>A popup that makes one offer. Its caller hears the player's answer once for each show.</summary>
public abstract class ChoicePopup<T>(PopupFrame frame) : IResourcesPopupScreen<T>(frame)
    where T : ChoicePopup<T>
{
    private Action? _onClose;
    private Action? _onWatchAd;

    private bool IsAsking => IsRunning && ScreenState == EScreenState.OPEN;

    /// <summary>Declines the offer.</summary>
    public override void OnCloseClick() => Answer(_onClose);

    protected void Ask(Action? onClose, Action? onWatchAd, bool animated, bool force)
    {
        (_onClose, _onWatchAd) = (onClose, onWatchAd);
        Show(animated, force);
    }

    protected void Accept() => Answer(_onWatchAd);

    /// <summary>Plays a video, whose end accepts the offer if it was watched and declines it if not.</summary>
    protected void AnswerByVideo(EAdsPlacement placement)
    {
        if (IsAsking && !AdsController.ShowRewardedVideo(placement, result => Answer(result.IsCompleted() ? _onWatchAd : _onClose)))
            UIMessageScreen.ShowAdsAbsent();
    }

    private void Answer(Action? callback)
    {
        if (!IsAsking)
            return;

        Hide();
        callback?.Invoke();
    }
}
