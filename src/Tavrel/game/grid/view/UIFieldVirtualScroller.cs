namespace Tavrel.Numbers.Grid;

/// <summary>Moves its node along with the grid's first row, so that effects placed on it scroll with the cells.</summary>
public sealed class UIFieldVirtualScroller(UIFieldScroller fieldScroller, float factor = 1) : Component
{
    private readonly UIFieldScroller _fieldScroller = fieldScroller;
    private readonly float _factor = factor;

    public void OnUpdatePosition(float value) => Node.LocalPosition = Node.LocalPosition with { Y = _factor * value };

    protected override void OnCreated()
    {
        OnUpdatePosition(_fieldScroller.ScrollValue);
        _fieldScroller.onValueChanged += OnUpdatePosition;
    }

    protected override void OnDestroyed() => _fieldScroller.onValueChanged -= OnUpdatePosition;
}
