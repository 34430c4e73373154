/*
 * Draws the developer panel in immediate mode, or just a small button while it is closed. Owners
 * add drawing callbacks under a group and a key, and DrawSections runs those of the selected group
 * on each pass. IsActive decides whether anything is drawn, and IsVisible whether the panel is
 * open. A separate canvas is switched together with IsVisible to catch taps under the panel.
 * OnCreated sets up the nodes and decides whether the panel starts active.
 */
namespace Tavrel.App;

/// <summary>Hosts the hidden developer panel, on which services and screens register their sections.</summary>
public sealed class GUIDevController : InjectedComponentCreateSingleton<GUIDevController>, IGuiDrawer
{
    public const string GUI_SKIN_PATH = "GUI/DebugSkin";

    /// <summary>
    /// Layout is done in a space of 400 by 600 units, which OnGui stretches to the display.
    /// </summary>
    private const float NativeWidth = 400;
    private const float NativeHeight = 600;
    private const float PanelWidth = 350;
    private const float PanelHeight = 600;

    private static readonly Vector2 _openButtonSize = new(80, 30);

    private readonly Node _devCanvasPanel;
    private readonly Canvas _devCanvas;
    private Vector2 _scrollPos;
    private bool _isActive;
    private bool _isVisible;
    private readonly Dictionary<EDevGroup, OrderedDictionary<string, Action>> _devGroupsMethods = [];
    private readonly string[] _devGroupsNames = GUIExtensions.GetEnumNames<EDevGroup>();
    /// <summary>
    /// Runs parallel to _devGroupsNames: the index picked in the selector is used to look up the
    /// group here.
    /// </summary>
    private readonly EDevGroup[] _devGroups = GUIExtensions.GetEnumValues<EDevGroup>();
    private EDevGroup _currentGroup;
    private int _currentGroupId;
    private GuiSkin? _guiSkin;
    /// <summary>
    /// A copy of the selected group's keys, rebuilt by DrawSections when _updateDevMethods is set.
    /// </summary>
    private readonly List<string> _devKeys = [];
    private bool _updateDevMethods;
    private readonly LogConsole _console = new();

    public GUIDevController() => _devCanvasPanel = BuildBlocker(out _devCanvas);

    /// <summary>Whether the panel works at all. It makes this device a developer's.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            Enabled = _isActive = value;
            // Deactivating also closes the panel, but activating does not open it; that takes a
            // press on the small button.
            IsVisible &= value;
            ApplicationController.Instance.IsDevUser = value;
        }
    }

    /// <summary>Whether the panel is open; otherwise only its small button shows.</summary>
    public bool IsVisible
    {
        get => _isVisible;
        set
        {
            _isVisible = value;
            _devCanvas.Enabled = value;
            _devCanvasPanel.SetActive(value);
        }
    }

    /// <summary>A key already there keeps its place and gets the new action.</summary>
    public void AddDevMethod(EDevGroup devGroup, string key, Action callback)
    {
        if (!_devGroupsMethods.TryGetValue(devGroup, out var sections))
            _devGroupsMethods[devGroup] = sections = [];
        // Only a new key makes the copied list stale. A replaced action is picked up anyway,
        // because DrawSections looks actions up by key.
        if (!sections.ContainsKey(key))
            _updateDevMethods = true;
        sections[key] = callback;
    }

    public void RemoveDevMethod(EDevGroup devGroup, string key)
    {
        if (_devGroupsMethods.GetValueOrDefault(devGroup)?.Remove(key) is true)
            _updateDevMethods = true;
    }

    void IGuiDrawer.OnGui()
    {
        Gui.Skin = _guiSkin ??= Resources.Load<GuiSkin>(GUI_SKIN_PATH) ?? new GuiSkin();
        // The axes scale separately: a display of 800 by 1800 gives 2 across and 3 down.
        Gui.Scale = new Vector2(Display.Width / NativeWidth, Display.Height / NativeHeight);
        if (IsVisible)
            DrawPanel();
        else
            DrawOpenButton();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // A component that is not the singleton's instance stops here, before it registers
        // sections or touches the marker file.
        if (!IsInstance)
            return;

        SetDontDestroy();
        // The console goes on this node and not under _devCanvasPanel, which is inactive while the
        // panel is closed; LogConsole collects lines only while it is activated.
        Node.Stretch().With(_devCanvasPanel).Add(_console);
        AddDevMethod(EDevGroup.DEV, Guid.NewGuid().ToString(), DrawDev);
        // The setter also keeps the marker file in step, so a build with DevUI set creates the
        // file if it is absent.
        DevProperties.IsEnableByDefault = CustomBuildPipelineSettings.Instance is { DevUI: true } || DevProperties.CheckEnableByDefaultFile;
        IsActive = DevProperties.IsEnableByDefault;
    }

    /// <summary>Keeps taps on the open panel from reaching the game beneath.</summary>
    private static Node BuildBlocker(out Canvas canvas)
    {
        var blocker = Ui.Layer("BlockerUI").Catching();
        // Covers the same share of the width as the panel, 350 of 400 or 0.875, so taps to the
        // right of it still reach the game.
        blocker.AnchorMax = new Vector2(PanelWidth / NativeWidth, 1);
        canvas = new Canvas(Layers.DeveloperPanel) { Enabled = false };
        return Ui.Layer("UICanvas", blocker).Having(canvas).Inactive();
    }

    private void DrawOpenButton()
    {
        var button = new Rect(0, 80, _openButtonSize.X, _openButtonSize.Y);
        // Runs only while the panel is closed, so assigning false when the button is not pressed
        // changes nothing.
        using (Gui.Area(button))
            IsVisible = Gui.Button("", button.Height);

        var version = CustomBuildPipelineSettings.Instance is { } build
            ? $"{build.BuildVersion}_{build.VersionCode}"
            : Device.ApplicationVersion;
        // The version is laid over the button, whose own caption is empty.
        Gui.Label(new Rect(button.Min.X, button.Min.Y + 2, button.Width, button.Height / 2.7f), version, DevSkin.Version);
    }

    private void DrawPanel()
    {
        using var area = Gui.Area(new Rect(0, 0, PanelWidth, PanelHeight));
        using var box = Gui.Vertical(DevSkin.Panel);
        using var scroll = Gui.ScrollView(ref _scrollPos, PanelHeight - (3 * Gui.Skin.Spacing));
        // An open console takes the place of everything else, and its Back button leads out again.
        if (_console.IsOpen)
        {
            _console.Draw();
            return;
        }

        DrawControls();
        DrawGroupSelector();
        DrawSections();
    }

    private void DrawGroupSelector()
    {
        using var box = Gui.Vertical(DevSkin.Box);
        var groupId = Gui.SelectionGrid(_currentGroupId, _devGroupsNames, 3);
        // The copied keys belong to the old group, so a switch must also request a rebuild.
        if (groupId != _currentGroupId)
            (_currentGroupId, _currentGroup, _updateDevMethods) = (groupId, _devGroups[groupId], true);
    }

    /// <summary>A section's button may add or remove sections; a section found gone ends the list until the next pass.</summary>
    private void DrawSections()
    {
        if (!_devGroupsMethods.TryGetValue(_currentGroup, out var sections))
            return;

        if (_updateDevMethods)
        {
            // The loop below walks this copy because a callback may add or remove sections, and
            // changing the dictionary while enumerating it would throw. Added sections appear on
            // the next pass.
            _devKeys.Clear();
            _devKeys.AddRange(sections.Keys);
            _updateDevMethods = false;
        }

        foreach (var key in _devKeys)
        {
            if (!sections.TryGetValue(key, out var action))
            {
                _updateDevMethods = true;
                break;
            }

            Log.Guard(action);
        }
    }

    private void DrawControls()
    {
        using var box = Gui.Vertical(DevSkin.Box);
        using (Gui.Horizontal())
        {
            // This must come before Disable. It assigns true whenever Close is not pressed, and
            // would reopen a panel that IsActive had just closed.
            IsVisible = !Gui.Button("Close");
            if (Gui.Button("Disable"))
                IsActive = false;
        }

        DevProperties.IsEnableByDefault = Gui.Toggle(DevProperties.IsEnableByDefault, "Enable by default");
    }

    private void DrawDev()
    {
        using var box = Gui.Vertical(DevSkin.Box);
        // Drawn only while the console is closed, so false leaves it closed and a press opens it
        // on the next pass.
        _console.IsOpen = Gui.Button("Log console");

        using var row = Gui.Horizontal();
        // This one is thrown out of the section's callback into the Log.Guard call in
        // DrawSections, while Message below hands its exception straight to the log.
        if (Gui.Button("Exception"))
            throw new InvalidOperationException("TEST");
        if (Gui.Button("Message"))
            Log.Exception(new InvalidOperationException("TEST"));
    }
}
