/*
 * Runs the lose popup: a countdown starts once it is open, and its end, like the continue button,
 * leaves through OnLeave. Tapping the video button holds the countdown until the video ends; a
 * completed video revives the game, any other result lets time run on.
 */
using Tavrel.Ads;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>Allows ten seconds to revive the game for a video. Any other way out counts the loss and restarts the level.</summary>
public sealed class UIGameLoseScreen(PopupFrame frame, GameEndPanels panels, Countdown countdown)
    : GameEndPopup<UIGameLoseScreen>(frame, panels)
{
    private const int Seconds = 10;

    private readonly Button _continueWithAds = panels.GetButton;
    private Action? _onRevive;
    private bool _continue;

    public void Show(Action onRevive, bool animated = true, bool force = false)
    {
        _onRevive = onRevive;
        Show(animated, force);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _continueWithAds.Clicked += OnReviveClick;
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        _continue = false;
        countdown.Reset(Seconds);
        Panels.Enter(infoTime: 0.6f, trimTime: 0.1f);
    }

    /// <summary>
    /// Reset shows 10 while the popup opens; the running number then goes from 9 to 0 over the full
    /// ten seconds.
    /// </summary>
    protected override void OnAfterShow() => countdown.Start(Seconds, firstNumber: Seconds - 1, Leave);

    protected override void OnLeave()
    {
        countdown.Stop();
        if (_continue)
            return;

        UIGameController.Instance.FullLose(loose: true);
        RestartBehindFade();
    }

    private void OnReviveClick()
    {
        // The hold doubles as a guard against a second tap during the video. If no video starts,
        // the result is false and the countdown simply goes on.
        if (IsUndecided && !countdown.IsHeld)
            countdown.IsHeld = AdsController.ShowRewardedVideo(EAdsPlacement.rewarded_revive1, OnVideoEnd);
    }

    private void OnVideoEnd(EAdsShownResult result)
    {
        countdown.IsHeld = false;
        if (!IsUndecided || !result.IsCompleted())
            return;

        // Must be set before Leave, which hides the popup and so runs OnLeave; without it the
        // revived game would be counted as lost and restarted.
        _continue = true;
        _onRevive?.Invoke();
        Leave();
    }
}
