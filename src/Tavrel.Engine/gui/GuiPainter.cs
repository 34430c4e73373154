/*
 * Draws each visible item in tree order, so a group's frame lies under its children. It needs a
 * tree that GuiLayout has arranged, since bounds, clip and text lines come from there. Fill and
 * DrawText share one paint, and each sets its colour before drawing.
 */
using SkiaSharp;

namespace Tavrel.Engine;

/// <summary>Draws the items of the last GUI pass.</summary>
/// <param name="canvas">Already scaled to GUI units.</param>
/// <param name="skin">The look.</param>
/// <param name="input">Tells which control is held down.</param>
/// <param name="aspect">How much wider than high a GUI unit is on the screen.</param>
internal sealed class GuiPainter(SKCanvas canvas, GuiSkin skin, GuiInput input, float aspect) : IDisposable
{
    private const float DisabledAlpha = 0.35f;

    private readonly SKPaint _paint = new() { IsAntialias = true };

    public void Draw(GuiItem root)
    {
        foreach (var item in root.Descendants().Where(item => item.Bounds.Overlaps(item.Clip)))
        {
            // A canvas clip can only shrink, so it is undone after each item; otherwise it would
            // cut the next one too.
            canvas.Save();
            if (item.Bounds != item.Clip)
                canvas.ClipRect(item.Clip.ToSkia());
            DrawItem(item);
            canvas.Restore();
        }
    }

    public void Dispose() => _paint.Dispose();

    private void DrawItem(GuiItem item)
    {
        var bounds = item.Bounds;
        var fill = item.IsOn || input.IsHeld(item) ? skin.Accent : skin.Control;
        switch (item.Kind)
        {
            case GuiKind.Label:
                DrawText(item, item.TextStyle ?? skin.Text, bounds);
                break;
            case GuiKind.Button:
                Fill(bounds, fill);
                DrawText(item, skin.Caption, bounds);
                break;
            case GuiKind.Toggle:
                // Dividing by the aspect makes the box square on the screen: at aspect 2, a height
                // of 22 takes 11 units of width.
                var box = new Rect(bounds.Min.X, bounds.Min.Y, bounds.Height / aspect, bounds.Height);
                Fill(box.Grow(-skin.Spacing), fill);
                if (item.IsOn)
                    Fill(box.Grow(-skin.Spacing * 2.4f), Color.White);
                var beside = bounds with { Min = new(box.Max.X + skin.Spacing, bounds.Min.Y) };
                DrawText(item, skin.Caption with { Align = TextAlign.Left }, beside);
                break;
            // Only groups get here, and a style that the skin has no frame for draws nothing.
            case var _ when item.Style is not null && skin.Frames.TryGetValue(item.Style, out var frame):
                Fill(bounds, frame);
                break;
        }
    }

    private void Fill(Rect rect, Color color)
    {
        _paint.Color = color;
        canvas.DrawRoundRect(rect.ToSkia(), skin.CornerRadius / aspect, skin.CornerRadius, _paint);
    }

    private void DrawText(GuiItem item, TextStyle style, Rect box)
    {
        var layout = item.Layout!;
        using var font = Fonts.Create(layout.FontSize, style.Heavy);
        _paint.Color = item.IsEnabled ? style.Color : style.Color.WithAlpha(DisabledAlpha);
        // Counts on TextAlign being numbered like SKTextAlign, 0 left, 1 centre, 2 right: a box
        // 100 wide puts x at 0, 50 or 100 from its left edge.
        var x = box.Min.X + (box.Width * (int)style.Align / 2);
        // Starts at the top of the centred block and drops to where capitals sit in the middle of
        // the first line: size 10 with capitals 7 high gives 8.5.
        var baseline = box.Center.Y - (layout.Height / 2) + ((font.Size + font.Metrics.CapHeight) / 2);
        foreach (var line in layout.Lines)
        {
            canvas.DrawText(line, x, baseline, (SKTextAlign)style.Align, font, _paint);
            baseline += font.Size * TextLayout.LineSpacing;
        }
    }
}
