/*
 * Decides at the start of a drag whether it belongs to the inner list or to the outer scroll view.
 * OnBeginDrag compares how far the pointer has moved along each axis and keeps the answer in
 * _scrollOther, which OnDrag and OnEndDrag follow. While the outer view has the drag, the inner
 * list is disabled.
 */
namespace Tavrel.Framework;

/// <summary>
/// For a list inside another that scrolls the other way: hands drags along the outer one's direction over to it. It must
/// come before its own list on their node, so that it hears of a drag first.
/// </summary>
public abstract class IScrollConflictManager<T>(ScrollView? parentScrollRect) : Component, IDragHandler
    where T : Scrollable
{
    private ScrollView? _parentScrollRect = parentScrollRect;
    private T? _myScrollRect;
    private bool _scrollOther;
    private ScrollDirection _scrollOtherDirection;
    private ScrollDirection _myScrollDirection;

    public enum ScrollDirection
    {
        NONE = 0,
        VERTICAL = 1,
        HORIZONTAL = 2,
        BOTH = 3,
    }

    public void SetParentScrollRect(ScrollView? parent)
    {
        _scrollOther = false;
        _parentScrollRect = parent;
        _scrollOtherDirection = DetectDirection(parent);
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!_parentScrollRect.Exists())
            return;

        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        // With a horizontal outer view, a move of 12 across and 5 down goes to it. Equal distances
        // stay with the inner list, and a direction other than HORIZONTAL is tested as vertical.
        _scrollOther = _scrollOtherDirection == ScrollDirection.HORIZONTAL ? moved.X > moved.Y : moved.Y > moved.X;
        if (!_scrollOther)
            return;

        _myScrollRect?.Enabled = false;
        _parentScrollRect.OnBeginDrag(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (_scrollOther)
            _parentScrollRect?.OnDrag(pointer);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        // A drag that the inner list kept was never begun on the outer view, so there is nothing
        // to end or restore.
        if (!_scrollOther)
            return;

        _scrollOther = false;
        _myScrollRect?.Enabled = true;
        _parentScrollRect?.OnEndDrag(pointer);
    }

    protected override void OnCreated()
    {
        // GetScrollRect detects the inner direction and SetParentScrollRect the outer one, so both
        // must run before Initialize compares them.
        _myScrollRect = GetScrollRect();
        if (_parentScrollRect is not null)
            SetParentScrollRect(_parentScrollRect);
        Initialize();
    }

    /// <summary>
    /// An override that skips the base leaves _myScrollDirection at NONE, which silences the check
    /// in Initialize.
    /// </summary>
    protected virtual T? GetScrollRect()
    {
        var scrollRect = Node.Get<T>();
        _myScrollDirection = DetectDirection(scrollRect);
        return scrollRect;
    }

    protected virtual void Initialize()
    {
        // NONE is left out because two undetected directions would otherwise count as equal.
        if (_myScrollDirection != ScrollDirection.NONE && _myScrollDirection == _scrollOtherDirection)
            Log.Info($"The other scroll rect doesnt support scrolling direction: {_myScrollDirection}");
    }

    private static ScrollDirection DetectDirection(Scrollable? list) => list?.Axis switch
    {
        Axis.Vertical => ScrollDirection.VERTICAL,
        Axis.Horizontal => ScrollDirection.HORIZONTAL,
        _ => ScrollDirection.NONE,
    };
}

public sealed class ScrollConflictManager(ScrollView? parentScrollRect = null) : IScrollConflictManager<ScrollView>(parentScrollRect);

public sealed class ScrollerConflictManager(ScrollView? parentScrollRect = null) : IScrollConflictManager<Scroller>(parentScrollRect);
