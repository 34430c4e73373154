using SkiaSharp;

namespace Tavrel.Engine;

/// <summary>A decoded bitmap, such as a downloaded avatar. It fills its rectangle, cropped evenly where the shapes differ.</summary>
public sealed class Texture : Sprite
{
    /// <summary>A small file can claim to hold a huge picture.</summary>
    private const int LongestSide = 4096;

    private static int _alive;

    private SKImage? _image;

    private Texture(SKImage image, string name)
        : base(new Vector2(image.Width, image.Height), bleed: 0)
    {
        (_image, Name) = (image, name);
        Interlocked.Increment(ref _alive);
    }

    /// <summary>How many decoded textures hold their pixels, not yet destroyed. Decoding may run on any thread.</summary>
    internal static int Alive => Volatile.Read(ref _alive);

    public string Name { get; }

    /// <summary>Gives null for bytes that are not a whole picture of a sane size.</summary>
    public static Texture? Decode(byte[] encoded, string name)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } })
            return null;

        using var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success
            ? new Texture(SKImage.FromBitmap(bitmap), name)
            : null;
    }

    public void Destroy()
    {
        if (Interlocked.Exchange(ref _image, null) is not { } image)
            return;

        image.Dispose();
        Interlocked.Decrement(ref _alive);
    }

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        if (_image is null)
            return;

        var source = SKRect.Create(Size.X, Size.Y).AspectFit(new SKSize(size.X, size.Y));
        canvas.DrawImage(_image, source, SKRect.Create(size.X, size.Y), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
