/*
 * Draws the coin pictures as sprites, each made by handing a paint callback to Picture. The
 * callbacks work from back to front, starting with the ground shadow, so the order of calls
 * decides what covers what. They share canvas extensions for shadows, sparkles, stacks and heaps,
 * and both chests share one body. All coordinates are absolute within the 300 by 240 area, so
 * moving one part means moving whatever overlaps it.
 */
using SkiaSharp;

namespace Tavrel.Look;

/// <summary>Coins in ever greater quantity, each in a picture of 300 by 240.</summary>
public static class CoinArt
{
    /// <summary>A screen that pays out.</summary>
    public static readonly Sprite Video = Picture(canvas =>
    {
        canvas.GroundShadow(146, 208, 240);
        // Antenna and feet come before the body, which spans 56 to 196 in height and hides their
        // inner ends at 62 and 186.
        canvas.Shape("M104 22L138 62L176 16M84 186L74 206M192 186L202 206", Brush.Stroke(Theme.Ink, 9));
        canvas.Box(Strokes.Around(138, 126, 204, 140), 32, Theme.Indigo);
        canvas.Box(Strokes.Around(138, 126, 172, 108), 20, Theme.Paper);
        canvas.Shape("M120 96L172 126L120 156Z", Theme.Red);
        canvas.Stamp(Art.Coin, 232, 178, 92);
    });

    public static readonly Sprite Handful = Picture(canvas =>
    {
        canvas.GroundShadow(150, 205, 190);
        canvas.CoinStack(112, 192, 3);
        canvas.Stamp(Art.Coin, 188, 156, 112);
    });

    public static readonly Sprite Stacks = Picture(canvas =>
    {
        canvas.GroundShadow(150, 208, 260);
        // The tallest stack stands furthest back; the lower ones and the single coin are painted
        // over its foot.
        canvas.CoinStack(150, 166, 7);
        canvas.CoinStack(82, 190, 4);
        canvas.CoinStack(218, 186, 5);
        canvas.Stamp(Art.Coin, 152, 172, 100);
        canvas.Sparkle(236, 62, 18);
    });

    public static readonly Sprite Bag = Picture(PaintBag);

    public static readonly Sprite Pot = Picture(PaintPot);

    public static readonly Sprite Chest = Picture(PaintChest);

    public static readonly Sprite ClosedChest = Picture(PaintClosedChest);

    /// <summary>
    /// Static fields are set in textual order, so this and Bands are still null while the sprites
    /// above are created. Their painters must not run before the class is initialised.
    /// </summary>
    private static readonly Brush Wood = new(Color.Hex(0xC2632B), Color.Hex(0x8A3A17));
    private static readonly Brush Bands = new(Theme.Brass.Bottom, Theme.Brass.Edge);

    /// <summary>A picture in the size of these, so that one can stand in for another.</summary>
    public static Sprite Picture(Action<SKCanvas> paint) => Sprite.Fixed(300, 240, paint, bleed: 24);

    extension(SKCanvas canvas)
    {
        public void GroundShadow(float x, float y, float width) => canvas.Oval(Strokes.Around(x, y, width, 30), Brush.Shadow(0.25f, 5));

        public void Sparkle(float x, float y, float radius) => canvas.Star(x, y, radius, Color.White, points: 4, waist: 0.3f);

        /// <summary>Coins lying on one another, the lowest centred on the point.</summary>
        public void CoinStack(float x, float y, int count, float width = 100)
        {
            // At a width of 100, a face is 42 deep and each coin raises the stack by 17.
            var (depth, thickness) = (width * 0.42f, width * 0.17f);
            for (var i = 0; i < count; i++)
            {
                // Built from the bottom up, so that each coin covers the one below. The remainder
                // shifts the coins by -3, 3 and 0 in turn at a width of 100, which keeps the stack
                // uneven yet the same on every paint.
                var face = Strokes.Around(x + (((i * 5 % 3) - 1) * width * 0.03f), y - ((i + 0.5f) * thickness), width, depth);
                // This oval and the box below form the side of the coin. It is 12.75 high against
                // a step of 17, so a sliver of the face beneath stays visible.
                canvas.Oval(face.Lowered(thickness * 0.75f), Theme.Brass.Edge);
                canvas.Box(SKRect.Create(face.Left, face.MidY, width, thickness * 0.75f), 0, Theme.Brass.Edge);
                canvas.Oval(face, Theme.Brass);
                canvas.Oval(SKRect.Inflate(face, -width * 0.15f, -depth * 0.17f), Brush.Stroke(Theme.Brass.Edge, width * 0.03f));
            }
        }

        /// <summary>A mound of coins, whose lowest row of <paramref name="across"/> is centred on the point.</summary>
        public void CoinHeap(float x, float y, int across, int rows, float size)
        {
            // Paints the top row first, so that lower rows lie in front. Each row has one coin
            // fewer than the row below: 5 across in 4 rows gives 5 + 4 + 3 + 2 = 14 coins.
            for (var row = rows - 1; row >= 0; row--)
            {
                var count = across - row;
                for (var i = 0; i < count; i++)
                {
                    // Runs from -2 to 2 and depends only on the cell, so repaints match. In the
                    // lowest row, coins 0, 1 and 2 get -2, 0 and 2, which tilts them by -28, 0 and
                    // 28 degrees.
                    var jitter = (((i * 7) + (row * 3)) % 5) - 2;
                    var (left, up) = ((i - ((count - 1) / 2f)) * size * 0.7f, (row * size * 0.42f) + (jitter * size * 0.04f));
                    using var placed = canvas.Move(x + left, y - up, degrees: jitter * 14);
                    canvas.Stamp(Art.Coin, 0, 0, size);
                }
            }
        }
    }

    private static void PaintBag(SKCanvas canvas)
    {
        canvas.GroundShadow(150, 214, 270);
        canvas.CoinHeap(150, 50, 3, 2, 50);
        canvas.Shape("M116 92L88 56Q120 70 150 60Q180 70 212 56L184 92Z", new Brush(Theme.Violet.Top, Theme.Violet.Edge));
        canvas.Shape("M118 88C70 116 54 160 62 190Q70 220 150 220Q230 220 238 190C246 160 230 116 182 88Z", Theme.Violet);
        canvas.Shape("M108 118Q84 142 82 172", Brush.Stroke(Color.White.WithAlpha(0.3f), 10));
        // Covers the seam between the neck, which ends at 92, and the body, which starts at 88.
        canvas.Box(Strokes.Around(150, 91, 84, 18), 9, Theme.Brass);
        canvas.Stamp(Art.Coin, 150, 158, 78);
        canvas.CoinStack(52, 210, 2, 68);
        canvas.CoinStack(246, 210, 4, 68);
        canvas.Sparkle(250, 78, 18);
    }

    private static void PaintPot(SKCanvas canvas)
    {
        canvas.GroundShadow(150, 216, 290);
        canvas.CoinHeap(150, 84, 5, 4, 50);
        canvas.Shape("M66 106C34 150 52 222 150 222C248 222 266 150 234 106Z", new Brush(Theme.Indigo.Bottom, Theme.Ink));
        canvas.Shape("M80 134Q72 160 86 182", Brush.Stroke(Color.White.WithAlpha(0.25f), 10));
        // The rim spans 93 to 123 and hides the lower edge of the heap, making the coins seem to
        // sit inside the pot.
        canvas.Box(Strokes.Around(150, 108, 208, 30), 15, Theme.Indigo);
        canvas.Star(150, 168, 34, Theme.Brass);
        canvas.CoinStack(42, 212, 4, 68);
        canvas.CoinStack(258, 212, 3, 68);
        canvas.Stamp(Art.Coin, 216, 206, 54);
        canvas.Sparkle(46, 50, 16);
        canvas.Sparkle(252, 36, 20);
    }

    private static void PaintChest(SKCanvas canvas)
    {
        canvas.GroundShadow(150, 218, 300);
        canvas.Shape("M52 124L38 44Q36 6 76 6H224Q264 6 262 44L248 124Z", Theme.Brass);
        // The dark inside is smaller than the brass shape behind it, which leaves a brass border
        // around the open lid.
        canvas.Shape("M64 124L52 46Q51 20 78 20H222Q249 20 248 46L236 124Z", new Brush(Color.Hex(0x5E2410), Wood.From));
        canvas.CoinHeap(150, 114, 5, 4, 54);
        // Has to follow the heap, whose lowest coins reach below the top of the body and must
        // vanish behind it.
        PaintChestBody(canvas, bandsTop: 122);
        canvas.CoinStack(34, 216, 5, 62);
        canvas.CoinStack(268, 216, 3, 62);
        canvas.Stamp(Art.Coin, 76, 212, 52);
        canvas.Stamp(Art.Coin, 230, 210, 56);
        canvas.Sparkle(16, 84, 16);
        canvas.Sparkle(284, 104, 18);
        canvas.Sparkle(212, 48, 14);
    }

    private static void PaintClosedChest(SKCanvas canvas)
    {
        canvas.GroundShadow(150, 218, 300);
        canvas.Shape("M46 130V106Q46 52 104 52H196Q254 52 254 106V130Z", Wood);
        // Here the bands start at 52, the top of the lid, and run over lid and body in one piece.
        PaintChestBody(canvas, bandsTop: 52);
    }

    private static void PaintChestBody(SKCanvas canvas, float bandsTop)
    {
        canvas.Box(new SKRect(46, 122, 254, 222), 14, Wood);
        canvas.Shape("M50 166H250M50 194H250", Brush.Stroke(Theme.Night.WithAlpha(0.18f), 3));
        canvas.Box(new SKRect(70, bandsTop, 94, 222), 3, Bands);
        canvas.Box(new SKRect(206, bandsTop, 230, 222), 3, Bands);
        // Spans 117 to 143 and so hides the joint between lid and body.
        canvas.Box(Strokes.Around(150, 130, 224, 26), 10, Theme.Brass);
        canvas.Box(Strokes.Around(150, 154, 52, 60), 14, Theme.Brass);
        canvas.Shape("M150 138a9 9 0 0 1 5 16l3 16h-16l3 -16a9 9 0 0 1 5 -16Z", Wood.To);
    }
}
