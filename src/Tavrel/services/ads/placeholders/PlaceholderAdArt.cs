/*
 * Paints the placeholder ads' backdrop, countdown ring and posters in code. Both posters come from
 * PaintPoster and differ only in palette.
 */
using SkiaSharp;

namespace Tavrel.Ads;

public static class PlaceholderAdArt
{
    public static readonly Backdrop Stage = new(Color.Hex(0x232866), Theme.Night);

    /// <summary>White, to be tinted and filled clockwise.</summary>
    public static readonly Sprite Ring = Sprite.Fixed(100, 100, canvas => canvas.Disc(50, 50, 45.5f, Brush.Stroke(Color.White, 9)));

    public static readonly Sprite VideoPoster = Sprite.Stretchy((canvas, rect) => PaintPoster(canvas, rect, Theme.Violet), bleed: 60);

    public static readonly Sprite InterstitialPoster = Sprite.Stretchy((canvas, rect) => PaintPoster(canvas, rect, Theme.Sky), bleed: 60);

    private const float PosterRadius = 72;

    /// <summary>A framed sunburst.</summary>
    private static void PaintPoster(SKCanvas canvas, SKRect rect, Palette palette)
    {
        // The shadow lies 14 lower than the poster and so reaches past its rectangle, which is why
        // the sprites ask for a bleed.
        canvas.Box(rect.Lowered(14), PosterRadius, Brush.Shadow(0.5f, 16));
        canvas.Box(rect, PosterRadius, palette);
        // The move is by zero: the block is there for its scope, which confines the clip to the
        // rays and the glow.
        using (canvas.Move(0, 0))
        {
            using var frame = new SKRoundRect(rect, PosterRadius);
            canvas.ClipRoundRect(frame, antialias: true);
            canvas.Rays(rect.MidX, rect.MidY, rect.Width + rect.Height, count: 14, Color.White.WithAlpha(0.08f));
            canvas.Disc(rect.MidX, rect.MidY, rect.Width / 2, Brush.Glow(Color.White.WithAlpha(0.35f)));
        }

        // A stroke 10 wide, centred 5 inside the edge, covers the outer 10 and ends flush with the
        // poster. The radius shrinks by the same 5, from 72 to 67, to keep the corners concentric.
        canvas.Box(rect.Inset(5), PosterRadius - 5, Brush.Stroke(Color.White, 10));
    }
}
