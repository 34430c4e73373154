using SkiaSharp;

namespace Tavrel.Engine;

/// <summary>A sprite painted at one size and display scale. Whoever draws it keeps it, to spare the look-up.</summary>
internal sealed class Raster(Sprite sprite, Vector2 size, SKImage image, int padding)
{
    public Sprite Sprite { get; } = sprite;

    public Vector2 Size { get; } = size;

    /// <summary>Null once the cache has let the picture go.</summary>
    public SKImage? Image { get; private set; } = image;

    /// <summary>Pixels around the sprite's own rectangle.</summary>
    public int Padding { get; } = padding;

    public long Bytes { get; } = image.Info.BytesSize64;

    public long LastDrawn { get; set; }

    public void Release()
    {
        Image?.Dispose();
        Image = null;
    }
}

/// <summary>
/// Keeps painted sprites, and lets the longest unused go when they outgrow a few windows' worth of pixels, or all that the
/// last frame did not draw when the window is about to rest.
/// </summary>
internal sealed class RasterCache
{
    private const int WindowsWorth = 6;
    private const int MostRasters = 600;

    private readonly Dictionary<(Sprite, Vector2), Raster> _rasters = [];
    private float _scale;
    private GRContext? _gpu;
    private long _bytes;
    private long _frame;

    private static long Budget => (long)(Display.WindowPixels.X * Display.WindowPixels.Y) * 4 * WindowsWorth;

    /// <summary>
    /// Pictures for a canvas that draws through OpenGL live only as its textures, outside its cache, so that letting one
    /// go gives its memory back.
    /// </summary>
    public void BeginFrame(GRContext? gpu)
    {
        if (_scale != Display.Scale || _gpu != gpu)
        {
            (_scale, _gpu) = (Display.Scale, gpu);
            Evict(_ => true);
        }
        else if (_bytes > Budget || _rasters.Count > MostRasters)
        {
            Evict(raster => raster.LastDrawn < _frame && (_bytes > Budget * 3 / 4 || _rasters.Count > MostRasters * 3 / 4));
        }

        _frame++;
    }

    /// <summary>Says whether there was anything to let go.</summary>
    public bool ReleaseHidden()
    {
        var kept = _rasters.Count;
        Evict(raster => raster.LastDrawn < _frame);
        if (_rasters.Count == kept)
            return false;

        // OpenGL would keep the textures to use again.
        _gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
        return true;
    }

    public Raster Get(Raster? known, Sprite sprite, Vector2 size)
    {
        // Sizes come out of anchor arithmetic, and a rounding error must not make a new picture.
        size = Vector2.Round(size * 4) / 4;
        var raster = known;
        if ((raster?.Image is null || raster.Size != size || !raster.Sprite.Equals(sprite))
            && !_rasters.TryGetValue((sprite, size), out raster))
        {
            _rasters[(sprite, size)] = raster = Paint(sprite, size);
            _bytes += raster.Bytes;
        }

        raster.LastDrawn = _frame;
        return raster;
    }

    private Raster Paint(Sprite sprite, Vector2 size)
    {
        // One clear pixel all round gives a turned picture smooth edges.
        var padding = 1 + (int)MathF.Ceiling(sprite.BleedAt(size) * _scale);
        int Pixels(float length) => (int)MathF.Ceiling(length * _scale) + (2 * padding);
        using var surface = SKSurface.Create(new SKImageInfo(Pixels(size.X), Pixels(size.Y)));
        surface.Canvas.Translate(padding, padding);
        surface.Canvas.Scale(_scale);
        Log.Guard(canvas => sprite.Paint(canvas, size), surface.Canvas);
        var image = surface.Snapshot();
        if (_gpu is not null && image.ToTextureImage(_gpu, mipmapped: false, budgeted: false) is { } texture)
        {
            image.Dispose();
            image = texture;
        }

        return new Raster(sprite, size, image, padding);
    }

    private void Evict(Func<Raster, bool> shouldGo)
    {
        foreach (var raster in _rasters.Values.OrderBy(raster => raster.LastDrawn).ToList().TakeWhile(shouldGo))
        {
            _rasters.Remove((raster.Sprite, raster.Size));
            _bytes -= raster.Bytes;
            raster.Release();
        }
    }
}
