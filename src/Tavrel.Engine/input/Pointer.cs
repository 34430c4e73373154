/*
 * Tracks one gesture in static fields. Press picks the nodes to be pressed, clicked and dragged,
 * Move starts the drag once the pointer has gone far enough, and Release or Cancel finishes
 * through EndGesture. Move, Press, Release and Wheel offer the event to Gui.Input and stop if it
 * is kept. Raycast does the hit tests, and Send calls the handlers, guarding each one.
 */
namespace Tavrel.Engine;

/// <summary>
/// Routes the host's pointer. An event starts at the frontmost graphic that catches it and goes to the running handlers
/// of the nearest node, from there upwards, that has any. A release sends up, click and end of drag, in that order.
/// </summary>
public static class Pointer
{
    /// <summary>Reference units that a pressed pointer must travel before it drags.</summary>
    public const float DragThreshold = 16;

    private static readonly DrawList List = new();
    private static readonly List<Node> Hits = [];

    private static PointerEvent s_event;
    private static Node? s_hovered;
    private static Node? s_pressed;
    private static Node? s_clicked;
    /// <summary>
    /// Set at the press; s_isDragging tells whether the drag has begun.
    /// </summary>
    private static Node? s_dragged;
    private static bool s_isDown;
    private static bool s_isDragging;

    static Pointer() => StaticState.OnReset(() =>
    {
        (s_event, s_hovered, s_pressed, s_clicked, s_dragged, s_isDown, s_isDragging) = (default, null, null, null, null, false, false);
        Hits.Clear();
    });

    public static void Move(Vector2 screenPoint)
    {
        // Stored before the GUI is asked, so that the position is current even when the GUI keeps
        // the move.
        s_event = s_event with { Position = screenPoint };
        if (Gui.Input.Move(screenPoint))
            return;

        // The threshold is in reference units: at a scale of 2 the pointer must go 32 screen
        // points. The same move then goes on to OnDrag, and hover stands still during the drag.
        if (s_dragged is not null && !s_isDragging && Vector2.Distance(screenPoint, s_event.PressPosition) >= DragThreshold * Display.Scale)
            BeginDrag();

        if (s_isDragging)
            Send<IDragHandler>(s_dragged, s_event, static (handler, pointer) => handler.OnDrag(pointer));
        else
            Hover(HandlerUnderPointer<IHoverHandler>());
    }

    public static void Press(Vector2 screenPoint)
    {
        // Closes a gesture whose release never came, so its handlers get their OnPointerUp before
        // the new press.
        Cancel();
        Move(screenPoint);
        if (Gui.Input.Press(screenPoint))
            return;

        (s_event, s_isDown) = (new PointerEvent(screenPoint, screenPoint), true);
        // The three may differ: with a button in a draggable list, the button is pressed and
        // clicked and the list is dragged. All are chosen before OnPointerDown can change the
        // scene.
        var hit = Frontmost();
        (s_pressed, s_clicked, s_dragged) = (HandlerOf<IPressHandler>(hit), HandlerOf<IClickHandler>(hit), HandlerOf<IDragHandler>(hit));
        Send<IPressHandler>(s_pressed, s_event, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public static void Release(Vector2 screenPoint)
    {
        // A release away from the last position counts as a move first, which may still start a
        // drag.
        if (screenPoint != s_event.Position)
            Move(screenPoint);
        if (Gui.Input.Release(screenPoint) || !s_isDown)
            return;

        // Compares handler nodes, not graphics, so a slip onto another child of the same button
        // still clicks.
        if (s_clicked != HandlerUnderPointer<IClickHandler>())
            s_clicked = null;
        EndGesture();
        Hover(HandlerUnderPointer<IHoverHandler>());
    }

    public static void Wheel(Vector2 screenPoint, float notches)
    {
        Move(screenPoint);
        if (Gui.Input.Wheel(screenPoint, notches) || s_isDragging)
            return;

        // A copy, so the notches do not stay in s_event for later events.
        var turn = s_event with { Wheel = notches };
        Send<IWheelHandler>(HandlerUnderPointer<IWheelHandler>(), turn, static (handler, pointer) => handler.OnWheel(pointer));
    }

    /// <summary>The pointer has left the window.</summary>
    public static void Leave() => Hover(null);

    /// <summary>Ends a gesture without a click, as when the window is minimised in the middle of it.</summary>
    public static void Cancel()
    {
        // Dropped first, so that EndGesture sends the up and the end of drag but no click.
        s_clicked = null;
        if (s_isDown)
            EndGesture();
    }

    /// <summary>Fills <paramref name="hits"/> with every node that catches the pointer at a screen point, the frontmost first.</summary>
    public static void Raycast(Vector2 screenPoint, List<Node> hits)
    {
        hits.Clear();
        var point = Display.ScreenToWorld(screenPoint) * Display.UnitsPerWorld;
        var items = List.Collect();
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            // The rectangle is tested in the graphic's own space, so rotation counts; a matrix
            // without an inverse, as at scale 0, is never hit.
            if (item is { Graphic.CatchesPointer: true, BlocksPointer: true }
                && item.Clip.Contains(point)
                && Matrix3x2.Invert(item.ToCanvas, out var toLocal)
                && item.Rect.Contains(Vector2.Transform(point, toLocal)))
            {
                hits.Add(item.Graphic.Node);
            }
        }

        List.Clear();
    }

    /// <summary>Whether a node itself carries a running handler of a kind.</summary>
    public static bool Handles<THandler>(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and THandler)
                return true;
        }

        return false;
    }

    /// <summary>Gives an event to each running handler of a kind on one node.</summary>
    public static void Send<THandler>(Node? node, PointerEvent pointer, Action<THandler, PointerEvent> deliver)
    {
        // With a null node the comparison is false and nothing is sent. Count is read again on
        // each turn, so a handler may change the node's components.
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and THandler handler)
                Log.Guard(static call => call.deliver(call.handler, call.pointer), (deliver, handler, pointer));
        }
    }

    private static void BeginDrag()
    {
        s_isDragging = true;
        // A node that takes both click and drag keeps its click. A button inside a dragged list
        // loses it, and gets OnPointerUp before the list gets OnBeginDrag.
        if (s_clicked != s_dragged)
            s_clicked = null;
        if (s_pressed != s_dragged)
            ReleasePressed();

        Send<IDragHandler>(s_dragged, s_event, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    private static void EndGesture()
    {
        // Copied and cleared before anything is sent, so a handler that calls Cancel finds no
        // gesture to end again. OnEndDrag goes out only if the drag had begun.
        var (clicked, dragged) = (s_clicked, s_isDragging ? s_dragged : null);
        (s_clicked, s_dragged, s_isDown, s_isDragging) = (null, null, false, false);
        ReleasePressed();
        Send<IClickHandler>(clicked, s_event, static (handler, pointer) => handler.OnPointerClick(pointer));
        Send<IDragHandler>(dragged, s_event, static (handler, pointer) => handler.OnEndDrag(pointer));
    }

    private static void ReleasePressed()
    {
        // If a drag has already released the pressed node, s_pressed is null and no second
        // OnPointerUp goes out.
        Send<IPressHandler>(s_pressed, s_event, static (handler, pointer) => handler.OnPointerUp(pointer));
        s_pressed = null;
    }

    private static void Hover(Node? node)
    {
        if (node == s_hovered)
            return;

        Send<IHoverHandler>(s_hovered, s_event, static (handler, pointer) => handler.OnPointerExit(pointer));
        s_hovered = node;
        Send<IHoverHandler>(s_hovered, s_event, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    private static Node? Frontmost()
    {
        Raycast(s_event.Position, Hits);
        return Hits.Count > 0 ? Hits[0] : null;
    }

    private static Node? HandlerUnderPointer<THandler>() => HandlerOf<THandler>(Frontmost());

    private static Node? HandlerOf<THandler>(Node? node)
    {
        while (node is not null && !Handles<THandler>(node))
            node = node.Parent;
        return node;
    }
}
