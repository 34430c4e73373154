/*
 * Passes each state transition of one button on to a set of separate targets, so that they all
 * change together. Targets that no longer exist are skipped.
 */
namespace Tavrel.Framework;

/// <summary>A button whose state also shows on faces that lie elsewhere.</summary>
public sealed class MultiButton(params MultiButtonTarget[] targetGraphics) : Button
{
    private readonly MultiButtonTarget[] m_TargetGraphics = targetGraphics;

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        foreach (var target in m_TargetGraphics.Where(target => target.Exists()))
        {
            target.Interactable = Interactable;
            target.DoStateTransition((MultiButtonTarget.TargetState)state, instant);
        }
    }
}

/// <summary>A face that mirrors a <see cref="MultiButton"/> and never reacts to the pointer itself.</summary>
public class MultiButtonTarget : Selectable
{
    /// <summary>
    /// The numbers are cast from SelectionState and back, so they must stay in step with it for a
    /// name to mean the same state on both sides.
    /// </summary>
    public enum TargetState
    {
        Normal = 0,
        Highlighted = 1,
        Pressed = 2,
        Selected = 3,
        Disabled = 4,
    }

    public virtual void DoStateTransition(TargetState state, bool instant) => DoStateTransition((SelectionState)state, instant);

    /// <summary>
    /// None of the four pointer handlers calls its base, so Selectable's own reaction cannot
    /// replace the state that the button passed on.
    /// </summary>
    public override void OnPointerDown(PointerEvent pointer)
    {
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
    }
}
