namespace Tavrel.Screens;

/// <summary>What a screen raises on the event bus when it begins to show, and when it has hidden again.</summary>
public sealed record ScreenNotices(EAppEvent[] Show, EAppEvent[] Hide)
{
    public static readonly ScreenNotices None = new([], []);
    public static readonly ScreenNotices Screen = new([EAppEvent.UI_SCREEN_SHOW], [EAppEvent.UI_SCREEN_HIDE]);
    public static readonly ScreenNotices Popup = new([EAppEvent.UI_POPUP_SHOW], [EAppEvent.UI_POPUP_HIDE]);

    public static readonly ScreenNotices Shop = new(
        [EAppEvent.UI_SCREEN_SHOW, EAppEvent.UI_SCREEN_SHOP_SHOW], [EAppEvent.UI_SCREEN_HIDE, EAppEvent.UI_SCREEN_SHOP_HIDE]);

    /// <summary>The payload of the show events.</summary>
    public EScreenId? Id { get; init; }

    public void RaiseShow() => Array.ForEach(Show, action => AppEventsController.LogAction(action, Id));

    public void RaiseHide() => Array.ForEach(Hide, action => AppEventsController.LogAction(action));
}
