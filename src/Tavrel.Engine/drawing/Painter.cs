using SkiaSharp;

namespace Tavrel.Engine;

/// <summary>The few strokes that every graphic is drawn with. Rectangles are local; matrices lead from there to the canvas.</summary>
internal sealed class Painter
{
    private const int MostTints = 256;

    private readonly RasterCache _rasters = new();
    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    private readonly SKPaint _imagePaint = new();
    private readonly SKPaint _fillPaint = new();
    private SKCanvas? _canvas;
    private Raster? _picture;
    private int _pictures;
    private bool _usedTurned;

    public SKCanvas Canvas => _canvas ?? throw new InvalidOperationException("No frame is being drawn.");

    /// <summary>While set, the strokes draw nothing, but keep the pictures that they would draw and paint any that is missing.</summary>
    public bool IsKeeping { get; set; }

    /// <summary>
    /// The one painted sprite that the strokes since <see cref="CountPictures"/> used, copied upright, or null where they
    /// used none, more, or a turned copy.
    /// </summary>
    public Raster? OnlyPicture => _pictures == 1 && !_usedTurned ? _picture : null;

    /// <summary>Starts counting the pictures that one graphic's strokes use.</summary>
    public void CountPictures() => (_picture, _pictures, _usedTurned) = (null, 0, false);

    public void BeginFrame(SKCanvas canvas)
    {
        _canvas = canvas;
        _rasters.BeginFrame(canvas.Context as GRContext);
    }

    /// <summary>Draws on another canvas within the frame under way, or the last one, without starting a frame.</summary>
    public void DrawOn(SKCanvas canvas) => _canvas = canvas;

    public RasterCache Rasters => _rasters;

    public bool ReleaseHidden() => _rasters.ReleaseHidden();

    /// <summary>Lets the canvas be drawn on in local units, y up.</summary>
    public void UseLocalSpace(in Matrix3x2 toCanvas) => SetMatrix(toCanvas * Display.CanvasToWindow);

    public void FillRect(Rect rect, in Matrix3x2 toCanvas, Color color)
    {
        if (IsKeeping)
            return;

        UseLocalSpace(toCanvas);
        _fillPaint.Color = color;
        _fillPaint.IsAntialias = toCanvas.M12 != 0;
        Canvas.DrawRect(rect.ToSkia(), _fillPaint);
    }

    /// <summary>
    /// Whether a stroke through this matrix gives other pixels where a clip cuts it short than where it is drawn whole, as
    /// Skia does in memory: a turned fill is smoothed, which it works out afresh for the clip, and a picture at another size
    /// than its own but upright is resampled in steps that start where the clip starts its rows. A picture copied pixel for
    /// pixel, or turned (<see cref="TurnedRasters"/>), gives the same pixels, as does an upright fill.
    /// </summary>
    public static bool IsCutSensitive(bool picture, in Matrix3x2 toCanvas) =>
        picture ? toCanvas.M12 == 0 && toCanvas.M21 == 0 && !IsExact(toCanvas) : toCanvas.M12 != 0;

    public void DrawSprite(ref Raster? raster, Sprite sprite, Rect rect, in Matrix3x2 toCanvas, Color tint)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || tint.A <= 0)
            return;

        raster = _rasters.Get(raster, sprite, rect.Size);
        var matrix = PictureToWindow(rect, raster.Padding, toCanvas);
        var isTurned = !IsExact(matrix) && _rasters.IsInMemory && (matrix.M12 != 0 || matrix.M21 != 0);
        (_picture, _pictures, _usedTurned) = (raster, _pictures + 1, _usedTurned || isTurned);
        if (IsKeeping)
        {
            if (isTurned)
                _rasters.Turned.Draw(null, raster, raster.Image!, matrix, default, _imagePaint);
            return;
        }

        _imagePaint.Color = Color.White.WithAlpha(tint.A);
        _imagePaint.ColorFilter = TintFilter(tint.WithAlpha(1));
        if (IsExact(matrix))
        {
            SetMatrix(Matrix3x2.CreateTranslation(Vector2.Round(matrix.Translation)));
            Canvas.DrawImage(raster.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), _imagePaint);
        }
        else if (isTurned)
        {
            _rasters.Turned.Draw(Canvas, raster, raster.Image!, matrix, new SKSamplingOptions(SKFilterMode.Linear), _imagePaint);
        }
        else
        {
            SetMatrix(matrix);
            Canvas.DrawImage(raster.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), _imagePaint);
        }
    }

    /// <summary>
    /// The one rule of a cover of the whole window: drawing a fill, or a sprite that paints its rectangle opaque, as the draw
    /// list places it leaves no pixel of the window as it was. So it is drawn whole and wholly opaque, by its own colour and
    /// by the alpha of every group above it, no clip cuts it short of the window, and it is upright and takes every pixel.
    /// </summary>
    /// <param name="colorAlpha">The alpha of the graphic's own colour.</param>
    /// <param name="share">The share of the rectangle that is drawn.</param>
    public static bool CoversWindow(Sprite? sprite, in DrawItem item, float colorAlpha, float share)
    {
        if (share < 1 || colorAlpha < 1 || item.Alpha < 1 || item.ClipRadius != 0 || item.Clip != DrawList.WholeWindow
            || sprite?.IsOpaque == false)
        {
            return false;
        }

        var toWindow = item.ToCanvas * Display.CanvasToWindow;
        if (toWindow.M12 != 0 || toWindow.M21 != 0)
            return false;

        var window = new Rect(Vector2.Zero, Display.WindowPixels);
        if (sprite is null)
        {
            // An upright fill is not smoothed, so it takes every pixel whose centre it covers.
            var filled = item.Rect.Transform(toWindow);
            return filled.Min.X <= 0.25f && filled.Min.Y <= 0.25f && filled.Max.X >= window.Max.X - 0.25f && filled.Max.Y >= window.Max.Y - 0.25f;
        }

        // A copy pixel for pixel is opaque in the whole pixels of the rectangle, which start where the picture's padding ends.
        var size = RasterCache.SizeOf(item.Rect.Size);
        var padding = RasterCache.PaddingOf(sprite, size, Display.Scale);
        var matrix = PictureToWindow(item.Rect, padding, item.ToCanvas);
        var corner = Vector2.Round(matrix.Translation) + new Vector2(padding);
        var whole = new Vector2(MathF.Floor(size.X * Display.Scale), MathF.Floor(size.Y * Display.Scale));
        return IsExact(matrix) && corner.X <= 0 && corner.Y <= 0 && corner.X + whole.X >= window.Max.X && corner.Y + whole.Y >= window.Max.Y;
    }

    /// <summary>
    /// The local rectangle that a sprite's picture may cover: its bleed, and beyond that the picture's clear pixel and the
    /// rounding of its bleed, size and place to whole pixels, and of its size to quarter units. It is the one margin by which
    /// a frame drawn in part reaches beyond what a graphic draws.
    /// </summary>
    public static Rect Reach(Sprite sprite, Rect rect) => Reach(sprite.BleedAt(RasterCache.SizeOf(rect.Size)), rect);

    /// <inheritdoc cref="Reach(Sprite, Rect)"/>
    public static Rect Reach(float bleed, Rect rect) => rect.Grow(bleed + 0.25f + (3 / Display.Scale));

    public int TurnedPictures => _rasters.TurnedPictures;

    public void Clear() => _rasters.Clear();

    /// <summary>From a sprite's picture, padding and all, to window pixels.</summary>
    private static Matrix3x2 PictureToWindow(Rect rect, int padding, in Matrix3x2 toCanvas)
    {
        var pixel = 1 / Display.Scale;
        var margin = padding * pixel;
        return new Matrix3x2(pixel, 0, 0, -pixel, rect.Min.X - margin, rect.Max.Y + margin) * toCanvas * Display.CanvasToWindow;
    }

    /// <summary>An upright picture at its own size is copied pixel for pixel, which is both sharper and faster.</summary>
    private static bool IsExact(in Matrix3x2 matrix) =>
        Math.Abs(matrix.M11 - 1) + Math.Abs(matrix.M22 - 1) + Math.Abs(matrix.M12) + Math.Abs(matrix.M21) < 0.0005f;

    private void SetMatrix(in Matrix3x2 m) => TurnedRasters.SetMatrix(Canvas, m);

    private SKColorFilter? TintFilter(SKColor tint)
    {
        if (tint == SKColors.White)
            return null;

        if (!_tints.TryGetValue(tint, out var filter))
        {
            if (_tints.Count >= MostTints)
                _tints.Clear();
            _tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        return filter;
    }
}

internal static class SkiaConversions
{
    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);
}
