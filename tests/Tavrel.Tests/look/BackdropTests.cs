using SkiaSharp;

namespace Tavrel.Tests.Look;

public sealed class BackdropTests : IDisposable
{
    private readonly RasterCache _cache = new();

    public static TheoryData<float, float, float, Color, Color, float> Cases => new()
    {
        // Tiny pictures make the gradient and the glow steep, so that a row taken at its edge or a glow a few pixels off shows.
        { 0.02f, 1080, 1920, Color.Black, Color.White, 0 },
        { 0.05f, 1080, 1920, Color.White, Color.Black, 0 },
        { 0.5f, 1080, 1920, Color.Hex(0x5B4FD6), Color.Hex(0x1A1450), 0 },
        { 0.37f, 1203.3f, 1920.7f, Color.Hex(0xE04020), Color.Hex(0x102030), 0 },
        { 1f, 1080, 2400, Color.Hex(0x232866), Color.Hex(0x101028), 0 },

        // Painted as part of a turned sprite, it is shaded.
        { 0.2f, 1080, 1920, Color.Hex(0x5B4FD6), Color.Hex(0x1A1450), 30 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_light_matches_a_shaded_gradient_and_disc(float scale, float width, float height, Color top, Color bottom, float degrees)
    {
        var size = new Vector2(width, height);

        using var expected = Paint(size, scale, degrees, canvas =>
        {
            canvas.Box(SKRect.Create(size.X, size.Y), 0, new Brush(top, bottom));
            ShadeGlow(canvas, size);
        });
        using var painted = Paint(size, scale, degrees, canvas => new Backdrop(top, bottom).PaintLight(canvas, size));

        Pictures.AssertAlike(expected, painted, tolerance: degrees == 0 ? 2 : 0);
    }

    [Fact]
    public void The_glow_is_painted_again_when_the_display_scale_changes()
    {
        var size = new Vector2(1080, 1920);
        foreach (var scale in new[] { 0.05f, 0.1f, 0.05f })
        {
            using var expected = Paint(size, scale, degrees: 0, canvas => ShadeGlow(canvas, size));
            using var painted = Paint(size, scale, degrees: 0, canvas => new Backdrop(Color.Clear, Color.Clear).PaintLight(canvas, size));
            Pictures.AssertAlike(expected, painted);
        }
    }

    public void Dispose() => _cache.Clear();

    private static void ShadeGlow(SKCanvas canvas, Vector2 size) => canvas.Disc(
        size.X / 2, (size.Y / 2) - Backdrop.GlowDrop, Backdrop.GlowRadius, Brush.Glow(Color.White.WithAlpha(Backdrop.GlowStrength)));

    /// <summary>As the raster cache paints a sprite: on its canvas, one clear pixel all round, then scaled to the display.</summary>
    private SKBitmap Paint(Vector2 size, float scale, float degrees, Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap((int)MathF.Ceiling(size.X * scale) + 2, (int)MathF.Ceiling(size.Y * scale) + 2);
        using var canvas = new PaintingCanvas(bitmap, _cache);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(1, 1);
        canvas.Scale(scale);
        canvas.RotateDegrees(degrees, size.X / 2, size.Y / 2);
        paint(canvas);
        return bitmap;
    }
}
