namespace Tavrel.Numbers.Grid;

/// <summary>A place on the grid, counted from its upper left corner.</summary>
public readonly record struct CellData(int Row, int Column)
{
    private const float FirstColumnCentre = 104.5f;

    /// <summary>The centre of the cell, from the left edge and the middle of the first row.</summary>
    public Vector2 AnchoredPosition =>
        new((Column * FieldCellExtensions.CELL_SIZE) + FirstColumnCentre, -Row * FieldCellExtensions.CELL_SIZE);
}
