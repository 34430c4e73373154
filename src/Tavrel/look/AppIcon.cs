using SkiaSharp;

namespace Tavrel.Look;

/// <summary>A minus card and a plus card, bold enough to read in a task bar.</summary>
public static class AppIcon
{
    public static readonly Sprite Sprite = Sprite.Fixed(128, 128, canvas =>
    {
        canvas.Box(SKRect.Create(128, 128), 28, Theme.Indigo);
        PaintCard(canvas, 45, -14, Theme.Orange, "M-17 0H3");
        PaintCard(canvas, 80, 10, Theme.Sky, "M-14 0H14M0 -14V14");
    });

    private static void PaintCard(SKCanvas canvas, float x, float degrees, Palette palette, string sign)
    {
        using var placed = canvas.Move(x, 64, degrees: degrees);
        var card = Strokes.Around(0, 0, 62, 86);
        canvas.Box(card, 11, Color.White);
        canvas.Box(card.Inset(4), 8, palette);
        canvas.Shape(sign, Brush.Stroke(Color.White, 10));
    }
}
