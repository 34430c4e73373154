using SkiaSharp;

namespace Tavrel.Engine;

/// <summary>
/// Drawing in memory, a picture that is turned, mirrored or scaled is resampled pixel by pixel, at some thirty times the
/// cost of a straight copy; a table of cards at their angles spent most of its frame so. A sprite that keeps its place
/// from one frame to the next is therefore resampled once, into a picture of its own, and from then on copied. Only a
/// whole number of pixels lies between that picture and the window, so both are sampled at the same points and the
/// pixels come out as before. Whatever moves is drawn as it always was.
/// </summary>
internal sealed class TurnedRasters
{
    private readonly SKPaint _plain = new();
    private Dictionary<Key, Turned> _drawn = [];
    private Dictionary<Key, Turned> _drawnBefore = [];
    private HashSet<Key> _seen = [];
    private HashSet<Key> _seenBefore = [];

    /// <summary>The turned pictures that are kept.</summary>
    public int Count => _drawn.Count + _drawnBefore.Count;

    /// <summary>Lets go of the pictures that the frame before did not draw.</summary>
    public void BeginFrame()
    {
        foreach (var turned in _drawnBefore.Values)
            turned.Picture.Dispose();
        _drawnBefore.Clear();
        (_drawn, _drawnBefore) = (_drawnBefore, _drawn);
        (_seen, _seenBefore) = (_seenBefore, _seen);
        _seen.Clear();
    }

    public void Clear()
    {
        BeginFrame();
        BeginFrame();
    }

    /// <summary>Draws a picture through a matrix to window pixels, from a copy turned beforehand once it holds still.</summary>
    public void Draw(SKCanvas canvas, Raster raster, SKImage image, in Matrix3x2 matrix, SKSamplingOptions sampling, SKPaint paint)
    {
        var whole = Floor(matrix.Translation);
        var key = new Key(raster, matrix with { Translation = matrix.Translation - whole });
        if (!_drawnBefore.Remove(key, out var turned) && !_drawn.TryGetValue(key, out turned))
        {
            if (!_seenBefore.Contains(key))
            {
                _seen.Add(key);
                SetMatrix(canvas, matrix);
                canvas.DrawImage(image, 0, 0, sampling, paint);
                return;
            }

            turned = Turn(image, key.Matrix, sampling);
        }

        _drawn[key] = turned;
        SetMatrix(canvas, Matrix3x2.CreateTranslation(whole + turned.Offset));
        canvas.DrawImage(turned.Picture, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
    }

    internal static void SetMatrix(SKCanvas canvas, in Matrix3x2 m) =>
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    /// <param name="matrix">Leads to pixels whose whole part has been taken off.</param>
    private Turned Turn(SKImage image, in Matrix3x2 matrix, SKSamplingOptions sampling)
    {
        var bounds = new Rect(Vector2.Zero, new Vector2(image.Width, image.Height)).Transform(matrix);
        var offset = Floor(bounds.Min);
        var size = new Vector2(MathF.Ceiling(bounds.Max.X), MathF.Ceiling(bounds.Max.Y)) - offset;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X + 1, (int)size.Y + 1));
        SetMatrix(surface.Canvas, matrix with { Translation = matrix.Translation - offset });
        surface.Canvas.DrawImage(image, 0, 0, sampling, _plain);
        return new Turned(surface.Snapshot(), offset);
    }

    private static Vector2 Floor(Vector2 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y));

    private readonly record struct Key(Raster Raster, Matrix3x2 Matrix);

    private readonly record struct Turned(SKImage Picture, Vector2 Offset);
}
