namespace Tavrel.Engine;

/// <summary>A component that is drawn in its node's rectangle, and may catch the pointer there.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => SetShown(ref field, value); } = Color.White;

    /// <summary>The pointer stops here, even when the graphic is fully transparent.</summary>
    public bool CatchesPointer { get; set; }

    internal virtual bool StaysInBounds => true;

    internal abstract void Draw(Painter painter, in DrawItem item);
}

/// <summary>An invisible rectangle that catches the pointer.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => (CatchesPointer, Color) = (true, Color.Clear);

    internal override void Draw(Painter painter, in DrawItem item)
    {
    }
}
