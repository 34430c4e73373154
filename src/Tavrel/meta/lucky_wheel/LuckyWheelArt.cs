/*
 * Paints the parts of the wheel as sprites. The face is drawn apart from the rim because it turns
 * while the rim stays in place, yet both share one size and centre, so they fit when laid on one
 * another. Sector geometry derives from Sectors, and sector 0 is centred at the top, which the
 * code that turns the wheel relies on.
 */
using SkiaSharp;

namespace Tavrel.Screens.LuckyWheel;

public static class LuckyWheelArt
{
    public const int Sectors = 8;
    public const float Diameter = 800;

    /// <summary>The coloured part, inside the rim.</summary>
    public const float FaceRadius = 356;

    /// <summary>Stands still, so that its light and shadow do too.</summary>
    public static readonly Sprite Rim = Sprite.Fixed(Diameter, Diameter, PaintRim, bleed: 50);

    public static readonly Sprite Face = Sprite.Fixed(Diameter, Diameter, PaintFace);

    public static readonly Sprite Hub = Sprite.Fixed(160, 160, canvas =>
    {
        canvas.Disc(80, 87, 80, Brush.Shadow(0.35f, 8));
        canvas.Disc(80, 80, 80, Theme.Paper);
        canvas.Stamp(Art.Coin, 80, 80, 130);
    }, bleed: 34);

    public static readonly Sprite Pointer = Sprite.Fixed(84, 124, PaintPointer, bleed: 24);

    public static readonly Sprite Rays =
        Sprite.Fixed(600, 600, canvas => canvas.Rays(300, 300, 300, count: 12, Brush.Glow(Theme.Gold.Top.WithAlpha(0.85f))));

    private const float Radius = Diameter / 2;
    /// <summary>
    /// Degrees a sector: 360 / 8 = 45.
    /// </summary>
    private const float Step = 360f / Sectors;

    /// <summary>
    /// Repeated around the wheel. With 8 sectors and 4 palettes, neighbours differ even where
    /// sector 7 meets sector 0; 9 sectors would put two of the same side by side.
    /// </summary>
    private static readonly Palette[] SectorPalettes = [Theme.Sky, Theme.Violet, Theme.Orange, Theme.Indigo];

    private static void PaintRim(SKCanvas canvas)
    {
        canvas.Disc(Radius, Radius + 18, Radius - 4, Brush.Shadow(0.3f, 11));
        canvas.Disc(Radius, Radius + 7, Radius, Theme.Gold.Edge);
        canvas.Disc(Radius, Radius, Radius, new Brush(Theme.Brass.Top, Theme.Gold.Bottom));
        // Reaches 6 units beyond the face, which leaves a thin ring visible around it.
        canvas.Disc(Radius, Radius, FaceRadius + 6, new Brush(Theme.Gold.Edge, Theme.Gold.Top));
    }

    private static void PaintFace(SKCanvas canvas)
    {
        for (var id = 0; id < Sectors; id++)
        {
            var palette = SectorPalettes[id % SectorPalettes.Length];
            using var turned = canvas.Move(Radius, Radius, degrees: id * Step);
            // Angle -90 points up, so the slice runs from -112.5 to -67.5 before the canvas is
            // turned, and its middle lies at id * 45 degrees.
            canvas.Sector(0, 0, FaceRadius, -90 - (Step / 2), Step, new Brush(palette.Top, palette.Bottom) { IsRadial = true });
        }

        // A stroke 12 wide around radius 350 covers 344 to 356, just up to the edge of the face.
        canvas.Disc(Radius, Radius, FaceRadius - 6, Brush.Stroke(Theme.Night.WithAlpha(0.12f), 12));
        for (var peg = 0; peg < 2 * Sectors; peg++)
        {
            // Pegs stand 22.5 degrees apart: even ones over the middle of a sector, odd ones on a
            // border, such as peg 1 between sectors 0 and 1.
            using var turned = canvas.Move(Radius, Radius, degrees: peg * Step / 2);
            var onBorder = peg % 2 == 1;
            // Gives -(400 + 356 + 4) / 2 = -380, on the rim rather than on the coloured part.
            var (y, size) = (-(Radius + FaceRadius + 4) / 2, onBorder ? 12 : 6);
            if (onBorder)
                canvas.Box(new SKRect(-2, -FaceRadius, 2, 0), 0, Color.White.WithAlpha(0.85f));
            canvas.Disc(0, y, size + 2.5f, Theme.Gold.Edge.WithAlpha(0.45f));
            canvas.Disc(0, y, size, Color.White);
        }
    }

    private static void PaintPointer(SKCanvas canvas)
    {
        const string Pin = "M42 120C28 94 4 72 4 42A38 38 0 0 1 80 42C80 72 56 94 42 120Z";
        using (canvas.Move(0, 7))
            canvas.Shape(Pin, Brush.Shadow(0.4f, 5));
        canvas.Shape(Pin, Theme.Red);
        // Half of the stroke falls outside the shape: 4 - 3.5 = 0.5 and 80 + 3.5 = 83.5, which
        // still fits the width of 84.
        canvas.Shape(Pin, Brush.Stroke(Color.White, 7));
        canvas.Disc(42, 42, 14, Color.White);
    }
}
