namespace Tavrel.App;

/// <summary>Hosts the hidden developer panel, on which services and screens register their sections.</summary>
public sealed class GUIDevController : InjectedComponentCreateSingleton<GUIDevController>, IGuiDrawer
{
    public const string GUI_SKIN_PATH = "GUI/DebugSkin";

    private const float NativeWidth = 400;
    private const float NativeHeight = 600;
    private const float PanelWidth = 350;
    private const float PanelHeight = 600;

    private static readonly Vector2 _openButtonSize = new(80, 30);

    private readonly Dictionary<EDevGroup, OrderedDictionary<string, Action>> _devGroupsMethods = [];
    private readonly LogConsole _console = new();
    private readonly Node _devCanvasPanel = BuildBlocker();
    private Vector2 _scrollPos;
    private bool _isActive;
    private EDevGroup _currentGroup;
    private GuiSkin? _guiSkin;

    /// <summary>Whether the panel works at all. It makes this device a developer's.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            Enabled = _isActive = value;
            IsVisible &= value;
            ApplicationController.Instance.IsDevUser = value;
        }
    }

    /// <summary>Whether the panel is open; otherwise only its small button shows.</summary>
    public bool IsVisible
    {
        get => _devCanvasPanel.IsActive;
        set => _devCanvasPanel.SetActive(value);
    }

    public void AddDevMethod(EDevGroup devGroup, string key, Action callback)
    {
        if (!_devGroupsMethods.TryGetValue(devGroup, out var sections))
            _devGroupsMethods[devGroup] = sections = [];
        sections[key] = callback;
    }

    public void RemoveDevMethod(EDevGroup devGroup, string key) => _devGroupsMethods.GetValueOrDefault(devGroup)?.Remove(key);

    void IGuiDrawer.OnGui()
    {
        Gui.Skin = _guiSkin ??= Resources.Load<GuiSkin>(GUI_SKIN_PATH) ?? new GuiSkin();
        Gui.Scale = new Vector2(Display.Width / NativeWidth, Display.Height / NativeHeight);
        if (IsVisible)
            DrawPanel();
        else
            DrawOpenButton();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsInstance)
            return;

        SetDontDestroy();
        Node.Stretch().With(_devCanvasPanel).Add(_console);
        AddDevMethod(EDevGroup.DEV, Guid.NewGuid().ToString(), DrawDev);
        DevProperties.IsEnableByDefault = CustomBuildPipelineSettings.Instance is { DevUI: true } || DevProperties.CheckEnableByDefaultFile;
        IsActive = DevProperties.IsEnableByDefault;
    }

    /// <summary>Keeps taps on the open panel from reaching the game beneath.</summary>
    private static Node BuildBlocker()
    {
        var blocker = Ui.Layer("BlockerUI").Catching();
        blocker.AnchorMax = new Vector2(PanelWidth / NativeWidth, 1);
        return Ui.Layer("UICanvas", blocker).Having(new Canvas(Layers.DeveloperPanel)).Inactive();
    }

    private void DrawOpenButton()
    {
        var button = new Rect(0, 80, _openButtonSize.X, _openButtonSize.Y);
        using (Gui.Area(button))
            IsVisible = Gui.Button("", button.Height);

        var version = CustomBuildPipelineSettings.Instance is { } build
            ? $"{build.BuildVersion}_{build.VersionCode}"
            : Device.ApplicationVersion;
        Gui.Label(new Rect(button.Min.X, button.Min.Y + 2, button.Width, button.Height / 2.7f), version, DevSkin.Version);
    }

    private void DrawPanel()
    {
        using var area = Gui.Area(new Rect(0, 0, PanelWidth, PanelHeight));
        using var box = Gui.Vertical(DevSkin.Panel);
        using var scroll = Gui.ScrollView(ref _scrollPos, PanelHeight - (3 * Gui.Skin.Spacing));
        if (_console.IsOpen)
        {
            _console.Draw();
            return;
        }

        DrawControls();
        using (Gui.Vertical(DevSkin.Box))
            GUIExtensions.PrintEnumToggle("", ref _currentGroup, 3);

        // A section's button may add or remove sections, so each is looked up when its turn comes.
        var sections = _devGroupsMethods.GetValueOrDefault(_currentGroup) ?? [];
        foreach (var key in sections.Keys.ToList())
            Log.Guard(sections.GetValueOrDefault(key));
    }

    private void DrawControls()
    {
        using var box = Gui.Vertical(DevSkin.Box);
        using (Gui.Horizontal())
        {
            IsVisible = !Gui.Button("Close");
            if (Gui.Button("Disable"))
                IsActive = false;
        }

        DevProperties.IsEnableByDefault = Gui.Toggle(DevProperties.IsEnableByDefault, "Enable by default");
    }

    private void DrawDev()
    {
        using var box = Gui.Vertical(DevSkin.Box);
        _console.IsOpen = Gui.Button("Log console");

        using var row = Gui.Horizontal();
        if (Gui.Button("Exception"))
            throw new InvalidOperationException("TEST");
        if (Gui.Button("Message"))
            Log.Exception(new InvalidOperationException("TEST"));
    }
}
