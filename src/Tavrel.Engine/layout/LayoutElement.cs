namespace Tavrel.Engine;

/// <summary>Overrules the room that a node takes in its parent's layout.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set => SetShown(ref field, value, affectsLayout: true); }

    public float MinHeight { get; set => SetShown(ref field, value, affectsLayout: true); }

    /// <summary>Negative leaves the node its own height.</summary>
    public float PreferredHeight { get; set => SetShown(ref field, value, affectsLayout: true); } = -1;

    internal static bool TakesPart(Node child) => child.IsActive && child.Get<LayoutElement>() is not { IgnoreLayout: true };

    internal static Vector2 Measure(Node child)
    {
        if (child.Get<LayoutElement>() is { } element)
        {
            var wanted = element.PreferredHeight < 0 ? child.SizeDelta.Y : element.PreferredHeight;
            child.SizeDelta = child.SizeDelta with { Y = Math.Max(element.MinHeight, wanted) };
        }

        return child.SizeDelta;
    }

    /// <summary>Puts a child's upper left corner at an offset to the right of and below its parent's.</summary>
    internal static void Place(Node child, Vector2 offset)
    {
        child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
        child.AnchoredPosition = new Vector2(offset.X, -offset.Y) + (child.SizeDelta * (child.Pivot - Anchor.TopLeft));
    }
}
