/*
 * Paints the stones, the trail and the location banners once as fixed sprites that the map's cells
 * share. The three stones build on PaintStone and differ in palette and in what is added around
 * it. The banners come from one painter, which takes a sky, a ground colour, a skyline and a
 * landmark.
 */
using SkiaSharp;

namespace Tavrel.Screens.LevelsMap;

/// <summary>Everything on the map is one of these few sprites, so scrolling paints nothing new but numbers.</summary>
public static class LevelsMapArt
{
    public const float StoneSize = 124;

    public static readonly Sprite AheadStone = Sprite.Fixed(StoneSize, StoneSize, canvas => PaintStone(canvas, Theme.Paper));

    /// <summary>
    /// The stars are centred at y 116, only 8 above the lower edge, so they hang over it; the bleed
    /// gives them room.
    /// </summary>
    public static readonly Sprite CompletedStone = Sprite.Fixed(StoneSize, StoneSize, canvas =>
    {
        PaintStone(canvas, Theme.Green);
        canvas.Star(Middle, StoneSize - 8, 27, Color.White, waist: 0.55f);
        canvas.Star(Middle, StoneSize - 8, 21, Theme.Gold, waist: 0.52f);
    }, bleed: 16);

    /// <summary>
    /// The glow has a radius of 116 around the centre at 62, so it reaches 54 past each edge, just
    /// inside the bleed of 56.
    /// </summary>
    public static readonly Sprite CurrentStone = Sprite.Fixed(StoneSize, StoneSize, canvas =>
    {
        canvas.Disc(Middle, Middle, 116, Brush.Glow(Theme.Gold.Bottom));
        canvas.Disc(Middle, Middle, 77, Color.White);
        // Scaling by 1.1 alone would push the centre from 62 to 68.2; the shift of -6.2 brings it
        // back.
        using (canvas.Move(Middle * -0.1f, Middle * -0.1f, scale: 1.1f))
            PaintStone(canvas, Theme.Gold);

        const string Marker = "M46 -26H78L62 -2Z";
        // Strokes reach half their width outward, so the white one shows as a rim 6 wide (10 less
        // 4) around the red one. The wider stroke must come first.
        canvas.Shape(Marker, Brush.Stroke(Color.White, 20));
        canvas.Shape(Marker, Brush.Stroke(Theme.Red.Bottom, 8));
        canvas.Shape(Marker, Theme.Red.Bottom);
    }, bleed: 56);

    /// <summary>The dotted trail from one location to the next.</summary>
    public static readonly Sprite Trail = Sprite.Fixed(16, 60, canvas =>
    {
        // The centres fall at y 8, 30 and 52, so with a radius of 7 the dots span 1 to 59 of the
        // height of 60.
        for (var dot = 0; dot < 3; dot++)
            canvas.Disc(8, 8 + (dot * 22), 7, Theme.Paper.Edge);
    });

    private const float Middle = StoneSize / 2;
    private const float BannerWidth = 772;
    private const float BannerHeight = 170;

    /// <summary>
    /// This path and the two below span x 0 to 772 and close along y 170, so they must change
    /// together with the banner's size.
    /// </summary>
    private const string Hills = "M0 110Q90 50 190 104T390 112T580 92T772 84V170H0Z";
    private const string Peaks = "M0 120L70 52L128 108L176 76L262 136L380 112L500 134L590 58L640 104L700 40L772 112V170H0Z";
    private const string Meadow = "M0 132Q130 104 270 138T540 140T772 122V170H0Z";

    private static readonly Sprite[] Landscapes =
    [
        Landscape(new Palette(0x2BB8F6, 0xB8ECFF, 0x48DD80), Theme.Green.Bottom, Hills, Icons.Tree),
        Landscape(new Palette(0xF0693C, 0xFFD98A, 0xFFB04A), Theme.Orange.Bottom, Hills, Icons.Cactus),
        Landscape(new Palette(0x4856CC, 0xB4C6FF, 0xEEF1FF), Theme.Indigo.Top, Peaks, Icons.PineTreeVariant),
        Landscape(new Palette(0xD6488F, 0xFFC29A, 0x1FB8C9), Theme.Sky.Bottom, Hills, Icons.PalmTree),
        Landscape(new Palette(0x2A1A70, 0xB06CF5, 0x7A3BD9), Theme.Violet.Edge, Peaks, Icons.Castle),
    ];

    /// <summary>
    /// Repeats the list for later locations: with five landscapes, index 5 gives the first again.
    /// The index must not be negative.
    /// </summary>
    public static Sprite Landscape(int locationIndex) => Landscapes[locationIndex % Landscapes.Length];

    private static Sprite Landscape(Palette sky, Color ground, string skyline, Icon landmark) =>
        Sprite.Fixed(BannerWidth, BannerHeight, canvas => PaintLandscape(canvas, sky, ground, skyline, landmark));

    private static void PaintStone(SKCanvas canvas, Palette palette)
    {
        // The edge disc lies 7 lower than the face drawn over it, which leaves a rim at the
        // bottom. Together they fill the height of 124 exactly.
        canvas.Disc(Middle, Middle + 3.5f, Middle - 3.5f, palette.Edge);
        canvas.Disc(Middle, Middle - 3.5f, Middle - 3.5f, palette);
        canvas.Oval(Strokes.Around(Middle, 28, 78, 42), Color.White.WithAlpha(0.19f));
    }

    /// <summary><paramref name="sky"/> runs from top to bottom, and its edge colours the far ground.</summary>
    private static void PaintLandscape(SKCanvas canvas, Palette sky, Color ground, string skyline, Icon landmark)
    {
        var bounds = SKRect.Create(BannerWidth, BannerHeight);
        using var outline = new SKRoundRect(bounds, 36);
        // Clips before anything is drawn, so all layers keep to the rounded corners. They then go
        // from back to front, and the meadow comes last to cover the feet of the landmarks.
        canvas.ClipRoundRect(outline, antialias: true);
        canvas.Box(bounds, 0, sky);
        canvas.Disc(650, 62, 90, Brush.Glow(Color.White.WithAlpha(0.6f)));
        canvas.Disc(650, 62, 28, Color.Hex(0xFFF6D6));
        canvas.Glyph(Icons.Cloud, 170, 38, 64, Color.White.WithAlpha(0.55f));
        canvas.Glyph(Icons.Cloud, 560, 30, 44, Color.White.WithAlpha(0.4f));
        canvas.Shape(skyline, sky.Edge);
        foreach (var (x, y, size) in (ReadOnlySpan<(float, float, float)>)[(66, 92, 84), (134, 104, 52), (714, 108, 66)])
            canvas.Glyph(landmark, x, y, size, Color.Lerp(ground, Theme.Night, 0.3f));
        canvas.Shape(Meadow, ground);
    }
}
