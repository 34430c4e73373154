using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavrel.Engine;

/// <summary>
/// Gradients as large as the screen, for art to paint with. Shading costs for every pixel, so where the canvas is only
/// moved and scaled, a gradient goes on as a solid fill per row of pixels, and a glow as a copy of a picture worked out
/// once and kept with the painted sprites, in the cache that hands its canvas to the sprite. Under any other matrix, a
/// shader paints them.
/// </summary>
public static class Shading
{
    /// <summary>From <paramref name="top"/> at the top edge to <paramref name="bottom"/> at the bottom one.</summary>
    public static void FillGradient(SKCanvas canvas, SKRect rect, Color top, Color bottom)
    {
        var matrix = canvas.TotalMatrix;
        if (!IsMovedAndScaled(matrix))
        {
            using var shader = top == bottom ? null : SKShader.CreateLinearGradient(
                new(0, rect.Top), new(0, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Color = shader is null ? top : SKColors.White, Shader = shader };
            canvas.DrawRect(rect, paint);
            return;
        }

        using var unmoved = new SKAutoCanvasRestore(canvas);
        canvas.ResetMatrix();
        FillRows(canvas, matrix.MapRect(rect), top, bottom);
    }

    /// <summary>
    /// White that fades from <paramref name="alpha"/> at the centre to nothing at <paramref name="radius"/>. Where the
    /// canvas is only moved and scaled, the centre goes to the nearest pixel corner, so that drawing it is a plain copy.
    /// </summary>
    public static void FillGlow(SKCanvas canvas, SKPoint centre, float radius, float alpha)
    {
        var matrix = canvas.TotalMatrix;
        SKColor from = Color.White.WithAlpha(alpha);
        if (!IsMovedAndScaled(matrix))
        {
            var bounds = SKRect.Create(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);
            using var shader = SKShader.CreateRadialGradient(
                new(bounds.MidX, bounds.MidY), bounds.Width / 2, [from, from.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Shader = shader };
            canvas.DrawOval(bounds, paint);
            return;
        }

        // A sprite's picture keeps its glow in the cache that paints it; art painted elsewhere works it out for the once.
        var pixels = radius * matrix.ScaleX;
        var reach = (int)MathF.Ceiling(pixels) + 1;
        var cache = (canvas as PaintingCanvas)?.Cache;
        var glow = cache?.ShadingPicture(new GlowKey(pixels, from.Alpha), () => WorkOutGlow(pixels, reach, from.Alpha))
            ?? WorkOutGlow(pixels, reach, from.Alpha);
        var at = matrix.MapPoint(centre);
        using var unmoved = new SKAutoCanvasRestore(canvas);
        canvas.ResetMatrix();
        canvas.DrawImage(glow, MathF.Round(at.X) - reach, MathF.Round(at.Y) - reach, SKSamplingOptions.Default);
        if (cache is null)
            glow.Dispose();
    }

    private static bool IsMovedAndScaled(SKMatrix matrix) =>
        matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, ScaleX: > 0 } && matrix.ScaleX == matrix.ScaleY;

    /// <summary>Each row takes the colour at its pixels' centre, mixed as the gradient shader mixes: unpremultiplied, from the 8-bit ends.</summary>
    private static void FillRows(SKCanvas canvas, SKRect pixels, Color top, Color bottom)
    {
        var (from, to) = ((SKColorF)(SKColor)top, (SKColorF)(SKColor)bottom);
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

    /// <summary>
    /// Worked out here as the radial gradient would shade each pixel's centre: Skia's shading costs several times as much,
    /// and on the first frame it is the greater part of start-up. The centre is on the corner of pixel (reach, reach).
    /// </summary>
    private static SKImage WorkOutGlow(float radius, int reach, byte alpha)
    {
        var side = 2 * reach;
        using var picture = new SKBitmap(side, side, isOpaque: false);
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        pixels.Clear();
        for (var y = 0; y < side; y++)
        {
            var across = y + 0.5f - reach;
            for (var x = 0; x < side; x++)
            {
                var along = x + 0.5f - reach;
                var rest = 1 - (MathF.Sqrt((along * along) + (across * across)) / radius);

                // Premultiplied white has all four channels alike, whatever their order.
                if (rest > 0)
                    pixels[(y * side) + x] = 0x01010101u * (uint)((alpha * rest) + 0.5f);
            }
        }

        // Once immutable, the picture's pixels are shared with the image rather than copied.
        picture.SetImmutable();
        return SKImage.FromBitmap(picture);
    }

    private readonly record struct GlowKey(float Radius, byte Alpha);
}
