namespace Tavrel.Screens;

/// <summary>The root of every screen and popup. There is no stack of screens: each caller shows and hides what it needs.</summary>
/// <param name="mainObject">Switched on while the screen shows; it lies below the screen's own node.</param>
public abstract class IScreen(Node mainObject) : Component
{
    /// <summary>Set from the start of a show to the end of the next hide.</summary>
    protected bool _showEvent;

    private string _name = "";
    private readonly Node _mainObject = mainObject;
    private EScreenState _screenState;

    public event Action<EScreenState>? onScreenStateChange;

    /// <summary>The state has become <see cref="EScreenState.OPEN"/>.</summary>
    public event Action? onShow;

    /// <summary>The state has become <see cref="EScreenState.CLOSE"/>.</summary>
    public event Action? onHide;

    public virtual EScreenState ScreenState
    {
        get => _screenState;
        protected set
        {
            var oldValue = _screenState;
            _screenState = value;
            OnScreenStateChange(value, oldValue);
        }
    }

    /// <summary>The name of the screen's node when it was first asked for.</summary>
    public virtual string Name => _name.Length > 0 ? _name : _name = Node.Name;

    protected virtual ScreenNotices Notices => ScreenNotices.None;

    private DevSection DevPage => field ??= new DevSection(EDevGroup.UI, Name, DrawDevGUIContent);

    /// <summary>Without <paramref name="force"/>, only a closed screen shows.</summary>
    public virtual void Show(bool animated = true, bool force = false)
    {
        if (ScreenState != EScreenState.CLOSE && !force)
            return;

        OnBeforeShow();
        OnAfterShow();
    }

    /// <summary>Without <paramref name="force"/>, only an open screen hides.</summary>
    public virtual void Hide(bool animated = true, bool force = false)
    {
        if (ScreenState != EScreenState.OPEN && !force)
            return;

        OnBeforeHide();
        OnAfterHide();
    }

    /// <summary>Replaces all subscribers of <see cref="onShow"/>.</summary>
    public void OnShow(Action? callback) => onShow = callback;

    /// <summary>Replaces all subscribers of <see cref="onHide"/>.</summary>
    public void OnHide(Action? callback) => onHide = callback;

    protected override void OnCreated() => SetDefaultState();

    protected override void OnActivated() => DevPage.RegisterDevGUI();

    protected override void OnDeactivated()
    {
        if (_showEvent)
            OnAfterHide();
        DevPage.UnregisterDevGUI();
    }

    protected override void OnDestroyed() => DevPage.UnregisterDevGUI();

    protected virtual void SetDefaultState()
    {
        Hide(animated: false, force: true);
        ScreenState = EScreenState.CLOSE;
    }

    protected virtual void OnScreenStateChange(EScreenState state, EScreenState oldValue)
    {
        if (state == oldValue)
            return;

        if (state == EScreenState.CLOSE)
            onHide?.Invoke();
        else if (state == EScreenState.OPEN)
            onShow?.Invoke();
        onScreenStateChange?.Invoke(state);
    }

    protected virtual void OnBeforeShow()
    {
        _showEvent = true;
        SetScreenState(true);
        Notices.RaiseShow();
    }

    protected virtual void OnAfterShow()
    {
    }

    protected virtual void OnBeforeHide()
    {
    }

    protected virtual void OnAfterHide()
    {
        if (_showEvent)
            Notices.RaiseHide();
        _showEvent = false;
        SetScreenState(false);
    }

    protected virtual void SetScreenState(bool state) => _mainObject.SetActive(state);

    protected virtual void DrawDevGUIContent()
    {
    }
}
