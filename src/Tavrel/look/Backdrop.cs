using SkiaSharp;

namespace Tavrel.Look;

/// <summary>A screen's background: a gradient with a soft light behind the middle and a faint scatter of plus and minus signs.</summary>
public sealed class Backdrop(Color top, Color bottom) : Sprite(Display.ReferenceSize, bleed: 0)
{
    public static readonly Backdrop Menu = new(Color.Hex(0x5B4FD6), Color.Hex(0x1A1450));

    private const float SignSpacing = 250;

    private readonly (Color Top, Color Bottom) _colors = (top, bottom);

    public override bool Equals(object? obj) => obj is Backdrop other && _colors == other._colors;

    public override int GetHashCode() => _colors.GetHashCode();

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        canvas.Box(SKRect.Create(size.X, size.Y), 0, new Brush(_colors.Top, _colors.Bottom));

        using var centred = canvas.Move(size.X / 2, size.Y / 2);
        canvas.Disc(0, -160, 720, Brush.Glow(Color.White.WithAlpha(0.15f)));

        var (columns, rows) = ((int)(size.X / SignSpacing / 2) + 1, (int)(size.Y / SignSpacing / 2) + 1);
        for (var row = -rows; row <= rows; row++)
        {
            for (var column = -columns; column <= columns; column++)
                PaintSign(canvas, column, row);
        }
    }

    /// <summary>Placed by its grid cell alone, so that resizing the window reveals more signs and moves none.</summary>
    private static void PaintSign(SKCanvas canvas, int column, int row)
    {
        var noise = unchecked((uint)((column * 73856093) ^ (row * 19349663) ^ 83492791) * 2654435761u);
        float Share(int shift) => ((noise >> shift) & 255) / 255f;

        var place = new Vector2(column + (Share(24) * 0.8f), row + (Share(16) * 0.8f)) * SignSpacing;
        using var placed = canvas.Move(place.X, place.Y, scale: 0.6f + Share(8));
        canvas.Shape(Share(12) < 0.5f ? "M-16 0H16" : "M-16 0H16M0 -16V16", Brush.Stroke(Color.White.WithAlpha(0.03f), 6));
    }
}
