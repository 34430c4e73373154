/*
 * Reports a tap on one language together with itself, and leaves it to the listener to call
 * SetState on this button and the others.
 */
namespace Tavrel.Screens.Settings;

/// <summary>One language to choose. The chosen one is larger than the others, and ticked.</summary>
public sealed class UILanguageButton(ELanguage language, Button button, Node activeObject, Vector2 activeSize, Vector2 inactiveSize)
    : Component
{
    private readonly ELanguage _language = language;
    private readonly Button _button = button;
    private readonly Node _activeObject = activeObject;
    private readonly Vector2 _activeSize = activeSize;
    private readonly Vector2 _inactiveSize = inactiveSize;

    public event Action<UILanguageButton>? onClick;

    public ELanguage Language => _language;

    /// <summary>
    /// Changes the looks only and raises no event, so the owner can call it on every button without
    /// starting a new choice.
    /// </summary>
    public void SetState(bool active)
    {
        _button.Node.SizeDelta = active ? _activeSize : _inactiveSize;
        _activeObject.SetActive(active);
    }

    protected override void OnCreated() => _button.Clicked += () => onClick?.Invoke(this);
}
