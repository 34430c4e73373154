namespace Tavrel.Screens;

/// <summary>A popup that tells the player something, and reports its coming and going on the event bus.</summary>
public abstract class MessagePopup<T>(PopupFrame frame) : IResourcesPopupScreen<T>(frame)
    where T : MessagePopup<T>
{
    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        AppEventsController.LogAction(EAppEvent.UI_SCREEN_SHOW);
    }

    protected override void OnAfterHide()
    {
        if (_showEvent)
            AppEventsController.LogAction(EAppEvent.UI_SCREEN_HIDE);
        base.OnAfterHide();
    }
}
