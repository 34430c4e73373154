/*
 * Draws the product pictures in code and picks the one for a given product id. Each painter works
 * from back to front, so the order of its calls decides what covers what. Some pictures stamp
 * others: Hoard uses Gem, and the fir tree uses Gift. Of also hands out the coin pictures kept in
 * CoinArt.
 */
using SkiaSharp;
using Tavrel.Shop;

namespace Tavrel.Screens.Shop;

/// <summary>The picture of every product, each 300 by 240.</summary>
public static class ProductArt
{
    public static readonly Sprite NoAds = CoinArt.Picture(PaintNoAds);
    public static readonly Sprite Crown = CoinArt.Picture(PaintCrown);
    public static readonly Sprite Gem = CoinArt.Picture(PaintGem);
    public static readonly Sprite Gift = CoinArt.Picture(PaintGift);
    public static readonly Sprite FirTree = CoinArt.Picture(PaintFirTree);

    /// <summary>
    /// Gem has to stay declared above: static fields are set in the order of the text, and a
    /// picture drawn at once would otherwise find it null.
    /// </summary>
    public static readonly Sprite Hoard = CoinArt.Picture(canvas =>
    {
        canvas.GroundShadow(150, 218, 300);
        canvas.Stamp(Gem, 150, 92, 230);
        canvas.CoinStack(40, 208, 5, 68);
        canvas.CoinStack(260, 208, 6, 68);
        canvas.CoinHeap(150, 202, 5, 2, 54);
    });

    /// <summary>
    /// An id without a line of its own gets the crown, so a new product shows a picture and raises
    /// no error.
    /// </summary>
    public static Sprite Of(EInAppPurchaseItem itemId) => itemId switch
    {
        EInAppPurchaseItem.R_NO_ADS1 or EInAppPurchaseItem.R_NO_ADS_OFFER1 => NoAds,
        EInAppPurchaseItem.C_COINS_T1 => CoinArt.Handful,
        EInAppPurchaseItem.C_COINS_T2 => CoinArt.Stacks,
        EInAppPurchaseItem.C_COINS_T3 => CoinArt.Bag,
        EInAppPurchaseItem.C_COINS_T4 => CoinArt.Pot,
        EInAppPurchaseItem.C_COINS_T5 => CoinArt.Chest,
        EInAppPurchaseItem.C_OFFER_BEGINNER => Gift,
        EInAppPurchaseItem.C_OFFER_SPECIAL => Hoard,
        EInAppPurchaseItem.C_OFFER_EVENT => FirTree,
        EInAppPurchaseItem.S_SUBS_WEEK_T1 => Gem,
        _ => Crown,
    };

    private static void PaintNoAds(SKCanvas canvas)
    {
        canvas.Disc(150, 127, 110, Brush.Shadow(0.3f, 6));
        canvas.Disc(150, 120, 114, Color.White);
        canvas.Disc(150, 120, 96, Theme.Paper);
        canvas.Glyph(Icons.Bullhorn, 150, 120, 128, Theme.Indigo);
        // The white stroke of 34 under the red one of 23 leaves 5.5 of white on both sides, which
        // parts the slash from the bullhorn.
        canvas.Shape("M88 58L212 182", Brush.Stroke(Color.White, 34));
        // The ring has radius 94 and width 23, so it covers 82.5 to 105.5: the joint of the two
        // discs at 96 vanishes under it, and 8.5 of white remain outside.
        canvas.Shape("M86 56L214 184M56 120a94 94 0 0 1 188 0a94 94 0 0 1 -188 0Z", (Brush)Theme.Red with { StrokeWidth = 23 });
    }

    private static void PaintCrown(SKCanvas canvas)
    {
        canvas.GroundShadow(150, 214, 240);
        canvas.Shape("M70 180L96 64L150 130L204 64L230 180Z", Theme.Gold.Edge);
        canvas.Shape("M56 190L30 76L100 128L150 36L200 128L270 76L244 190Z", Theme.Gold);
        canvas.Shape("M56 190L30 76L100 128L150 36V190Z", Color.White.WithAlpha(0.18f));
        foreach (var (x, y, radius) in new[] { (30, 72, 15), (150, 30, 19), (270, 72, 15), (96, 62, 10), (204, 62, 10) })
            canvas.Disc(x, y, radius, new Brush(Color.Hex(0xFFF3B8), Theme.Gold.Bottom));
        // The darker band reaches down to 218 and the one over it to 211, so 7 units show below as
        // its thickness.
        canvas.Box(Strokes.Around(150, 200, 208, 36), 16, Theme.Gold.Edge);
        canvas.Box(Strokes.Around(150, 194, 208, 34), 16, Theme.Gold);
        canvas.Shape("M150 104L173 136L150 168L127 136Z", Theme.Red);
        canvas.Shape("M150 104V136H127Z", Color.White.WithAlpha(0.4f));
        canvas.Disc(88, 194, 9, Theme.Sky);
        canvas.Disc(150, 194, 9, Theme.Green);
        canvas.Disc(212, 194, 9, Theme.Sky);
        canvas.Sparkle(238, 26, 17);
        canvas.Sparkle(20, 160, 13);
    }

    private static void PaintGem(SKCanvas canvas)
    {
        const string Outline = "M88 26H212L268 94L150 224L32 94Z";
        canvas.Shape(Outline, Brush.Stroke(Color.White, 10));
        // The fill hides the inner half of the white stroke, leaving a rim of 5. The facets that
        // follow reuse the corners of this outline, so moving a corner means moving them too.
        canvas.Shape(Outline, new Brush(Color.Hex(0x7FE3FF), Theme.Sky.Bottom));
        canvas.Shape("M88 26L104 94H32ZM150 26L196 94H104Z", Color.White.WithAlpha(0.5f));
        canvas.Shape("M212 26L268 94H196ZM104 94H196L150 224Z", Color.White.WithAlpha(0.22f));
        canvas.Shape("M196 94H268L150 224Z", Theme.Sky.Edge.WithAlpha(0.4f));
        canvas.Sparkle(92, 32, 30);
        canvas.Sparkle(252, 170, 16);
    }

    private static void PaintGift(SKCanvas canvas)
    {
        canvas.GroundShadow(150, 218, 290);
        canvas.Box(new SKRect(74, 104, 226, 222), 12, Theme.Red);
        // The lid drawn next reaches down to 120, so only the part from 120 to 130 is seen, as the
        // lid's shadow.
        canvas.Box(new SKRect(74, 104, 226, 130), 0, Theme.Red.Edge.WithAlpha(0.6f));
        canvas.Box(new SKRect(60, 76, 240, 120), 12, Theme.Red);
        canvas.Box(new SKRect(132, 76, 168, 222), 0, Theme.Gold);
        canvas.Shape("M150 76C120 8 70 18 82 52Q92 78 150 76C180 8 230 18 218 52Q208 78 150 76Z", Theme.Gold);
        canvas.Shape("M140 70C120 36 98 38 102 50Q108 66 140 70ZM160 70C180 36 202 38 198 50Q192 66 160 70Z", Theme.Gold.Edge);
        canvas.Box(Strokes.Around(150, 68, 34, 28), 11, Theme.Gold);
        canvas.CoinStack(46, 212, 4, 70);
        canvas.CoinStack(258, 208, 2, 70);
        canvas.Stamp(Art.Coin, 222, 202, 60);
        canvas.Sparkle(36, 70, 16);
        canvas.Sparkle(268, 118, 14);
    }

    private static void PaintFirTree(SKCanvas canvas)
    {
        const string Bough = "M0 -46Q24 0 62 26Q44 40 30 32Q16 44 0 36Q-16 44 -30 32Q-44 40 -62 26Q-24 0 0 -46Z";
        canvas.Oval(Strokes.Around(150, 222, 300, 36), Theme.Paper);
        canvas.Box(Strokes.Around(150, 204, 30, 40), 6, Color.Hex(0x8A3A17));
        // From the lowest tier up, so each covers the tip of the one beneath: the tip at 146 - 46
        // * 1.4 = 81.6 lies under the next tier, which begins at about 52.
        foreach (var (y, scale) in new[] { (146, 1.4f), (102, 1.08f), (62, 0.76f) })
        {
            // Undone at the end of each pass; otherwise the moves would pile up and the baubles,
            // given in plain picture coordinates, would land elsewhere.
            using var placed = canvas.Move(150, y, scale);
            canvas.Shape(Bough, Brush.Stroke(Color.White, 5));
            canvas.Shape(Bough, new Brush(Theme.Green.Edge, Theme.Green.Top));
        }

        (float X, float Y, Palette Paint)[] baubles =
        [
            (138, 70, Theme.Red), (172, 116, Theme.Gold), (124, 118, Theme.Violet),
            (146, 170, Theme.Red), (192, 172, Theme.Sky), (104, 174, Theme.Gold),
        ];
        foreach (var (x, y, paint) in baubles)
            canvas.Disc(x, y, 8, paint);
        canvas.Disc(150, 24, 44, Brush.Glow(Theme.Gold.Top));
        canvas.Star(150, 24, 24, Theme.Gold);
        canvas.Stamp(Gift, 62, 196, 96);
        canvas.CoinHeap(236, 210, 3, 2, 38);
    }
}
