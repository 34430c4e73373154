/*
 * Draws the decoration around products: the raised plates behind them, the discount seal, the
 * wheel and the snow. Seal and Wheel have a fixed square of 100, while plates and snow are painted
 * for whatever rectangle they are given. Showcase keeps each plate it makes and hands out the same
 * sprite for the same palette and focus.
 */
using SkiaSharp;

namespace Tavrel.Screens.Shop;

/// <summary>What products are set off with.</summary>
public static class ShopArt
{
    public static readonly Palette Midnight = new(0x4B3BB8, 0x1F1760, 0x140E45);

    /// <summary>The jagged seal of a discount.</summary>
    public static readonly Sprite Seal = Sprite.Fixed(100, 100, PaintSeal, bleed: 12);

    /// <summary>A spin of the lucky wheel.</summary>
    public static readonly Sprite Wheel = Sprite.Fixed(100, 100, PaintWheel, bleed: 12);

    public static readonly Sprite Snowfall = Sprite.Stretchy(PaintSnowfall);

    private const float Radius = 36;

    /// <summary>
    /// Entries are never removed, so a focus should come from a few fixed points and not from
    /// changing values.
    /// </summary>
    private static readonly Dictionary<(Palette, Vector2), Sprite> Showcases = [];

    /// <summary>A raised, coloured plate with rays from <paramref name="focus"/>, in shares of its size from the top left.</summary>
    public static Sprite Showcase(Palette palette, Vector2 focus) => Showcases.TryGetValue((palette, focus), out var sprite)
        ? sprite
        : Showcases[(palette, focus)] = Sprite.Stretchy((canvas, rect) => PaintShowcase(canvas, rect, palette, focus), bleed: 24);

    private static void PaintShowcase(SKCanvas canvas, SKRect rect, Palette palette, Vector2 focus)
    {
        var top = rect with { Bottom = rect.Bottom - 9 };
        canvas.Box(rect.Lowered(5), Radius, Brush.Shadow(0.2f, 5));
        canvas.Box(rect, Radius, palette.Edge);
        canvas.Box(top, Radius, palette);

        using var face = new SKRoundRect(top, Radius);
        canvas.ClipRoundRect(face, antialias: true);
        // For a tile of 258 by 400 with focus (0.5, 0.42), the centre is (129, 168) and reach is
        // 258, so the rays go out to about 335 and the clip cuts them off at the face.
        var (x, y, reach) = (rect.Width * focus.X, rect.Height * focus.Y, Math.Min(rect.Width, rect.Height));
        canvas.Rays(x, y, reach * 1.3f, count: 14, Brush.Glow(Color.White.WithAlpha(0.3f)));
        canvas.Disc(x, y, reach * 0.6f, Brush.Glow(Color.White.WithAlpha(0.45f)));
    }

    private static void PaintSeal(SKCanvas canvas)
    {
        canvas.Star(50, 54, 50, Brush.Shadow(0.35f, 3), points: 14, waist: 0.86f);
        canvas.Star(50, 50, 50, Color.White, points: 14, waist: 0.86f);
        canvas.Star(50, 50, 45.5f, Theme.Red, points: 14, waist: 0.86f);
    }

    private static void PaintWheel(SKCanvas canvas)
    {
        Palette[] sectors = [Theme.Sky, Theme.Violet, Theme.Orange, Theme.Indigo];
        canvas.Disc(50, 54, 47, Brush.Shadow(0.22f, 3.5f));
        canvas.Disc(50, 50, 49, Theme.Gold);
        // Four colours over eight sectors of 45 degrees: neighbours differ, also the last and the
        // first, and opposite sectors match.
        for (var i = 0; i < 8; i++)
            canvas.Sector(50, 50, 41, 22.5f + (45 * i), 45, sectors[i % sectors.Length]);
        canvas.Disc(50, 50, 13, Color.White);
        canvas.Disc(50, 50, 9, Theme.Gold);
        canvas.Shape("M41 -2H59L50 19Z", Brush.Stroke(Color.White, 6));
        canvas.Shape("M41 -2H59L50 19Z", Theme.Red);
    }

    private static void PaintSnowfall(SKCanvas canvas, SKRect rect)
    {
        // Steps of irrational length scatter the flakes evenly, and the same way every time.
        for (var i = 1; i <= 44; i++)
        {
            // The fraction is taken before scaling: i = 2 gives 1.5098 % 1 = 0.5098, and in a
            // width of 460 x = 30 + 0.5098 * 400, about 234. Centres thus stay 30 from the sides
            // and the top, and 40 from the bottom.
            var (x, y) = (30 + (i * 0.7549f % 1 * (rect.Width - 60)), 30 + (i * 0.5698f % 1 * (rect.Height - 70)));
            if (i % 3 == 0)
                canvas.Glyph(Icons.Snowflake, x, y, 30 + (i % 4 * 8), Color.White.WithAlpha(0.55f));
            else
                canvas.Disc(x, y, 3 + (i % 4), Color.White.WithAlpha(0.7f));
        }
    }
}
