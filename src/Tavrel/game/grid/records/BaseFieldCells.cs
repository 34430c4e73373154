namespace Tavrel.Numbers.Grid;

/// <summary>The grid's cells in one list, where a slot without a cell is null.</summary>
public class BaseFieldCells<T>
    where T : BaseFieldCellData, new()
{
    private const int InitialSlots = 5;

    protected readonly List<T?> _cells = new(new T?[InitialSlots]);

    /// <summary>Columns and rows.</summary>
    public (int X, int Y) Size { get; set; } = (2, 2);

    /// <summary>The cells that hold no number, up to the first slot without a cell.</summary>
    public static List<T> GetEmptyCells(IEnumerable<T?> cells) =>
        [.. cells.TakeWhile(cell => cell is not null).OfType<T>().Where(cell => !cell.IsBreak() && !cell.IsSpace() && !cell.IsNumber())];

    public List<T> GetActiveCells(bool includeNotNumbers) => [.. _cells.OfType<T>().Where(cell => cell.Active)];

    /// <summary>Always false: no mode keeps count of the grid.</summary>
    public bool HasActiveCells(int minCount) => false;

    public void PrintCells()
    {
    }
}
