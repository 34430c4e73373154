/*
 * Spreads one row record over a fixed set of slots, matching cells to slots by column. Context,
 * set-up and visibility go to each slot unchanged, and the base class is told first where it is
 * called.
 */
namespace Tavrel.Numbers.Grid;

/// <summary>One row of the list. It passes everything that the list tells it on to its slots.</summary>
public sealed class UIFieldScrollRow(params UIFieldEmptyScrollCell[] cells) : RecyclingCell<FieldScrollRowData, FieldScrollContext>
{
    public IReadOnlyList<UIFieldEmptyScrollCell> Cells => cells;

    public override void SetContext(FieldScrollContext context)
    {
        base.SetContext(context);
        Array.ForEach(cells, cell => cell.SetContext(context));
    }

    public override void Initialize() => Array.ForEach(cells, cell => cell.Initialize());

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        Array.ForEach(cells, cell => cell.SetVisible(visible));
    }

    public override void UpdateContent(FieldScrollRowData item)
    {
        SetData(item);
        Node.Name = $"{nameof(UIFieldScrollRow)}_{item.RowIndex}";
        // A row with fewer cells than slots gives null to the rest: with 3 cells and 5 slots,
        // columns 3 and 4 get null. Cells beyond the last slot are ignored.
        foreach (var (column, cell) in cells.Index())
            cell.UpdateContent(item.Cells.ElementAtOrDefault(column));
    }

    /// <summary>
    /// The record shown before keeps its own link, so after recycling two records can point to this
    /// view.
    /// </summary>
    public void SetData(FieldScrollRowData row) => row.Row = this;
}
