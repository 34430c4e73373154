/*
 * Paints the tutorial's glove and the scale of the sum with Skia. TutorTemplate places both
 * pictures and uses Fingertip as the glove's pivot. Each painter works from back to front, so the
 * order of its calls decides what covers what.
 */
using SkiaSharp;

namespace Tavrel.Numbers.Screens.Game;

public static class TutorArt
{
    /// <summary>A white glove that points upwards.</summary>
    public static readonly Sprite Hand = Sprite.Fixed(170, 230, PaintHand, bleed: 36);

    /// <summary>The tip of the <see cref="Hand"/>'s finger, as a pivot.</summary>
    public static readonly Vector2 Fingertip = new(0.35f, 0.96f);

    /// <summary>The green range of the sum between its two red ends.</summary>
    public static readonly Sprite Scale = Sprite.Stretchy(PaintScale);

    /// <summary>
    /// The shadow, the fill and the outline share this path, so a change to it keeps them aligned.
    /// </summary>
    private const string Glove =
        "M42 118V22C42 -2 77 -2 77 22V76C79 58 107 59 107 82C111 66 136 69 136 92C141 79 164 82 164 104V138" +
        "C164 164 152 178 144 194H62C54 178 40 170 28 154L7 124C-4 106 18 90 32 106Z";

    private static void PaintHand(SKCanvas canvas)
    {
        // The shift holds only inside the using, so the shadow is offset and the glove is not.
        using (canvas.Move(5, 12))
            canvas.Shape(Glove, Brush.Shadow(0.4f, 7));
        canvas.Shape(Glove, new Brush(Color.White, Color.Hex(0xDCDAF5)));
        canvas.Shape(Glove, Brush.Stroke(Theme.Ink, 6));
        canvas.Shape("M77 76V104M107 82V106M136 92V110M42 118V132", Brush.Stroke(Theme.Ink, 5));
        canvas.Shape("M84 138L87 166M105 138V166M126 138L123 166", Brush.Stroke(Theme.Slate.Top, 5));

        // Painted last to cover the wrist: the glove ends at 194 and the cuff begins at 188.
        var cuff = SKRect.Create(52, 188, 102, 36);
        canvas.Box(cuff, 14, Theme.Gold);
        canvas.Box(cuff, 14, Brush.Stroke(Theme.Ink, 6));
    }

    private static void PaintScale(SKCanvas canvas, SKRect rect)
    {
        // Reaches HandReach to either side of the middle, where TutorTemplate puts the numbers of
        // the range.
        var range = Strokes.Around(rect.MidX, rect.MidY, 2 * UITutorSumPanel.HandReach, rect.Height);
        canvas.Box(rect.Inset(rect.Height * 0.2f), rect.Height * 0.3f, Theme.Red);
        canvas.Box(range, rect.Height / 2, Theme.Green);
        canvas.Box(range.Inset(6) with { Bottom = range.MidY }, rect.Height / 4, Color.White.WithAlpha(0.25f));
    }
}
