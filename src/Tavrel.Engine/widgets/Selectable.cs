/*
 * Turns pointer events and the interactable flag into one visual state, shown by scaling and
 * fading a separate face node. The handlers and the Interactable setter change flags, State
 * derives the state from those flags, and DoStateTransition applies it to the face. Subclasses may
 * override the handlers or the transition.
 */
namespace Tavrel.Engine;

public enum SelectionState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Selected = 3,
    Disabled = 4,
}

/// <summary>Something that swells under the pointer, dips when pressed and pales when disabled.</summary>
public class Selectable : Component, IPressHandler, IHoverHandler
{
    private const float TransitionTime = 0.09f;
    private const float DisabledAlpha = 0.45f;

    private bool _hovered;
    private bool _pressed;

    /// <summary>What shows the state. It is a node of its own, so that the game remains free to animate this one.</summary>
    public CanvasGroup? Face { get; init; }

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            // Until the component runs, the face jumps to its new look instead of tweening.
            ShowState(instant: !IsRunning);
        }
    } = true;

    /// <summary>Running, interactable, and not inside a locked group.</summary>
    public bool IsUsable
    {
        get
        {
            // The walk starts at this node, so a group on the node itself counts too. One enabled,
            // locked group at any height is enough; a disabled group is passed over.
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }

            return IsRunning && Interactable;
        }
    }

    /// <summary>
    /// The order is the priority: a button both hovered and pressed is Pressed, and falls back to
    /// Highlighted on release.
    /// </summary>
    private SelectionState State =>
        !Interactable ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed
        : _hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    public virtual void OnPointerDown(PointerEvent pointer) => Track(ref _pressed, IsUsable);

    public virtual void OnPointerUp(PointerEvent pointer) => Track(ref _pressed, false);

    public virtual void OnPointerEnter(PointerEvent pointer) => Track(ref _hovered, IsUsable);

    public virtual void OnPointerExit(PointerEvent pointer) => Track(ref _hovered, false);

    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (Face is not { IsDestroyed: false } face)
            return;

        var scale = state switch
        {
            SelectionState.Highlighted or SelectionState.Selected => 1.04f,
            SelectionState.Pressed => 0.94f,
            _ => 1,
        };
        // Alpha changes at once even in an animated transition; only the scale is tweened.
        face.Alpha = state == SelectionState.Disabled ? DisabledAlpha : 1;
        // An earlier scale tween left running could overwrite the scale set below.
        face.Node.KillTweens();
        if (instant)
            face.Node.Scale = new Vector2(scale);
        else
            face.Node.ScaleTo(scale, TransitionTime).SetUnscaled();
    }

    /// <summary>
    /// Without this reset, a node deactivated in mid-press could come back still shown as pressed.
    /// </summary>
    protected override void OnDeactivated()
    {
        (_hovered, _pressed) = (false, false);
        ShowState(instant: true);
    }

    private void Track(ref bool flag, bool value)
    {
        // An unchanged flag must not restart the tween.
        if (flag == value)
            return;

        flag = value;
        ShowState(instant: false);
    }

    private void ShowState(bool instant) => DoStateTransition(State, instant);
}
