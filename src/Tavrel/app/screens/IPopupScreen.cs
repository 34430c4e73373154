using Tavrel.Ads;

namespace Tavrel.Screens;

/// <summary>A screen that dims what lies behind it and is animated in and out. Its state is that of its tweener.</summary>
public abstract class IPopupScreen(PopupFrame frame) : IScreen(frame.MainObject)
{
    private const float FadeTime = 0.5f;

    /// <summary>The open popups that hide the banner. One may lie over another, so only the last to close brings it back.</summary>
    private static readonly HashSet<IPopupScreen> HidingBanner = [];

    private readonly Canvas _mainCanvas = frame.Canvas;
    private readonly CanvasGroup _mainCanvasGroup = frame.CanvasGroup;
    private readonly Graphic? _fadeImage = frame.FadeImage;
    private readonly float _fadeValue = frame.FadeValue;
    private readonly IReadOnlyList<Button> _closeButtons = frame.CloseButtons;
    private readonly ScreenTweener _screenTweener = frame.Tweener;
    private readonly bool _disableAdsBanner = frame.DisableAdsBanner;

    static IPopupScreen() => StaticState.OnReset(HidingBanner.Clear);

    public override EScreenState ScreenState
    {
        get => _screenTweener.ScreenState;
        protected set => _screenTweener.ScreenState = value;
    }

    /// <summary>Whether a close button works at this moment.</summary>
    protected virtual bool CanClose => _screenTweener.CanHide;

    protected virtual bool VibratesOnClose => false;

    public override void Show(bool animated = true, bool force = false)
    {
        if (!_screenTweener.CanShow && !force)
            return;

        OnBeforeShow();
        _screenTweener.Show(animated, force, OnAfterShow);
    }

    public override void Hide(bool animated = true, bool force = false)
    {
        if (!_screenTweener.CanHide && !force)
            return;

        OnBeforeHide();
        _screenTweener.Hide(animated, force, OnAfterHide);
    }

    /// <summary>What every close button does.</summary>
    public virtual void OnCloseClick()
    {
        if (!CanClose)
            return;

        if (VibratesOnClose)
            VibrationManager.Play(EVibrationMode.Light);
        OnClosedByPlayer();
        Hide();
    }

    protected override void OnCreated()
    {
        SetDefaultState();
        _screenTweener.onScreenStateChange += state => OnScreenStateChange(state, EScreenState.NONE);
    }

    protected override void OnFirstFrame()
    {
        foreach (var button in _closeButtons)
            button.Clicked += OnCloseClick;
    }

    /// <summary>Switched off while shown, the popup closes at once, so that the next show finds it closed.</summary>
    protected override void OnDeactivated()
    {
        if (_showEvent)
            _screenTweener.Hide(animated: false, force: true, callback: null);
        base.OnDeactivated();
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        CheckAdsBanner(forShowScreen: true);
        ActivateFade();
    }

    /// <summary>A close button has been accepted, and the popup is about to hide.</summary>
    protected virtual void OnClosedByPlayer()
    {
    }

    protected override void OnBeforeHide() => DeactivateFade();

    protected override void OnAfterHide()
    {
        if (_showEvent)
            CheckAdsBanner(forShowScreen: false);
        base.OnAfterHide();
        _fadeImage?.Enabled = false;
    }

    protected override void SetScreenState(bool state)
    {
        base.SetScreenState(state);
        _mainCanvas.Enabled = state;
        if (_mainCanvasGroup.Interactable != state)
            _mainCanvasGroup.SetState(state);
    }

    protected virtual void CheckAdsBanner(bool forShowScreen)
    {
        if (!_disableAdsBanner)
            return;

        if (forShowScreen)
        {
            HidingBanner.Add(this);
            AdsController.HideBanner(sendGameEvent: false);
            return;
        }

        HidingBanner.Remove(this);
        if (HidingBanner.Count == 0 && AdsController.IsShowBanner && AdsController.IsHideBanner)
            AdsController.ShowBanner(sendGameEvent: false);
    }

    protected virtual void ActivateFade()
    {
        if (_fadeImage is null)
            return;

        _fadeImage.KillTweens();
        _fadeImage.Enabled = true;
        _fadeImage.SetAlpha(0);
        _fadeImage.FadeTo(_fadeValue, FadeTime);
    }

    protected virtual void DeactivateFade()
    {
        _fadeImage?.KillTweens();
        _fadeImage?.FadeTo(0, FadeTime);
    }
}
