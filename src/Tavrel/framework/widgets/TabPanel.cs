namespace Tavrel.Framework;

/// <summary>A page behind a tab. It is active while its tab is offered, and visible while its tab is the chosen one.</summary>
public class TabPanelPage(Canvas canvas) : Component
{
    private readonly Canvas _canvas = canvas;

    public bool IsActive => Node.IsActive;

    public bool IsVisible => _canvas.Enabled;

    public virtual void SetActive(bool active) => Node.SetActive(active);

    public virtual void SetVisible(bool visible) => _canvas.Enabled = visible;
}

/// <summary>A tab: a button that gives way to a highlighted plate while its page shows. The owning screen chooses the tab.</summary>
public class TabPanelButton(TabPanelPage page, Button button, Node tabObject, params Node[] tabsObjects) : Component
{
    private readonly TabPanelPage _page = page;
    private readonly Node[] _tabsObjects = tabsObjects;
    private readonly Node _buttonObject = button.Node;
    private readonly Node _tabObject = tabObject;
    private readonly Button _button = button;

    public event Action<TabPanelButton>? onClick;

    public TabPanelPage Page => _page;

    public virtual void Initialize()
    {
        _button.RemoveAllListeners();
        _button.Clicked += OnClick;
    }

    public virtual void OnClick() => onClick?.Invoke(this);

    public virtual void SetActive(bool active)
    {
        foreach (var tabsObject in _tabsObjects)
            tabsObject.SetActive(active);
        _page.SetActive(active);
    }

    public virtual void SetVisible(bool visible)
    {
        _tabObject.SetActive(visible);
        _buttonObject.SetActive(!visible);
        _page.SetVisible(visible);
    }
}
