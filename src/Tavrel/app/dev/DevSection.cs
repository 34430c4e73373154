namespace Tavrel.App;

/// <summary>The member names are the captions of the panel's group selector.</summary>
public enum EDevGroup : byte
{
    DEV = 0,
    APP = 1,
    MENU = 2,
    GAME = 3,
    UI = 4,
    Ads = 5,
    SDK = 6,
}

/// <summary>One owner's box on the developer panel: a toggle with its name that folds the content away.</summary>
public sealed class DevSection(EDevGroup group, string name, Action drawContent)
{
    private readonly EDevGroup _devGroup = group;
    private readonly string _devName = name;
    private readonly string _devMark = Guid.NewGuid().ToString();
    private bool _isDevGUISubscribed;
    private bool _isShowDevGUI = true;

    /// <summary>Draws the whole section in place of <see cref="DrawDevGUI"/>, for an owner with more to show than the box.</summary>
    public Action? DrawInstead { get; init; }

    public bool StartsFolded
    {
        init => _isShowDevGUI = !value;
    }

    public void RegisterDevGUI(GUIDevController? host = null)
    {
        if (_isDevGUISubscribed)
            return;

        (host ?? GUIDevController.InstanceOrNull)?.AddDevMethod(_devGroup, _devMark, DrawInstead ?? DrawDevGUI);
        _isDevGUISubscribed = true;
    }

    public void UnregisterDevGUI()
    {
        if (_isDevGUISubscribed && GUIDevController.HasInstance)
            GUIDevController.Instance.RemoveDevMethod(_devGroup, _devMark);
        _isDevGUISubscribed = false;
    }

    public void DrawDevGUI()
    {
        using var box = Gui.Vertical(DevSkin.Box);
        GUIExtensions.PrintBoolToggle(_devName, ref _isShowDevGUI);
        if (_isShowDevGUI)
            drawContent();
    }
}
