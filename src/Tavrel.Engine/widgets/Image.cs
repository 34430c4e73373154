using SkiaSharp;

namespace Tavrel.Engine;

public enum FillMethod
{
    /// <summary>From left to right.</summary>
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>
/// Shows a sprite tinted by <see cref="Graphic.Color"/>, or without one a plain rectangle of that colour. The sprite is
/// painted for the node's size, so a node that is to stay large needs a large size and not a large scale.
/// </summary>
public sealed class Image : Graphic
{
    private Raster? _raster;

    public Sprite? Sprite { get; set => SetShown(ref field, value); }

    public FillMethod FillMethod { get; set => SetShown(ref field, value); }

    /// <summary>The share of the image that shows, from 0 to 1.</summary>
    public float FillAmount { get; set => SetShown(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    internal override bool HidesWindow(in DrawItem item) =>
        Painter.CoversWindow(Sprite, item, Color.A, FillAmount);

    internal override Rect? Reach(in DrawItem item) => Sprite is null ? item.Rect : Painter.Reach(Sprite, item.Rect);

    /// <summary>A radial fill is clipped to a smoothed wedge.</summary>
    internal override bool IsCutSensitive(in DrawItem item) =>
        (FillAmount < 1 && FillMethod == FillMethod.Radial) || Painter.IsCutSensitive(Sprite is not null, item.ToCanvas);

    internal override void Draw(Painter painter, in DrawItem item)
    {
        if (FillAmount == 0)
            return;

        var isPartial = FillAmount < 1;
        if (isPartial)
        {
            painter.Canvas.Save();
            painter.UseLocalSpace(item.ToCanvas);
            ClipToFill(painter.Canvas, item.Rect);
        }

        var color = Color.WithAlpha(Color.A * item.Alpha);
        if (Sprite is null)
            painter.FillRect(item.Rect, item.ToCanvas, color);
        else
            painter.DrawSprite(ref _raster, Sprite, item.Rect, item.ToCanvas, color);

        if (isPartial)
            painter.Canvas.Restore();
    }

    private void ClipToFill(SKCanvas canvas, Rect rect)
    {
        var around = rect.Grow(rect.Size.Length()).ToSkia();
        if (FillMethod == FillMethod.Horizontal)
        {
            canvas.ClipRect(around with { Right = rect.Min.X + (rect.Width * FillAmount) });
            return;
        }

        using var wedge = new SKPathBuilder();
        wedge.MoveTo(rect.Center.X, rect.Center.Y);
        wedge.ArcTo(around, 90, -360 * FillAmount, forceMoveTo: false);
        wedge.Close();
        using var path = wedge.Detach();
        canvas.ClipPath(path, antialias: true);
    }
}
