/*
 * Gathers the enabled graphics of the active and persistent scenes into one reused list, each with
 * the state it inherits. Collect runs the layout, lets Visit recurse through the trees, and sorts
 * only if canvas sorting orders broke the sequence. The spans it returns look straight into that
 * list, so use them before the next Collect or Clear.
 */
using System.Runtime.InteropServices;

namespace Tavrel.Engine;

/// <summary>A graphic with all that it inherits from the nodes above it.</summary>
internal readonly record struct DrawItem(
    Graphic Graphic, Rect Rect, Matrix3x2 ToCanvas, float Alpha, Rect Clip, float ClipRadius, bool BlocksPointer, long Order);

/// <summary>The scene trees flattened from back to front. Drawing walks it forwards and the pointer backwards.</summary>
internal sealed class DrawList
{
    private readonly List<DrawItem> _items = [];
    private readonly List<long> _orders = [];

    public static Rect WholeWindow => new(-Display.WindowSize / 2, Display.WindowSize / 2);

    public ReadOnlySpan<DrawItem> Collect()
    {
        _items.Clear();
        LayoutPass.Run();

        var top = new Inherited(default, Matrix3x2.Identity, 1, WholeWindow, 0, true, 0);
        // Skipped when both are the same scene, which would otherwise be listed twice.
        if (Scenes.Active != Scenes.Persistent)
            Visit(Scenes.Active.Root, top);
        Visit(Scenes.Persistent.Root, top);

        // Canvases of a higher sorting order go in front; within one, the order is that of the trees.
        var items = CollectionsMarshal.AsSpan(_items);
        if (!IsInOrder(items))
        {
            CollectionsMarshal.SetCount(_orders, items.Length);
            var orders = CollectionsMarshal.AsSpan(_orders);
            for (var i = 0; i < items.Length; i++)
                orders[i] = items[i].Order;
            // Sorts the list's own storage in place, so Collected sees the result too. The keys
            // are unique, so an unstable sort cannot shuffle equals.
            orders.Sort(items);
        }

        return items;
    }

    /// <summary>What the last <see cref="Collect"/> found.</summary>
    public ReadOnlySpan<DrawItem> Collected => CollectionsMarshal.AsSpan(_items);

    public void Clear() => _items.Clear();

    private static bool IsInOrder(ReadOnlySpan<DrawItem> items)
    {
        for (var i = 1; i < items.Length; i++)
        {
            if (items[i].Order < items[i - 1].Order)
                return false;
        }

        return true;
    }

    /// <summary>
    /// The state comes by value, so what a node changes reaches its children but not its siblings.
    /// </summary>
    private void Visit(Node node, Inherited state)
    {
        if (!node.IsActiveInHierarchy)
            return;

        // Must precede the next line, as both need the parent's rectangle.
        state.ToCanvas = node.ToParent(state.Rect) * state.ToCanvas;
        state.Rect = node.RectIn(state.Rect);
        // A pass of its own before the graphics, so that a group or clip also affects graphics
        // listed ahead of it on the same node.
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case Canvas { Enabled: false }:
                    return;
                case Canvas { SortingOrder: { } order }:
                    state.SortingOrder = order;
                    break;
                case CanvasGroup { Enabled: true } group:
                    state.Alpha *= group.Alpha;
                    state.BlocksPointer &= group.BlocksPointer;
                    break;
                case Clip { Enabled: true } clip:
                    state.Clip = state.Clip.Intersect(state.Rect.Transform(state.ToCanvas));
                    // The innermost clip's radius replaces the outer one, while the clip areas
                    // intersect.
                    state.ClipRadius = clip.Radius * Math.Abs(state.ToCanvas.M22);
                    break;
            }
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true } graphic)
            {
                // Sorting order in the high half, position in the low: order 1 with two items
                // already listed gives 4294967298, above anything of order 0.
                var order = ((long)state.SortingOrder << 32) + _items.Count;
                _items.Add(new(graphic, state.Rect, state.ToCanvas, state.Alpha, state.Clip, state.ClipRadius, state.BlocksPointer, order));
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], state);
    }

    private record struct Inherited(
        Rect Rect, Matrix3x2 ToCanvas, float Alpha, Rect Clip, float ClipRadius, bool BlocksPointer, int SortingOrder);
}
