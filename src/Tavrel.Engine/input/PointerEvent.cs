namespace Tavrel.Engine;

/// <summary>The pointer at one moment. Positions are screen points.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="PressPosition">Where it last went down.</param>
/// <param name="Wheel">Notches turned; positive is away from the user.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, float Wheel = 0)
{
    /// <summary>The pointer in a node's own space.</summary>
    public Vector2 PositionIn(Node node) => node.WorldToLocal(Display.ScreenToWorld(Position));
}

public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Also comes when a drag takes the gesture away to another node.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
