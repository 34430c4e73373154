namespace Tavrel.Numbers.Grid;

/// <summary>Holds what a collapse of cells needs: its items, the points where they gather, and the one where they end.</summary>
public sealed class UICollapseEffectController(
    Func<UICollapseEffectItem> baseItem, Node rootItems, Node finishPoint, params Node[] targetPoints)
    : InjectedComponentSingleton<UICollapseEffectController>
{
    /// <summary>One for each column.</summary>
    private readonly Node[] _targetPoints = targetPoints;
    private readonly Node _finishPoint = finishPoint;

    public PoolManager<UICollapseEffectItem> Pool { get; } = new(baseItem, rootItems);

    public Node FinishPoint => _finishPoint;

    public IReadOnlyList<Node> TargetPoints => _targetPoints;

    /// <summary>
    /// Calls back at once when there is no cell, or no point to gather at. Otherwise it never does: a cell does not know its
    /// place on the grid, so no item can set out from it.
    /// </summary>
    public void Show(IReadOnlyList<FieldCellData> cells, Action? callback)
    {
        if (cells.Count == 0 || _targetPoints.Length == 0)
            callback?.Invoke();
    }
}
