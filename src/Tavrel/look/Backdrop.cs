using SkiaSharp;

namespace Tavrel.Look;

/// <summary>A screen's background: a gradient with a soft light behind the middle and a faint scatter of plus and minus signs.</summary>
public sealed class Backdrop(Color top, Color bottom) : Sprite(Display.ReferenceSize, bleed: 0)
{
    public static readonly Backdrop Menu = new(Color.Hex(0x5B4FD6), Color.Hex(0x1A1450));

    /// <summary>How far below the middle the glow has its centre.</summary>
    internal const float GlowDrop = 160;

    internal const float GlowRadius = 720;

    /// <summary>The glow's alpha at its centre.</summary>
    internal const float GlowStrength = 0.15f;

    private const float SignSpacing = 250;

    private readonly (Color Top, Color Bottom) _colors = (top, bottom);

    public override bool IsOpaque => _colors.Top.A >= 1 && _colors.Bottom.A >= 1;

    public override bool Equals(object? obj) => obj is Backdrop other && _colors == other._colors;

    public override int GetHashCode() => _colors.GetHashCode();

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        PaintLight(canvas, size);

        using var centred = canvas.Move(size.X / 2, size.Y / 2);
        var (columns, rows) = ((int)(size.X / SignSpacing / 2) + 1, (int)(size.Y / SignSpacing / 2) + 1);
        for (var row = -rows; row <= rows; row++)
        {
            for (var column = -columns; column <= columns; column++)
                PaintSign(canvas, column, row);
        }
    }

    /// <summary>The gradient and the glow, which is the same on every backdrop.</summary>
    internal void PaintLight(SKCanvas canvas, Vector2 size)
    {
        Shading.FillGradient(canvas, SKRect.Create(size.X, size.Y), _colors.Top, _colors.Bottom);
        Shading.FillGlow(canvas, new SKPoint(size.X / 2, (size.Y / 2) - GlowDrop), GlowRadius, GlowStrength);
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
