/*
 * Moves the map to a level by gliding, jumping or both, and offers a button back to the current
 * level while that level is out of view. Public calls turn a level into a position, clamp it to
 * the content and end in MoveTo, either once or on each step of a tween. StopScrolling ends any
 * earlier movement first, so two never compete. The button and the fade each keep their latest
 * tween in a field, so that it can be killed before the next one starts.
 */
namespace Tavrel.Screens.LevelsMap;

// The ways to the current level, and the button that leads there.
public sealed partial class UILevelsMapScroller
{
    private const float ButtonShowTime = 0.5f;
    private const float ButtonHideTime = 0.15f;
    private const float NearScrollTime = 0.5f;
    private const float ArrivalScrollTime = 1;

    private readonly Button _currentItemButton = overlays.CurrentItemButton;
    private readonly CanvasGroup _currentItemCanvasGroup = overlays.CurrentItemCanvasGroup;
    private readonly Node _blockerObject = overlays.Blocker;
    private readonly CanvasGroup _fadeCanvasGroup = overlays.Fade;
    private readonly float _fadeSpeed = 0.5f;
    /// <summary>
    /// Measured downwards from the top of the content; null until a level is set, or if that level
    /// has no position.
    /// </summary>
    private float? _currentLevelItemPosition;
    private bool _visibleCurrentLevelItem;
    private Tween? _currentButtonTweener;
    /// <summary>
    /// Starts as true, so that the first hide is not skipped as already done.
    /// </summary>
    private bool _visibleCurrentButton = true;
    private Tween? _scrollTweener;
    private Tween? _fadeTweener;

    /// <summary>
    /// Takes the level to be in view and hides the button at once. The next check that finds it
    /// outside sees a change and brings the button in.
    /// </summary>
    public void SetCurrentLevelId(int level)
    {
        Context.CurrentLevelItem = level;
        _currentLevelItemPosition = GetPositionByLevel(level, checkHidden: true);
        _visibleCurrentLevelItem = true;
        HideCurrentItemButton(animated: false, force: true);
    }

    /// <summary>Glides to a level that is near, and fades over to one that is far away.</summary>
    public void ScrollTo(int levelIndex)
    {
        // Without the hidden locations, a level that is far away gives no position and takes the
        // jump instead.
        if (GetPositionByLevel(levelIndex, checkHidden: false) is { } y)
            ScrollTo(Centred(y), NearScrollTime);
        else
            JumpAndScrollTo(levelIndex, useFade: true);
    }

    public void JumpTo(int levelIndex, bool useFade) => Jump(levelIndex, useFade, y => MoveTo(Centred(y)));

    /// <summary>Jumps to where the level is about to come into view, and glides the rest of the way.</summary>
    public void JumpAndScrollTo(int levelIndex, bool useFade) => Jump(levelIndex, useFade, y =>
    {
        // One viewport height less puts the level at the lower edge. For y 3000 and a viewport of
        // 1000, in content that is tall enough, the map jumps to 2000 and glides to 2500.
        MoveTo(Inside(y - Context.ViewPortSize.Y));
        ScrollTo(Centred(y), ArrivalScrollTime);
    });

    private float Centred(float y) => Inside(y - (Context.ViewPortSize.Y / 2));

    /// <summary>
    /// The inner Max keeps the upper limit at 0 when the content is shorter than the viewport;
    /// Clamp would throw on a limit below 0.
    /// </summary>
    private float Inside(float position) => Math.Clamp(position, 0, Math.Max(0, _cellsContent.Size.Y - Context.ViewPortSize.Y));

    private void Jump(int levelIndex, bool useFade, Action<float> step)
    {
        StopScrolling();
        if (GetPositionByLevel(levelIndex, checkHidden: true) is not { } y)
            return;

        // With a fade, the step waits until the cover is fully in, which hides the jump.
        if (useFade)
            Fade(() => step(y));
        else
            step(y);
    }

    private void MoveTo(float position)
    {
        _cellsContent.AnchoredPosition = new Vector2(0, position);
        // Called by hand, so that whatever depends on the scroll position follows each move made
        // by code.
        OnScrollValueChanged();
    }

    private void ScrollTo(float position, float time)
    {
        // Has to precede the next line, because it also turns the blocker off. On completion it
        // runs again and gives the map back to the pointer.
        StopScrolling();
        _blockerObject.SetActive(true);
        _scrollTweener = Tweens.To(this, () => _cellsContent.AnchoredPosition.Y, MoveTo, position, time).OnComplete(StopScrolling);
    }

    private void StopScrolling()
    {
        _scrollTweener.SafeKill();
        _scrollView.StopMovement();
        _blockerObject.SetActive(false);
    }

    private void CheckVisibleCurrentLevelItem(float position)
    {
        if (_currentLevelItemPosition is not { } y)
            return;

        // Both edges count as visible: at position 1000 with a viewport of 800, a level from 1000
        // to 1800 is in view.
        var visible = position <= y && y <= position + Context.ViewPortSize.Y;
        if (visible == _visibleCurrentLevelItem)
            return;

        _visibleCurrentLevelItem = visible;
        if (visible)
            HideCurrentItemButton(animated: true);
        else
            ShowCurrentItemButton(animated: true);
    }

    private void OnCurrentItemClick()
    {
        VibrationManager.Play(EVibrationMode.Light);
        ScrollTo(Context.CurrentLevelItem);
        HideCurrentItemButton(animated: true, force: true);
    }

    private void ShowCurrentItemButton(bool animated, bool force = false)
    {
        if (_visibleCurrentButton && !force)
            return;

        _visibleCurrentButton = true;
        // Kills a hide in progress, whose completion would otherwise switch the node off again.
        _currentButtonTweener.SafeKill();
        _currentItemCanvasGroup.Node.SetActive(true);
        _currentButtonTweener = _currentItemCanvasGroup.FadeTo(1, ButtonShowTime);
        if (!animated)
            _currentButtonTweener.Kill(complete: true);
    }

    private void HideCurrentItemButton(bool animated, bool force = false)
    {
        if (!_visibleCurrentButton && !force)
            return;

        _visibleCurrentButton = false;
        Conceal(_currentItemCanvasGroup, ref _currentButtonTweener, animated, ButtonHideTime);
    }

    private void Fade(Action invoke) => FadeIn(() =>
    {
        invoke();
        FadeOut(animated: true);
    });

    private void FadeIn(Action callback)
    {
        _fadeTweener.SafeKill();
        _fadeCanvasGroup.Node.SetActive(true);
        _fadeTweener = _fadeCanvasGroup.FadeTo(1, _fadeSpeed).OnComplete(callback);
    }

    private void FadeOut(bool animated) => Conceal(_fadeCanvasGroup, ref _fadeTweener, animated, _fadeSpeed);

    private static void Conceal(CanvasGroup group, ref Tween? tweener, bool animated, float time)
    {
        // The tween is passed by reference, so the caller's field holds the new one and a later
        // show can kill it.
        tweener.SafeKill();
        tweener = group.FadeTo(0, time).OnComplete(() => group.Node.SetActive(false));
        // Completing the tween at once takes the opacity to 0 and also runs the callback that
        // switches the node off.
        if (!animated)
            tweener.Kill(complete: true);
    }

    /// <summary>What lies over the map. <c>Blocker</c> keeps the pointer off while the map moves by itself.</summary>
    public sealed record Overlays(Button CurrentItemButton, CanvasGroup CurrentItemCanvasGroup, Node Blocker, CanvasGroup Fade);
}
