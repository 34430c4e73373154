namespace Tavrel.Numbers.Boosters;

/// <summary>A speech bubble that explains a button for a moment. However it ends, it then runs the use that it held back.</summary>
/// <param name="canvasGroup">Lies below the bubble's own node, and is switched on only while the bubble shows.</param>
/// <param name="button">Ends the bubble early.</param>
public sealed class UIBottomBubbleHint(CanvasGroup canvasGroup, Button button) : Component
{
    private const float FadeTime = 0.5f;

    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private readonly Button _button = button;
    private EScreenState _screenState = EScreenState.CLOSE;
    private Sequence? _sequence;

    public bool IsActive => _canvasGroup.Node.IsActive;

    public void Show(float seconds, Action? callback)
    {
        if (_screenState != EScreenState.CLOSE)
            return;

        AppEventsController.LogAction(EAppEvent.UI_POPUP_SHOW);
        AppEventsController.onHappenedAction += OnAppEventHandler;
        _screenState = EScreenState.OPENING;
        _canvasGroup.Node.SetActive(true);
        _sequence = this.Sequence()
            .Append(_canvasGroup.Show(FadeTime))
            .AppendCallback(() => _screenState = EScreenState.OPEN)
            .AppendInterval(seconds)
            .AppendCallback(() => _screenState = EScreenState.CLOSING)
            .Append(_canvasGroup.Hide(FadeTime))
            .OnComplete(OnClosed)
            .OnComplete(callback);
    }

    public void Hide()
    {
        if (_screenState is EScreenState.OPENING or EScreenState.OPEN)
            _sequence.SafeKill(complete: true);
    }

    protected override void OnCreated()
    {
        _canvasGroup.Hide();
        _canvasGroup.Node.SetActive(false);
        _button.Clicked += Hide;
    }

    protected override void OnDestroyed() => AppEventsController.onHappenedAction -= OnAppEventHandler;

    private void OnClosed()
    {
        _canvasGroup.Node.SetActive(false);
        _screenState = EScreenState.CLOSE;
        AppEventsController.onHappenedAction -= OnAppEventHandler;
        AppEventsController.LogAction(EAppEvent.UI_POPUP_HIDE);
    }

    private void OnAppEventHandler(EAppEvent action, object? data)
    {
        if (action is EAppEvent.UI_POPUP_SHOW or EAppEvent.UI_SCREEN_SHOW)
            Hide();
    }
}
