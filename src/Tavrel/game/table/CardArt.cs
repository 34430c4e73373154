/*
 * Card paints the body that the number cards, the special cards and the back share, then runs the
 * decoration that each kind passes in. Positive cards get a disc, negative ones a tilted square
 * and special ones a star. Face stamps a finished number card and prints the number over it, while
 * the result card is painted separately at its own size. Coordinates start at the upper left
 * corner, with y growing downwards.
 */
using SkiaSharp;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>The cards, at any size. Each kind has a medallion of its own shape, so that colour is never the only difference.</summary>
public static class CardArt
{
    /// <summary>
    /// The size comes from the table, but the path strings below hold fixed coordinates centred on
    /// x = 85, so they do not follow a changed width.
    /// </summary>
    public const float Width = TableArea.CardWidth;
    public const float Height = TableArea.CardHeight;
    public const float Radius = 20;

    public static readonly Sprite Back = Card(new Palette(0x6064E6, 0x33309E, 0x25227A), PaintBack);

    /// <summary>Without its number, which a label or <see cref="Face"/> adds.</summary>
    public static readonly Sprite Positive = Card(Theme.Sky, canvas =>
    {
        canvas.Disc(MidX, MidY, 60, Medallion);
        // The tip at y = 194 lies above the ends at 206, so the chevron points up. On the negative
        // card the tip is lower than the ends, and it points down.
        canvas.Shape("M70 206L85 194L100 206", Chevron);
    });

    /// <inheritdoc cref="Positive"/>
    public static readonly Sprite Negative = Card(Theme.Orange, canvas =>
    {
        // The square is turned about the middle of the card. The using block ends the turn before
        // the chevron is drawn, which would otherwise be tilted too.
        using (canvas.Move(MidX, MidY, degrees: 45))
            canvas.Box(Strokes.Around(0, 0, 106, 106), 22, Medallion);
        canvas.Shape("M70 197L85 209L100 197", Chevron);
    });

    public static readonly Sprite Min = Special("1", "MIN");
    public static readonly Sprite Mid = Special("10", "MID");
    public static readonly Sprite Max = Special("20", "MAX");

    /// <summary>The paper card that the result is written on.</summary>
    public static readonly Sprite Result = Sprite.Fixed(256, 336, PaintResult, bleed: 70);

    internal static readonly TextStyle NumberStyle = Theme.Title with { Size = 88 };
    internal static readonly TextStyle IndexStyle = new(28, Color.White);

    /// <summary>Where the small copy of the number sits, from the upper left corner with y growing downwards.</summary>
    internal static readonly Vector2 IndexPoint = new(36, 32);

    private const float MidX = Width / 2;
    private const float MidY = Height / 2;
    private const float Rim = 7;

    /// <summary>
    /// Computed on each use, like the brushes below, so it does not depend on the order in which
    /// the static fields are initialised.
    /// </summary>
    private static SKRect Bounds => SKRect.Create(Width, Height);

    private static Brush Medallion => Color.White.WithAlpha(0.16f);

    private static Brush Chevron => Brush.Stroke(Color.White.WithAlpha(0.6f), 6);

    /// <summary>A number card with its number printed on, for pictures that never change. Keep it in a static field.</summary>
    public static Sprite Face(int number) => Sprite.Fixed(Width, Height, canvas =>
    {
        // The two format sections write the sign out: 7 gives "+7" and -3 gives "-3".
        var text = number.ToString("+0;-0", System.Globalization.CultureInfo.InvariantCulture);
        canvas.Stamp(number > 0 ? Positive : Negative, MidX, MidY, Width);
        canvas.Print(text, IndexPoint.X, IndexPoint.Y, IndexStyle.Size, IndexStyle.Color);
        PrintNumber(canvas, text, MidY, NumberStyle.Size);
    }, bleed: 22);

    private static Sprite Card(Palette palette, Action<SKCanvas> decorate) => Sprite.Fixed(Width, Height, canvas =>
    {
        // Painted from back to front: a shadow 4 lower, the white body, then the coloured panel,
        // inset by 7 so that a white rim stays visible. The bleed leaves room for the shadow
        // outside the card.
        canvas.Box(Bounds.Lowered(4), Radius, Brush.Shadow(0.36f, 5));
        canvas.Box(Bounds, Radius, new Brush(Color.White, Color.Hex(0xF1EFFA)));
        canvas.Box(Bounds.Inset(Rim), Radius - 6, palette);
        decorate(canvas);
    }, bleed: 22);

    private static Sprite Special(string number, string name) => Card(Theme.Violet, canvas =>
    {
        // Star and number sit 10 above the middle, which leaves room for the name beneath.
        canvas.Star(MidX, MidY - 10, 70, Medallion, points: 12, waist: 0.84f);
        canvas.Star(30, 31, 12, Theme.Gold.Top, points: 4, waist: 0.38f);
        canvas.Star(Width - 30, 31, 12, Theme.Gold.Top, points: 4, waist: 0.38f);
        PrintNumber(canvas, number, MidY - 10, 82);
        canvas.Print(name, MidX, 200, 33, Color.White);
    });

    private static void PrintNumber(SKCanvas canvas, string text, float y, float size)
    {
        // The shadow is a copy of the text 4 lower, so it has to be printed first.
        canvas.Print(text, MidX, y + 4, size, NumberStyle.Shadow);
        canvas.Print(text, MidX, y, size, NumberStyle.Color);
    }

    private static void PaintBack(SKCanvas canvas)
    {
        canvas.Box(Bounds.Inset(17), 8, Brush.Stroke(Color.White.WithAlpha(0.3f), 2.5f));
        for (var row = -3; row <= 3; row++)
        {
            // Odd rows start half a step in, at -1.5, and hold four stars; even rows run from -2
            // to 2 and hold five. Dividing by 2f keeps the half.
            for (var column = -2 + (Math.Abs(row) % 2 / 2f); column <= 2; column++)
                canvas.Star(MidX + (column * 26), MidY + (row * 27), 7, Color.White.WithAlpha(0.16f), points: 4, waist: 0.55f);
        }

        // Painted after the pattern, so that it covers the stars in the middle.
        canvas.Disc(MidX, MidY, 38, Color.Hex(0x2A2788));
        canvas.Disc(MidX, MidY, 38, Brush.Stroke(Theme.Gold.Top, 3.5f));
        canvas.Shape("M71 111H99M85 97V125M71 137H99", Brush.Stroke(Theme.Gold.Top, 6.5f));
    }

    private static void PaintResult(SKCanvas canvas)
    {
        var bounds = SKRect.Create(256, 336);
        // The blurred gold box lies beneath the paper and shows as a glow around its edges, within
        // the sprite's bleed of 70.
        canvas.Box(bounds, 30, (Brush)Theme.Gold.Top.WithAlpha(0.55f) with { Blur = 20 });
        canvas.Box(bounds, 30, new Brush(Color.White, Color.Hex(0xF1ECDC)));
        canvas.Box(bounds.Inset(14), 19, Brush.Stroke(Color.Hex(0xFFBF33), 5));
    }
}
