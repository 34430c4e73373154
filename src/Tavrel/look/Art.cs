using SkiaSharp;

namespace Tavrel.Look;

/// <summary>The sprites that many screens share. Asking twice for the same one gives the same object.</summary>
public static class Art
{
    public static readonly Sprite Coin = Sprite.Fixed(100, 100, PaintCoin, bleed: 14);

    /// <summary>Three coins in a golden glow.</summary>
    public static readonly Sprite CoinPile = Sprite.Fixed(340, 250, PaintCoinPile, bleed: 110);

    /// <summary>White, to be tinted.</summary>
    public static readonly Sprite Disc = Sprite.Fixed(100, 100, canvas => canvas.Disc(50, 50, 50, Color.White));

    /// <summary>White, to be tinted.</summary>
    public static readonly Sprite Glow = Sprite.Fixed(100, 100, canvas => canvas.Disc(50, 50, 50, Brush.Glow(Color.White)));

    /// <summary>White, to be tinted.</summary>
    public static readonly Sprite Spark = Sprite.Fixed(56, 56, canvas => canvas.Star(28, 28, 28, Color.White, points: 4, waist: 0.36f));

    /// <summary>The sheet that popups are printed on.</summary>
    public static readonly Sprite Panel = Sprite.Stretchy(PaintPanel);

    private const float PanelRadius = 64;

    private static readonly Dictionary<object, Sprite> Made = [];

    /// <summary>A flat rounded rectangle.</summary>
    public static Sprite Rounded(Brush brush, float radius) => Once(
        (brush, radius),
        (canvas, rect) => canvas.Box(rect.Inset(brush.StrokeWidth / 2), Math.Min(radius, rect.Height / 2), brush),
        bleed: 3 * brush.Blur);

    /// <summary>A flat rectangle with fully round ends.</summary>
    public static Sprite Pill(Brush brush) => Rounded(brush, float.MaxValue);

    /// <summary>The raised, glossy body of buttons and title ribbons.</summary>
    public static Sprite Candy(Palette palette) => Once((nameof(Candy), palette), (canvas, rect) => PaintCandy(canvas, rect, palette), 30);

    /// <summary>A disc or pill with a white rim, for badges and close buttons.</summary>
    public static Sprite Token(Palette palette) => Once((nameof(Token), palette), (canvas, rect) =>
    {
        canvas.Box(rect.Lowered(3), rect.Height / 2, Brush.Shadow(0.3f, 4));
        canvas.Box(rect, rect.Height / 2, Color.White);
        canvas.Box(rect.Inset(rect.Height * 0.06f), rect.Height * 0.44f, palette);
    }, 16);

    /// <summary>The height of a <see cref="Candy"/>'s side; whatever is printed on it sits half of that above the middle.</summary>
    public static float CandyEdge(float height) => Math.Clamp(height * 0.07f, 6, 13);

    private static Sprite Once(object key, Action<SKCanvas, SKRect> paint, float bleed) =>
        Made.TryGetValue(key, out var sprite) ? sprite : Made[key] = Sprite.Stretchy(paint, bleed);

    private static void PaintCandy(SKCanvas canvas, SKRect rect, Palette palette)
    {
        var radius = Math.Min(60, Math.Min(rect.Width, rect.Height) * 0.32f);
        var top = rect with { Bottom = rect.Bottom - CandyEdge(rect.Height) };
        var gloss = top.Inset(Math.Min(14, rect.Height * 0.07f)) with { Bottom = top.Top + (top.Height * 0.42f) };
        canvas.Box(rect.Lowered(8), radius, Brush.Shadow(0.28f, 7));
        canvas.Box(rect, radius, palette.Edge);
        canvas.Box(top, radius, palette);
        canvas.Box(gloss, Math.Min(radius * 0.8f, gloss.Height / 2), Color.White.WithAlpha(0.19f));
    }

    private static void PaintPanel(SKCanvas canvas, SKRect rect)
    {
        canvas.Box(rect with { Top = rect.Bottom - (3 * PanelRadius) }, PanelRadius, Theme.Paper.Edge);
        canvas.Box(rect with { Bottom = rect.Bottom - 14 }, PanelRadius, Theme.Paper);
    }

    private static void PaintCoin(SKCanvas canvas)
    {
        canvas.Disc(50, 55, 46, Brush.Shadow(0.22f, 3.5f));
        canvas.Disc(50, 52.5f, 47.5f, Theme.Brass.Edge);
        canvas.Disc(50, 47.5f, 47.5f, Theme.Brass);
        canvas.Disc(50, 47.5f, 33.5f, Brush.Stroke(Theme.Brass.Edge, 4));
        canvas.Star(50, 49, 22, Theme.Brass.Edge);
    }

    private static void PaintCoinPile(SKCanvas canvas)
    {
        canvas.Disc(170, 125, 230, Brush.Glow(Theme.Gold.Top.WithAlpha(0.6f)));
        canvas.Stamp(Coin, 82, 168, 164);
        canvas.Stamp(Coin, 258, 168, 164);
        canvas.Stamp(Coin, 170, 112, 220);
    }
}
