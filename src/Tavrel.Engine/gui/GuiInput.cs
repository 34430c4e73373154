/*
 * Turns pointer events into a pending click and a pending scroll position, which a GUI pass
 * collects through TakeClick and ScrollOf before EndPass drops them. Items are matched by Id and
 * not by reference, because each pass builds new ones. Hit tests read the tree in Gui.Root, in GUI
 * units.
 */
namespace Tavrel.Engine;

/// <summary>The pointer as the developer GUI sees it. A method answers true when the GUI keeps the event for itself.</summary>
internal sealed class GuiInput
{
    private const float DragThreshold = 6;
    private const float UnitsPerNotch = 50;

    private (Vector2 Point, GuiItem? Control, GuiItem? ScrollView)? _press;
    private GuiItem? _click;
    private (int Id, float Position)? _scroll;

    public bool IsHeld(GuiItem item) => item is { Id: not 0, IsEnabled: true } && item.Id == _press?.Control?.Id;

    public bool Press(Vector2 screenPoint)
    {
        var (control, scrollView) = (ControlAt(screenPoint), ScrollViewAt(screenPoint));
        _press = control is null && scrollView is null ? null : (Gui.FromScreen(screenPoint), control, scrollView);
        return _press is not null;
    }

    public bool Move(Vector2 screenPoint)
    {
        if (_press is not { } press)
            return false;

        // Measured from the press and added to the scroll of the view caught then, so moves do not
        // add up: pressed at 100 with scroll 20, a move to 70 gives 50.
        var pulled = press.Point.Y - Gui.FromScreen(screenPoint).Y;
        if (press.ScrollView is { } view && (press.Control is null || Math.Abs(pulled) > DragThreshold))
        {
            // Once the view scrolls, the control is neither held nor clicked, and later moves need
            // no threshold.
            _press = press with { Control = null };
            _scroll = (view.Id, view.Scroll + pulled);
        }

        return true;
    }

    public bool Release(Vector2 screenPoint)
    {
        if (_press is not { } press)
            return false;

        _click = press.Control?.Id == ControlAt(screenPoint)?.Id ? press.Control : null;
        _press = null;
        return true;
    }

    public bool Wheel(Vector2 screenPoint, float notches)
    {
        if (ScrollViewAt(screenPoint) is not { } view)
            return false;

        // Builds on a position still pending, so two notches within one pass move 100 units, not
        // 50.
        _scroll = (view.Id, (_scroll?.Position ?? view.Scroll) - (notches * UnitsPerNotch));
        return true;
    }

    /// <summary>The caption must match too, so that a click never reaches a control that has only just taken its place.</summary>
    public bool TakeClick(GuiItem item) => item.Id == _click?.Id && item.Text == _click.Text;

    public float ScrollOf(int id, float position)
    {
        // An id that names no scroll view in the tree gets limit 0, and so position 0.
        var limit = Gui.Root.Descendants().FirstOrDefault(item => item.Id == id && item.Kind == GuiKind.ScrollView)?.MaxScroll ?? 0;
        return Math.Clamp(_scroll?.Id == id ? _scroll.Value.Position : position, 0, limit);
    }

    public void EndPass() => (_click, _scroll) = (null, null);

    private static GuiItem? ControlAt(Vector2 screenPoint) =>
        ItemAt(screenPoint, static item => item.Kind is GuiKind.Button or GuiKind.Toggle);

    private static GuiItem? ScrollViewAt(Vector2 screenPoint) => ItemAt(screenPoint, static item => item.Kind == GuiKind.ScrollView);

    private static GuiItem? ItemAt(Vector2 screenPoint, Func<GuiItem, bool> wanted)
    {
        var point = Gui.FromScreen(screenPoint);
        // Descendants lists parents before children and painting follows that order, so the last
        // match is the topmost. The clip test leaves out what is scrolled from view.
        return Gui.Root.Descendants().LastOrDefault(item => wanted(item) && item.Bounds.Contains(point) && item.Clip.Contains(point));
    }
}
