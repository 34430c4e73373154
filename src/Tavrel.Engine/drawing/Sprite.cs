using SkiaSharp;

namespace Tavrel.Engine;

/// <summary>
/// Vector art. It is painted once for each size and display scale and the picture reused, so it may be as elaborate as it
/// likes. Keep a sprite in a static field, so that everything that shows it shares those pictures.
/// </summary>
/// <param name="size">The natural size in reference units.</param>
/// <param name="bleed">How far shadows and glows reach beyond the rectangle.</param>
public abstract class Sprite(Vector2 size, float bleed)
{
    public Vector2 Size { get; } = size;

    /// <summary>Every pixel that lies wholly inside the rectangle comes out opaque, so that nothing behind it shows.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>Art of one shape, painted in its own <paramref name="width"/> by <paramref name="height"/> and scaled to fit.</summary>
    public static Sprite Fixed(float width, float height, Action<SKCanvas> paint, float bleed = 0) =>
        new FixedSprite(new Vector2(width, height), paint, bleed);

    /// <summary>Art that is painted for whatever rectangle it has to fill, such as a panel or a button.</summary>
    public static Sprite Stretchy(Action<SKCanvas, SKRect> paint, float bleed = 0) => new StretchySprite(paint, bleed);

    /// <summary>Paints into a rectangle of the given size, from the upper left corner with y growing downwards.</summary>
    public abstract void Paint(SKCanvas canvas, Vector2 size);

    /// <summary>Paints this sprite as a part of another.</summary>
    public void Paint(SKCanvas canvas, SKRect rect)
    {
        canvas.Save();
        canvas.Translate(rect.Left, rect.Top);
        Paint(canvas, new Vector2(rect.Width, rect.Height));
        canvas.Restore();
    }

    internal virtual float BleedAt(Vector2 drawnSize) => bleed;

    private sealed class FixedSprite(Vector2 size, Action<SKCanvas> paint, float bleed) : Sprite(size, bleed)
    {
        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            var margin = (size - (Size * Fit(size))) / 2;
            canvas.Translate(margin.X, margin.Y);
            canvas.Scale(Fit(size));
            paint(canvas);
        }

        internal override float BleedAt(Vector2 drawnSize) => base.BleedAt(drawnSize) * Fit(drawnSize);

        private float Fit(Vector2 size) => Math.Min(size.X / Size.X, size.Y / Size.Y);
    }

    private sealed class StretchySprite(Action<SKCanvas, SKRect> paint, float bleed) : Sprite(new Vector2(100), bleed)
    {
        public override void Paint(SKCanvas canvas, Vector2 size) => paint(canvas, SKRect.Create(size.X, size.Y));
    }
}
