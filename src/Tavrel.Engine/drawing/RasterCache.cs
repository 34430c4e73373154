using SkiaSharp;

namespace Tavrel.Engine;

/// <summary>What a kept picture is, which decides when it goes.</summary>
[Flags]
internal enum EKept
{
    /// <summary>A sprite painted at one size and display scale.</summary>
    Painted = 1,

    /// <summary>A painted sprite resampled at its angle, once it holds still.</summary>
    Turned = 2,

    /// <summary>A picture that shading copies in place of working out each pixel.</summary>
    Shading = 4,

    All = Painted | Turned | Shading,
}

/// <summary>A picture that drawing keeps, stamped with the last frame that used it.</summary>
internal abstract class KeptPicture(EKept kind)
{
    public EKept Kind { get; } = kind;

    /// <summary>Null once the cache has let the picture go, or before it is made.</summary>
    public SKImage? Image { get; protected set; }

    public long LastUsed { get; set; }

    public void Release()
    {
        Image?.Dispose();
        Image = null;
    }
}

/// <summary>A sprite painted at one size and display scale. Whoever draws it keeps it, to spare the look-up.</summary>
internal sealed class Raster : KeptPicture
{
    public Raster(Sprite sprite, Vector2 size, SKImage image, int padding)
        : base(EKept.Painted) => (Sprite, Size, Image, Padding, Bytes) = (sprite, size, image, padding, image.Info.BytesSize64);

    public Sprite Sprite { get; }

    public Vector2 Size { get; }

    /// <summary>Pixels around the sprite's own rectangle.</summary>
    public int Padding { get; }

    public long Bytes { get; }
}

/// <summary>A painted sprite resampled at one place between whole pixels; its picture is made once it has held still.</summary>
internal sealed class TurnedPicture() : KeptPicture(EKept.Turned)
{
    /// <summary>From the whole pixel of the sprite's place to the picture's corner.</summary>
    public Vector2 Offset { get; private set; }

    public void Keep(SKImage picture, Vector2 offset) => (Image, Offset) = (picture, offset);
}

internal sealed class ShadingPicture : KeptPicture
{
    public ShadingPicture(SKImage picture)
        : base(EKept.Shading) => Image = picture;
}

/// <summary>
/// Every picture that drawing keeps, in one store, each stamped with the last frame that used it: sprites painted at one
/// size and display scale, their turned copies, and the pictures that shading reuses. One release lets them go: a rest lets
/// go of all that the last frame did not use, a turned copy goes as soon as a frame has not drawn it, and painted sprites
/// also go, the longest unused first, when they outgrow a few windows' worth of pixels. The cache is used from the main
/// thread only.
/// </summary>
internal sealed class RasterCache
{
    private const int WindowsWorth = 6;
    private const int MostRasters = 600;

    private readonly Dictionary<Key, KeptPicture> _kept = [];
    private float _scale;
    private GRContext? _gpu;
    private long _bytes;
    private int _rasters;
    private int _turned;

    /// <summary>The turned copies that the frame under way has used so far.</summary>
    private int _turnedUsed;

    public RasterCache() => Turned = new TurnedRasters(this);

    /// <summary>The frame being drawn, or else the last one drawn; 0 before the first.</summary>
    public long Frame { get; private set; }

    /// <summary>Drawing goes to pixels in memory, not through OpenGL.</summary>
    public bool IsInMemory => _gpu is null;

    public TurnedRasters Turned { get; }

    /// <summary>The turned pictures that are kept.</summary>
    public int TurnedPictures => _kept.Values.Count(kept => kept is TurnedPicture { Image: not null });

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
            Release(EKept.Painted, long.MaxValue);
        }
        else if (_bytes > Budget || _rasters > MostRasters)
        {
            Evict();
        }

        // A sprite that holds still is drawn in every frame, so a turned copy that the frame before did not draw has moved.
        Frame++;
        if (_turnedUsed < _turned)
            Release(EKept.Turned, Frame - 1);
        _turnedUsed = 0;
    }

    /// <summary>Says whether there was anything to let go.</summary>
    public bool ReleaseHidden()
    {
        var released = Release(EKept.All, Frame) | Turned.ReleaseBuffer();
        if (!released)
            return false;

        // OpenGL would keep the textures to use again.
        _gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
        return true;
    }

    /// <summary>Lets go of all but the painted sprites, which a new start of the game can use again.</summary>
    public void Clear()
    {
        Release(EKept.Turned | EKept.Shading, long.MaxValue);
        Turned.ReleaseBuffer();
    }

    /// <summary>One clear pixel all round gives a turned picture smooth edges.</summary>
    public static int PaddingOf(Sprite sprite, Vector2 size, float scale) => 1 + (int)MathF.Ceiling(sprite.BleedAt(size) * scale);

    /// <summary>Sizes come out of anchor arithmetic, and a rounding error must not make a new picture.</summary>
    public static Vector2 SizeOf(Vector2 size) => Vector2.Round(size * 4) / 4;

    public Raster Get(Raster? known, Sprite sprite, Vector2 size)
    {
        size = SizeOf(size);
        var raster = known;
        if (raster?.Image is null || raster.Size != size || !raster.Sprite.Equals(sprite))
        {
            var key = new Key(sprite, size, default);
            if (_kept.TryGetValue(key, out var kept))
            {
                raster = (Raster)kept;
            }
            else
            {
                _kept[key] = raster = Paint(sprite, size);
                (_bytes, _rasters) = (_bytes + raster.Bytes, _rasters + 1);
            }
        }

        raster.LastUsed = Frame;
        return raster;
    }

    /// <summary>
    /// The turned copy of a painted sprite at a place between whole pixels, stamped with this frame; says whether the frame
    /// before used it too. It is made without a picture the first time that it is asked for.
    /// </summary>
    public TurnedPicture TurnedCopy(Raster raster, in Matrix3x2 place, out bool heldStill)
    {
        var key = new Key(raster, default, place);
        var isKnown = _kept.TryGetValue(key, out var kept);
        if (!isKnown)
        {
            _kept[key] = kept = new TurnedPicture();
            _turned++;
        }

        heldStill = isKnown && kept!.LastUsed == Frame - 1;
        if (kept!.LastUsed != Frame)
            _turnedUsed++;
        kept.LastUsed = Frame;
        return (TurnedPicture)kept;
    }

    /// <summary>
    /// A picture that shading copies in place of working out each pixel, painted the first time that its key is asked for.
    /// A new one replaces those that this frame has not used, so that a changing display scale keeps only the current ones.
    /// </summary>
    public SKImage ShadingPicture(object key, Func<SKImage> paint)
    {
        var at = new Key(key, default, default);
        if (!_kept.TryGetValue(at, out var kept))
        {
            Release(EKept.Shading, Frame);
            _kept[at] = kept = new ShadingPicture(paint());
        }

        kept.LastUsed = Frame;
        return kept.Image!;
    }

    private Raster Paint(Sprite sprite, Vector2 size)
    {
        var padding = PaddingOf(sprite, size, _scale);
        int Pixels(float length) => (int)MathF.Ceiling(length * _scale) + (2 * padding);
        using var bitmap = new SKBitmap(Pixels(size.X), Pixels(size.Y));
        using (var canvas = new PaintingCanvas(bitmap, this))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(padding, padding);
            canvas.Scale(_scale);
            Log.Guard(painting => sprite.Paint(painting, size), canvas);
        }

        // Once immutable, the bitmap's pixels are shared with the image rather than copied.
        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        if (_gpu is not null && image.ToTextureImage(_gpu, mipmapped: false, budgeted: false) is { } texture)
        {
            image.Dispose();
            image = texture;
        }

        return new Raster(sprite, size, image, padding);
    }

    /// <summary>The longest unused painted sprites go, a frame's worth at a time, until the rest fit well within the bounds.</summary>
    private void Evict()
    {
        var (bytes, count, before) = (_bytes, _rasters, 0L);
        foreach (var frame in _kept.Values.OfType<Raster>().GroupBy(raster => raster.LastUsed).OrderBy(frame => frame.Key))
        {
            if (frame.Key >= Frame || (bytes <= Budget * 3 / 4 && count <= MostRasters * 3 / 4))
                break;

            (bytes, count, before) = (bytes - frame.Sum(raster => raster.Bytes), count - frame.Count(), frame.Key + 1);
        }

        Release(EKept.Painted, before);
    }

    /// <summary>The one release: lets go of the pictures of these kinds last used before the given frame, and says whether there were any.</summary>
    private bool Release(EKept kinds, long before)
    {
        var released = false;
        foreach (var (key, kept) in _kept)
        {
            if ((kept.Kind & kinds) == 0 || kept.LastUsed >= before)
                continue;

            if (kept is Raster raster)
                (_bytes, _rasters) = (_bytes - raster.Bytes, _rasters - 1);
            else if (kept is TurnedPicture)
                _turned--;
            released |= kept.Image is not null;
            kept.Release();
            _kept.Remove(key);
        }

        return released;
    }

    /// <summary>A sprite at a size, a painted sprite turned at a place between pixels, or one of shading's keys.</summary>
    private readonly record struct Key(object Of, Vector2 Size, Matrix3x2 Place);
}

/// <summary>The canvas that the raster cache paints a sprite on. It hands the art the cache, for shading to keep its pictures in.</summary>
internal sealed class PaintingCanvas(SKBitmap bitmap, RasterCache cache) : SKCanvas(bitmap)
{
    public RasterCache Cache { get; } = cache;
}
