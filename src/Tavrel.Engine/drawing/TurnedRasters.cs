using SkiaSharp;

namespace Tavrel.Engine;

/// <summary>
/// Drawing in memory, Skia resamples a turned picture at some thirty times the cost of a straight copy; a table of cards at
/// their angles spent most of its frame so. Here a turned sprite is resampled into a picture of its own, eight pixels at a
/// time where the processor has the instructions, which is then copied to the window, with the tint and alpha, at a whole
/// number of pixels: so it is sampled at the same points as Skia would sample it. A sprite that keeps its place from one
/// frame to the next keeps that picture, and is only copied. The pictures are the raster cache's, and go by its frames.
/// </summary>
internal sealed class TurnedRasters(RasterCache cache)
{
    private SKBitmap? _scratch;

    /// <summary>Lets go of the buffer, which holds nothing that stays on screen, and says whether there was one.</summary>
    public bool ReleaseBuffer()
    {
        var released = _scratch is not null;
        _scratch?.Dispose();
        _scratch = null;
        return released;
    }

    /// <summary>
    /// Draws a picture through a matrix to window pixels, from a copy turned beforehand once it holds still. Without a canvas
    /// it draws nothing, but keeps and turns the copy as drawing would, for a sprite that a cover hides.
    /// </summary>
    public void Draw(SKCanvas? canvas, Raster raster, SKImage image, in Matrix3x2 matrix, SKSamplingOptions sampling, SKPaint paint)
    {
        using var source = image.PeekPixels();
        if (source is not { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888, AlphaType: SKAlphaType.Premul })
        {
            if (canvas is null)
                return;

            SetMatrix(canvas, matrix);
            canvas.DrawImage(image, 0, 0, sampling, paint);
            return;
        }

        var whole = Floor(matrix.Translation);
        var place = matrix with { Translation = matrix.Translation - whole };
        var turned = cache.TurnedCopy(raster, place, out var heldStill);
        if (turned.Image is null)
        {
            // Until a sprite has held still for a frame, it is taken to be moving.
            if (!heldStill)
            {
                if (canvas is not null)
                    DrawMoving(canvas, source, place, whole, paint);
                return;
            }

            var (picture, offset) = Turn(source, place);
            turned.Keep(picture, offset);
        }

        if (canvas is not null)
            Copy(canvas, turned.Image!, whole + turned.Offset, paint);
    }

    internal static void SetMatrix(SKCanvas canvas, in Matrix3x2 m) =>
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    /// <summary>Resamples into a picture that the next sprite in motion reuses.</summary>
    private void DrawMoving(SKCanvas canvas, SKPixmap source, in Matrix3x2 matrix, Vector2 whole, SKPaint paint)
    {
        var (offset, size) = Place(source, matrix);
        var info = new SKImageInfo(size.Width, size.Height, source.ColorType, SKAlphaType.Premul);
        if (_scratch is null || _scratch.Width < size.Width || _scratch.Height < size.Height || _scratch.ColorType != source.ColorType)
        {
            var room = new SKSizeI(Math.Max(size.Width, _scratch?.Width ?? 0), Math.Max(size.Height, _scratch?.Height ?? 0));
            _scratch?.Dispose();
            _scratch = new SKBitmap(info with { Width = room.Width, Height = room.Height });
        }

        using var scratch = _scratch.PeekPixels();
        Resampler.Turn(Pixels.Of(source), Pixels.Of(scratch, size), matrix with { Translation = matrix.Translation - offset });
        using var picture = SKImage.FromPixels(info, _scratch.GetPixels(), _scratch.RowBytes);
        Copy(canvas, picture, whole + offset, paint);
    }

    private static void Copy(SKCanvas canvas, SKImage picture, Vector2 at, SKPaint paint)
    {
        SetMatrix(canvas, Matrix3x2.CreateTranslation(at));
        canvas.DrawImage(picture, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
    }

    /// <summary>The whole pixels that a picture covers through a matrix.</summary>
    private static (Vector2 Offset, SKSizeI Size) Place(SKPixmap source, in Matrix3x2 matrix)
    {
        var bounds = new Rect(Vector2.Zero, new Vector2(source.Width, source.Height)).Transform(matrix);
        var offset = Floor(bounds.Min);
        var size = new Vector2(MathF.Ceiling(bounds.Max.X), MathF.Ceiling(bounds.Max.Y)) - offset;
        return (offset, new SKSizeI((int)size.X + 1, (int)size.Y + 1));
    }

    /// <param name="matrix">Leads to pixels whose whole part has been taken off.</param>
    private static (SKImage Picture, Vector2 Offset) Turn(SKPixmap source, in Matrix3x2 matrix)
    {
        var (offset, size) = Place(source, matrix);
        using var bitmap = new SKBitmap(size.Width, size.Height, source.ColorType, SKAlphaType.Premul);
        using var target = bitmap.PeekPixels();
        Resampler.Turn(Pixels.Of(source), Pixels.Of(target), matrix with { Translation = matrix.Translation - offset });
        bitmap.SetImmutable();
        return (SKImage.FromBitmap(bitmap), offset);
    }

    private static Vector2 Floor(Vector2 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y));
}
