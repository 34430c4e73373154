namespace Tavrel.Engine;

/// <summary>A component that is drawn in its node's rectangle, and may catch the pointer there.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => SetShown(ref field, value); } = Color.White;

    /// <summary>The pointer stops here, even when the graphic is fully transparent.</summary>
    public bool CatchesPointer { get; set; }

    internal virtual bool StaysInBounds => true;

    /// <summary>Running, not wholly transparent, and under no faded-out group or switched-off canvas.</summary>
    public bool IsShown
    {
        get
        {
            if (!IsRunning || Color.A <= 0)
                return false;

            for (var node = Node; node is not null; node = node.Parent)
            {
                foreach (var component in node.Components)
                {
                    if (component is CanvasGroup { Enabled: true, Alpha: <= 0 } or Canvas { Enabled: false })
                        return false;
                }
            }

            return true;
        }
    }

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
