using Tavrel.Notifications;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>What the victory and lose popups share: whichever way the player leaves one, its closing step runs exactly once.</summary>
public abstract class GameEndPopup<T>(PopupFrame frame, GameEndPanels panels) : IResourcesPopupScreen<T>(frame)
    where T : GameEndPopup<T>
{
    private readonly Button _restartGameButton = panels.ContinueButton;
    private bool _sentRestart;

    protected GameEndPanels Panels => panels;

    /// <summary>The popup is opening or open, and the player has yet to leave it.</summary>
    protected bool IsUndecided => _showEvent && !_sentRestart;

    protected override bool VibratesOnClose => true;

    protected static void RestartBehindFade() =>
        UIGameController.Activate(withFade: true, () => UIGameController.Instance.RestartGame(force: true));

    protected override void OnCreated()
    {
        base.OnCreated();
        _restartGameButton.OnTap(Leave);
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        _sentRestart = false;
    }

    protected override void OnBeforeHide()
    {
        base.OnBeforeHide();
        if (!IsUndecided)
            return;

        _sentRestart = true;
        if (NotificationsController.InstanceOrNull is { IsInitialized: false } notifications && notifications.CanActive())
            notifications.Activate();
        OnLeave();
    }

    /// <summary>The closing step.</summary>
    protected abstract void OnLeave();

    /// <summary>Closes the popup, even while it is still opening.</summary>
    protected void Leave()
    {
        if (IsUndecided)
            Hide(force: true);
    }
}
