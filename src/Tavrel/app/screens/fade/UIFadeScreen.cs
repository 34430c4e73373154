/*
 * Hides a change of view behind a cover that fades in and out. The Show that takes a callback
 * starts FadeRoutine, which raises the cover through the other Show, runs the callback and ends in
 * Hide. Those two move ScreenState from CLOSE through OPENING to OPEN and back through CLOSING,
 * and share the tween in _screenSequence.
 */
namespace Tavrel.Screens;

/// <summary>The cover behind which the menu and the game change places.</summary>
public sealed class UIFadeScreen(CanvasGroup cover) : IResourcesScreen<UIFadeScreen>(cover.Node)
{
    private const float FadeTime = 0.5f;

    private readonly CanvasGroup _mainCanvasGroup = cover;
    private Tween? _screenSequence;
    private int _fadesUnderWay;

    protected override ScreenNotices Notices => ScreenNotices.Screen;

    /// <summary>Covers the view, runs <paramref name="showCallback"/>, waits <paramref name="delay"/> seconds and uncovers.</summary>
    public void Show(float delay, Action? showCallback) => RoutineExecutor.LocalExecute(FadeRoutine(delay, showCallback), this);

    public override void Show(bool animated = true, bool force = false)
    {
        if (ScreenState != EScreenState.CLOSE && !force)
            return;

        // The old tween must go first, or a lifting cover could still reach OnAfterHide and mark
        // the screen closed while it is opening.
        _screenSequence.SafeKill();
        OnBeforeShow();
        if (animated)
        {
            _screenSequence = _mainCanvasGroup.Show(FadeTime, changeInteractable: false, OnAfterShow);
            return;
        }

        OnAfterShow();
        _mainCanvasGroup.Show();
    }

    public override void Hide(bool animated = true, bool force = false)
    {
        if (ScreenState != EScreenState.OPEN && !force)
            return;

        _screenSequence.SafeKill();
        OnBeforeHide();
        if (animated)
        {
            _screenSequence = _mainCanvasGroup.Hide(FadeTime, changeInteractable: false, OnAfterHide);
            return;
        }

        OnAfterHide();
        _mainCanvasGroup.Hide(changeInteractable: false);
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        ScreenState = EScreenState.OPENING;
    }

    protected override void OnAfterShow() => ScreenState = EScreenState.OPEN;

    protected override void OnBeforeHide() => ScreenState = EScreenState.CLOSING;

    protected override void OnAfterHide()
    {
        base.OnAfterHide();
        ScreenState = EScreenState.CLOSE;
    }

    // Fades may overlap. One that finds the cover lifting brings it back, and only the last one lifts it.
    private IEnumerator<Wait> FadeRoutine(float delay, Action? showCallback)
    {
        _fadesUnderWay++;
        // A closed cover passes the guard in Show unforced, and one that is opening or open needs
        // no second show; only a lifting one has to be forced back.
        Show(force: ScreenState == EScreenState.CLOSING);
        yield return Wait.Seconds(FadeTime);

        Log.Guard(showCallback);
        yield return Wait.Seconds(delay);

        // With delays of 0.2 s, fades begun at 0 and 0.3 s call back at 0.5 and 0.8 s. The first
        // leaves the count at 1 at 0.7 s, and the second lifts the cover at 1 s. Forced, since the
        // state need not be OPEN yet when the delay is zero.
        if (--_fadesUnderWay == 0)
            Hide(force: true);
    }
}
