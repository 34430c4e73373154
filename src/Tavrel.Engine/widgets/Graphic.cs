namespace Tavrel.Engine;

/// <summary>A component that is drawn in its node's rectangle, and may catch the pointer there.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => SetShown(ref field, value); } = Color.White;

    /// <summary>The pointer stops here, even when the graphic is fully transparent.</summary>
    public bool CatchesPointer { get; set; }

    internal virtual bool StaysInBounds => true;

    /// <summary>
    /// Drawn by the last frame that was drawn, and so on screen now: nothing hid it, cut it off or left it out, and no
    /// opaque cover lay over the whole window in front of it.
    /// </summary>
    public bool IsShown => LastDrawn == Renderer.Frame;

    /// <summary>The last frame that drew it; none has yet when it is made.</summary>
    internal long LastDrawn { get; set; } = -1;

    /// <summary>Grows with every change to what the graphic itself shows, so that a frame can tell what it must draw again.</summary>
    internal int Version { get; private set; }

    /// <summary>The one picture that the last frame to show it drew or kept the graphic with; null where it took none or more.</summary>
    internal Raster? LastPicture { get; set; }

    /// <summary>
    /// Whether drawing it, as the draw list places it, leaves no pixel of the window as it was; an image asks
    /// <see cref="Painter.CoversWindow"/>, which holds the rule.
    /// </summary>
    internal virtual bool HidesWindow(in DrawItem item) => false;

    /// <summary>
    /// The local rectangle that drawing it may touch, shadows and glows included; null where it cannot say, which makes any
    /// change to it a change of the whole window.
    /// </summary>
    internal virtual Rect? Reach(in DrawItem item) => item.Rect;

    /// <summary>
    /// Whether drawing it, as the draw list places it, gives other pixels where a clip cuts it short than where it is drawn
    /// whole; see <see cref="Painter.IsCutSensitive"/>.
    /// </summary>
    internal virtual bool IsCutSensitive(in DrawItem item) => false;

    internal abstract void Draw(Painter painter, in DrawItem item);

    internal void Changed() => Version++;
}

/// <summary>An invisible rectangle that catches the pointer.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => (CatchesPointer, Color) = (true, Color.Clear);

    internal override void Draw(Painter painter, in DrawItem item)
    {
    }
}
