/*
 * Turns the item tree into rectangles and fitted text in one recursive walk: Place sizes an item
 * and PlaceChildren lays out a group's children, each calling the other. The root's children must
 * arrive with Bounds already set. GuiPainter and GuiInput read the resulting Bounds, Clip, Layout
 * and MaxScroll.
 */
namespace Tavrel.Engine;

/// <summary>Gives every item of a pass its rectangle: widths are handed down, heights add up.</summary>
internal static class GuiLayout
{
    private const int MostRememberedTexts = 2000;

    /// <summary>Passes repeat on every frame, and measuring text is the costly part of one.</summary>
    private static readonly Dictionary<(string, TextStyle, Vector2), TextLayout> Texts = [];

    public static void Arrange(GuiItem root, GuiSkin skin)
    {
        foreach (var item in root.Children)
        {
            // Place overwrites Bounds with the height it works out, so the given rectangle is
            // saved here and put back below.
            var bounds = item.Bounds;
            if (item.Kind == GuiKind.Label)
                item.Layout = Fit(item.Text, item.TextStyle ?? skin.Text, bounds.Size);
            else
                Place(item, bounds.Min, bounds.Width, bounds, skin);
            (item.Bounds, item.Clip) = (bounds, bounds);
        }
    }

    /// <summary>Returns the item's height.</summary>
    private static float Place(GuiItem item, Vector2 corner, float width, Rect clip, GuiSkin skin)
    {
        var height = item.FixedHeight > 0 ? item.FixedHeight : skin.ControlHeight;
        switch (item.Kind)
        {
            case GuiKind.Label:
                item.Layout = Fit(item.Text, item.TextStyle ?? skin.Text, new Vector2(width, float.MaxValue));
                height = item.Layout.Height + skin.Spacing;
                break;
            case GuiKind.Button:
                item.Layout = Fit(item.Text, skin.Caption, new Vector2(width - skin.Spacing, height));
                break;
            case GuiKind.Toggle:
                item.Layout = Fit(item.Text, skin.Caption, new Vector2(width - height, height));
                break;
            case GuiKind.ScrollView:
                // Children are clipped to the visible part of the window, while the view itself
                // keeps the outer clip. Content 500 high in a view of 200 gives a MaxScroll of
                // 300.
                var window = new Rect(corner.X, corner.Y, width, height).Intersect(clip);
                item.MaxScroll = Math.Max(0, PlaceChildren(item, corner with { Y = corner.Y - item.Scroll }, width, window, skin) - height);
                break;
            default:
                height = PlaceChildren(item, corner, width, clip, skin);
                break;
        }

        (item.Bounds, item.Clip) = (new Rect(corner.X, corner.Y, width, height), clip);
        return height;
    }

    private static float PlaceChildren(GuiItem group, Vector2 corner, float width, Rect clip, GuiSkin skin)
    {
        var padding = group.Style is null ? 0 : skin.Spacing * 1.5f;
        var isRow = group.Kind == GuiKind.Row;
        // Adding one gap before dividing and taking it off after shares the width over n children
        // and n - 1 gaps: without padding, 100 units at spacing 3 give two children 48.5 each. An
        // empty row divides by zero, which floats allow, and the loop then never uses the result.
        var childWidth = ((width - (2 * padding) + skin.Spacing) / (isRow ? group.Children.Count : 1)) - skin.Spacing;
        var (offset, bottom) = (new Vector2(padding), padding);
        foreach (var child in group.Children)
        {
            var height = Place(child, corner + offset, childWidth, clip, skin);
            // In a row this finds the tallest child, in a column the end of the last one.
            bottom = Math.Max(bottom, offset.Y + height);
            offset += isRow ? new Vector2(childWidth + skin.Spacing, 0) : new Vector2(0, height + skin.Spacing);
        }

        return bottom + padding;
    }

    private static TextLayout Fit(string text, TextStyle style, Vector2 box)
    {
        // The box is part of the key, so a new width adds new entries; emptying the cache limits
        // its growth.
        if (Texts.Count > MostRememberedTexts)
            Texts.Clear();
        if (!Texts.TryGetValue((text, style, box), out var layout))
            Texts[(text, style, box)] = layout = TextLayout.Fit(text, style, box);
        return layout;
    }
}
