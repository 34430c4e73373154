namespace Tavrel.Numbers.Grid;

public sealed class FieldScrollRowData(byte rowIndex, FieldCellData?[] cells)
{
    public byte RowIndex { get; } = rowIndex;

    public FieldCellData?[] Cells { get; } = cells;

    /// <summary>The view that last showed this row.</summary>
    public UIFieldScrollRow? Row { get; set; }
}

public sealed class FieldScrollContext : ScrollContext;
