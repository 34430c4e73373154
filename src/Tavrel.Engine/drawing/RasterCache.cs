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
/// Every picture that drawing keeps, each stamped with the last frame that used it: sprites painted at one size and
/// display scale, their turned copies, the pictures that shading reuses, and the buffer that a sprite in motion is turned
/// into. A rest lets go of all that the last frame did not draw. Painted sprites also go, the longest unused first, when
/// they outgrow a few windows' worth of pixels.
/// </summary>
internal sealed class RasterCache
{
    private const int WindowsWorth = 6;
    private const int MostRasters = 600;

    private readonly Dictionary<(Sprite, Vector2), Raster> _rasters = [];
    private readonly Dictionary<object, (SKImage Picture, long LastUsed)> _shadingPictures = [];
    private float _scale;
    private GRContext? _gpu;
    private long _bytes;

    public RasterCache() => Turned = new TurnedRasters(this);

    /// <summary>The frame being drawn, or else the last one drawn; 0 before the first.</summary>
    public long Frame { get; private set; }

    /// <summary>Drawing goes to pixels in memory, not through OpenGL.</summary>
    public bool IsInMemory => _gpu is null;

    public TurnedRasters Turned { get; }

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
            Evict(raster => raster.LastDrawn < Frame && (_bytes > Budget * 3 / 4 || _rasters.Count > MostRasters * 3 / 4));
        }

        Frame++;
        Turned.BeginFrame();
    }

    /// <summary>Says whether there was anything to let go.</summary>
    public bool ReleaseHidden()
    {
        var kept = _rasters.Count;
        Evict(raster => raster.LastDrawn < Frame);
        var released = _rasters.Count != kept;
        released |= Turned.ReleaseHidden();
        released |= ReleaseShadingPictures(Frame);
        if (!released)
            return false;

        // OpenGL would keep the textures to use again.
        _gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
        return true;
    }

    /// <summary>Lets go of all but the painted sprites, which a new start of the game can use again.</summary>
    public void Clear()
    {
        Turned.Clear();
        ReleaseShadingPictures(long.MaxValue);
    }

    /// <summary>One clear pixel all round gives a turned picture smooth edges.</summary>
    public static int PaddingOf(Sprite sprite, Vector2 size, float scale) => 1 + (int)MathF.Ceiling(sprite.BleedAt(size) * scale);

    /// <summary>Sizes come out of anchor arithmetic, and a rounding error must not make a new picture.</summary>
    public static Vector2 SizeOf(Vector2 size) => Vector2.Round(size * 4) / 4;

    public Raster Get(Raster? known, Sprite sprite, Vector2 size)
    {
        size = SizeOf(size);
        var raster = known;
        if ((raster?.Image is null || raster.Size != size || !raster.Sprite.Equals(sprite))
            && !_rasters.TryGetValue((sprite, size), out raster))
        {
            _rasters[(sprite, size)] = raster = Paint(sprite, size);
            _bytes += raster.Bytes;
        }

        raster.LastDrawn = Frame;
        return raster;
    }

    /// <summary>
    /// A picture that shading copies in place of working out each pixel, painted the first time that its key is asked for.
    /// A new one replaces those that this frame has not used, so that a changing display scale keeps only the current ones.
    /// </summary>
    public SKImage ShadingPicture(object key, Func<SKImage> paint)
    {
        if (!_shadingPictures.TryGetValue(key, out var kept))
        {
            ReleaseShadingPictures(Frame);
            kept.Picture = paint();
        }

        _shadingPictures[key] = (kept.Picture, Frame);
        return kept.Picture;
    }

    private Raster Paint(Sprite sprite, Vector2 size)
    {
        var padding = PaddingOf(sprite, size, _scale);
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

    /// <summary>Lets go of the shading pictures last used before the given frame.</summary>
    private bool ReleaseShadingPictures(long frame)
    {
        var released = false;
        foreach (var (key, kept) in _shadingPictures)
        {
            if (kept.LastUsed >= frame)
                continue;

            kept.Picture.Dispose();
            _shadingPictures.Remove(key);
            released = true;
        }

        return released;
    }
}
