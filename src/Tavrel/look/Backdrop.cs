using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavrel.Look;

/// <summary>A screen's background: a gradient with a soft light behind the middle and a faint scatter of plus and minus signs.</summary>
public sealed class Backdrop(Color top, Color bottom) : Sprite(Display.ReferenceSize, bleed: 0)
{
    public static readonly Backdrop Menu = new(Color.Hex(0x5B4FD6), Color.Hex(0x1A1450));

    private const float SignSpacing = 250;
    private const float GlowRadius = 720;

    private static readonly Brush GlowBrush = Brush.Glow(Color.White.WithAlpha(0.15f));
    private static readonly Lock GlowGate = new();

    /// <summary>The glow painted for one display scale, with its centre on the corner of pixel (Reach, Reach).</summary>
    private static (float Scale, int Reach, SKImage Picture)? _glow;

    private readonly (Color Top, Color Bottom) _colors = (top, bottom);

    static Backdrop() => StaticState.OnReset(() =>
    {
        lock (GlowGate)
        {
            _glow?.Picture.Dispose();
            _glow = null;
        }
    });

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

    /// <summary>
    /// The gradient and the glow. Shading costs for every pixel, so where the canvas is only moved and scaled, the gradient
    /// goes on as a solid fill per row of pixels and the glow as a copy of a picture painted once.
    /// </summary>
    internal void PaintLight(SKCanvas canvas, Vector2 size)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0
            || matrix.ScaleX <= 0 || matrix.ScaleX != matrix.ScaleY)
        {
            canvas.Box(SKRect.Create(size.X, size.Y), 0, new Brush(_colors.Top, _colors.Bottom));
            canvas.Disc(size.X / 2, (size.Y / 2) - 160, GlowRadius, GlowBrush);
            return;
        }

        using var unmoved = new SKAutoCanvasRestore(canvas);
        canvas.ResetMatrix();
        PaintGradientRows(canvas, matrix.MapRect(SKRect.Create(size.X, size.Y)));
        PaintGlow(canvas, matrix.MapPoint(size.X / 2, (size.Y / 2) - 160), matrix.ScaleX);
    }

    /// <summary>Each row takes the colour at its pixels' centre, mixed as the gradient shader mixes: unpremultiplied, from the 8-bit ends.</summary>
    private void PaintGradientRows(SKCanvas canvas, SKRect pixels)
    {
        var (from, to) = ((SKColorF)(SKColor)_colors.Top, (SKColorF)(SKColor)_colors.Bottom);
        SKColorF At(int row)
        {
            var t = Math.Clamp((row + 0.5f - pixels.Top) / pixels.Height, 0, 1);
            return new(float.Lerp(from.Red, to.Red, t), float.Lerp(from.Green, to.Green, t), float.Lerp(from.Blue, to.Blue, t), float.Lerp(from.Alpha, to.Alpha, t));
        }

        // Rows that come out alike in 8 bits go on as one fill.
        static uint Stored(SKColorF color)
        {
            static uint Byte(float channel) => (uint)((channel * 255) + 0.5f);
            return Byte(color.Alpha) << 24 | Byte(color.Red * color.Alpha) << 16 | Byte(color.Green * color.Alpha) << 8 | Byte(color.Blue * color.Alpha);
        }

        using var paint = new SKPaint { IsAntialias = true };
        var last = (int)MathF.Ceiling(pixels.Bottom);
        for (var (first, next) = ((int)MathF.Floor(pixels.Top), 0); first < last; first = next)
        {
            var color = At(first);
            for (next = first + 1; next < last && Stored(At(next)) == Stored(color); next++)
            {
            }

            paint.ColorF = color;
            canvas.DrawRect(new SKRect(pixels.Left, Math.Max(first, pixels.Top), pixels.Right, Math.Min(next, pixels.Bottom)), paint);
        }
    }

    /// <summary>The glow is the same on every backdrop. Its centre goes to the nearest pixel corner, so that drawing it is a plain copy.</summary>
    private static void PaintGlow(SKCanvas canvas, SKPoint centre, float scale)
    {
        lock (GlowGate)
        {
            if (_glow is not { } glow || glow.Scale != scale)
            {
                _glow?.Picture.Dispose();
                var reach = (int)MathF.Ceiling(GlowRadius * scale) + 1;
                _glow = glow = (scale, reach, WorkOutGlow(GlowRadius * scale, reach));
            }

            canvas.DrawImage(glow.Picture, MathF.Round(centre.X) - glow.Reach, MathF.Round(centre.Y) - glow.Reach, SKSamplingOptions.Default);
        }
    }

    /// <summary>
    /// White that fades from the centre to the rim, worked out here as the radial gradient would shade it at each pixel's
    /// centre: Skia's shading costs several times as much, and on the first frame it is the greater part of start-up.
    /// </summary>
    private static SKImage WorkOutGlow(float radius, int reach)
    {
        var side = 2 * reach;
        using var picture = new SKBitmap(side, side, isOpaque: false);
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        pixels.Clear();
        float centreAlpha = ((SKColor)GlowBrush.From).Alpha;
        for (var y = 0; y < side; y++)
        {
            var across = y + 0.5f - reach;
            for (var x = 0; x < side; x++)
            {
                var along = x + 0.5f - reach;
                var rest = 1 - (MathF.Sqrt((along * along) + (across * across)) / radius);

                // Premultiplied white has all four channels alike, whatever their order.
                if (rest > 0)
                    pixels[(y * side) + x] = 0x01010101u * (uint)((centreAlpha * rest) + 0.5f);
            }
        }

        // Once immutable, the picture's pixels are shared with the image rather than copied.
        picture.SetImmutable();
        return SKImage.FromBitmap(picture);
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
