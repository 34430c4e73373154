namespace Tavrel.Numbers.Grid;

/// <summary>Tells a tap from a drag of the cell, and hands any other gesture to what lies beneath, so that the list scrolls.</summary>
public sealed class UIFieldScrollCellPointer : Component, IPressHandler, IClickHandler, IDragHandler, IHoverHandler
{
    /// <summary>A press that lasts longer is no click.</summary>
    public static readonly TimeSpan ClickDelay = TimeSpan.FromSeconds(0.25);

    /// <summary>After a press this long, even a vertical drag is the cell's own.</summary>
    public static readonly TimeSpan DragDelay = TimeSpan.FromSeconds(0.125);

    private readonly List<Node> raycastResults = [];
    private bool _isDown;
    private bool _isDrag;
    private DateTime _downTime;
    private Node? _dragTarget;
    private Node? _clickTarget;

    public event Action? onPointerClick;

    public event Action<bool>? onPointerDown;

    public event Action<bool>? onPointerDrag;

    public event Action<bool>? onPointerEnter;

    private enum EDragDirection
    {
        VERTICAL = 1,
        HORIZONTAL = 2,
    }

    /// <summary>Whether the cell may take drags itself.</summary>
    public bool CanDrag { get; set; }

    public bool IsDown
    {
        get => _isDown;
        private set
        {
            _isDown = value;
            onPointerDown?.Invoke(value);
        }
    }

    public bool IsDrag
    {
        get => _isDrag;
        private set
        {
            _isDrag = value;
            onPointerDrag?.Invoke(value);
        }
    }

    private TimeSpan TimeDown => Clock.UtcNow - _downTime;

    public void OnPointerDown(PointerEvent pointer)
    {
        (_clickTarget, _dragTarget, _downTime) = (FindBeneath<IPressHandler>(pointer), null, Clock.UtcNow);
        IsDown = true;
        Pointer.Send<IPressHandler>(_clickTarget, pointer, static (target, it) => target.OnPointerDown(it));
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        IsDown = false;
        Pointer.Send<IPressHandler>(_clickTarget, pointer, static (target, it) => target.OnPointerUp(it));
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_dragTarget is null && TimeDown <= ClickDelay)
            onPointerClick?.Invoke();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (CanDrag && (DirectionOf(pointer) == EDragDirection.HORIZONTAL || TimeDown >= DragDelay))
        {
            IsDrag = true;
            return;
        }

        _dragTarget = FindBeneath<IDragHandler>(pointer);
        Pointer.Send<IDragHandler>(_dragTarget, pointer, static (target, it) => target.OnBeginDrag(it));
    }

    public void OnDrag(PointerEvent pointer) => Pointer.Send<IDragHandler>(_dragTarget, pointer, static (target, it) => target.OnDrag(it));

    public void OnEndDrag(PointerEvent pointer)
    {
        if (IsDrag)
            IsDrag = false;
        Pointer.Send<IDragHandler>(_dragTarget, pointer, static (target, it) => target.OnEndDrag(it));
        _dragTarget = null;
    }

    public void OnPointerEnter(PointerEvent pointer) => onPointerEnter?.Invoke(true);

    public void OnPointerExit(PointerEvent pointer) => onPointerEnter?.Invoke(false);

    /// <summary>A cell that scrolls out of view hears no more of the gesture, and must not leave the list in its grip.</summary>
    protected override void OnDeactivated()
    {
        if (_dragTarget is not null || IsDrag)
            OnEndDrag(default);
    }

    private static EDragDirection DirectionOf(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return travel.X > travel.Y ? EDragDirection.HORIZONTAL : EDragDirection.VERTICAL;
    }

    /// <summary>Looks beneath the cell where it was pressed, since a quick swipe may have left it by its first move.</summary>
    private Node? FindBeneath<THandler>(PointerEvent pointer)
    {
        Pointer.Raycast(pointer.PressPosition, raycastResults);
        return raycastResults.Skip(1).FirstOrDefault(Pointer.Handles<THandler>);
    }
}
