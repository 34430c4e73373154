namespace Tavrel.Numbers.Grid;

/// <summary>Shows cells flying together into the last of them.</summary>
public sealed class UIMergeEffectController(Func<UIMergeEffectItem> baseItem, Node rootItems, Node virtualScrollPanel)
    : InjectedComponentSingleton<UIMergeEffectController>
{
    private readonly PoolManager<UIMergeEffectItem> _poolManager = new(baseItem, rootItems);
    private readonly Node _rootItems = rootItems;
    private readonly Node _virtualScrollPanel = virtualScrollPanel;

    /// <summary>Calls back when all have arrived, which is at once for fewer than two cells.</summary>
    public void Show(IReadOnlyList<FieldCellData> cells, Action? callback)
    {
        var pending = cells.Count - 1;
        if (pending <= 0)
            callback?.Invoke();

        // A cell does not know its place on the grid, so every merge plays at the first.
        foreach (var cell in cells.SkipLast(1))
            Show(cell, new CellData(0, 0), OnArrived);

        void OnArrived()
        {
            if (--pending == 0)
                callback?.Invoke();
        }
    }

    private void Show(FieldCellData cell, CellData target, Action invoke)
    {
        var item = _poolManager.GetObject(_virtualScrollPanel, enable: false);
        item.Show(cell, target, OnInvoke, finish: () => _poolManager.EnqueueCreatedObject(item));

        void OnInvoke()
        {
            // What the callback does may scroll the grid, and the fading burst must stay where it is.
            item.Node.SetParent(_rootItems, keepWorldPose: true);
            invoke();
        }
    }
}
