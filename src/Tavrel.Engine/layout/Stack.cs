namespace Tavrel.Engine;

/// <summary>The numbers are the indexes into a <see cref="Vector2"/>.</summary>
public enum Axis
{
    Horizontal = 0,
    Vertical = 1,
}

/// <summary>A row or a column. It lines up the children that are switched on, and gives its node their joint size.</summary>
public sealed class Stack(Axis axis, float gap) : Component, ILayout
{
    /// <summary>Where narrower children sit across the line: 0 left or top, 0.5 in the middle, 1 right or bottom.</summary>
    public float Alignment { get; set => SetShown(ref field, value, affectsLayout: true); } = 0.5f;

    public Vector2 Padding { get; set => SetShown(ref field, value, affectsLayout: true); }

    public Stack Aligned(float alignment)
    {
        Alignment = alignment;
        return this;
    }

    public Stack Padded(float horizontal, float vertical)
    {
        Padding = new Vector2(horizontal, vertical);
        return this;
    }

    void ILayout.Arrange()
    {
        var (along, across) = ((int)axis, 1 - (int)axis);
        var children = Node.Children;
        var thickness = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            if (LayoutElement.TakesPart(children[i]))
                thickness = Math.Max(thickness, LayoutElement.Measure(children[i])[across]);
        }

        var offset = Vector2.Zero;
        for (var i = 0; i < children.Count; i++)
        {
            if (!LayoutElement.TakesPart(children[i]))
                continue;

            offset[across] = (thickness - children[i].SizeDelta[across]) * Alignment;
            LayoutElement.Place(children[i], Padding + offset);
            offset[along] += children[i].SizeDelta[along] + gap;
        }

        (offset[along], offset[across]) = (Math.Max(0, offset[along] - gap), thickness);
        Node.SizeDelta = offset + (2 * Padding);
    }
}
