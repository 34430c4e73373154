namespace Tavrel.Numbers.Grid;

/// <summary>The container of the scrolling grid. Its set-up makes cells and rows, but keeps neither.</summary>
public sealed class FieldScrollCells : BaseFieldCells<FieldCellData>
{
    /// <summary>Never raised: the grid does not grow.</summary>
    public event Action<int>? onChangeLastRow
    {
        add { }
        remove { }
    }

    public event Action<FieldCellData>? onCellButtonClick;

    public void Initialize()
    {
        InitializeCells();
        InitializeRows();
    }

    /// <summary>The highest power in play, or 0.</summary>
    public int FindMaxNumber() => GetActiveCells(includeNotNumbers: false).Select(cell => cell.NumberPow).Append(0).Max();

    public void OnCellButtonClick(FieldCellData cell) => onCellButtonClick?.Invoke(cell);

    public void SetLoadData(IReadOnlyList<BaseFieldCellData> cells)
    {
    }

    private void InitializeCells()
    {
        _cells.Clear();
        _cells.AddRange(new FieldCellData?[_cells.Capacity]);
        for (var i = 0; i < Size.X * Size.Y; i++)
            new FieldCellData().onCellButtonClick += OnCellButtonClick;
    }

    private void InitializeRows()
    {
        for (var row = 0; row < Size.Y; row++)
            _ = new FieldScrollRowData((byte)row, new FieldCellData?[Size.X]);
    }
}
