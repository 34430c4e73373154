/*
 * Turns grid cells into records for a saved game, in source order, each handed its source cell
 * through SetCell.
 */
using Tavrel.Numbers.Grid;

namespace Tavrel.Numbers;

/// <summary>A grid cell in a saved game.</summary>
public sealed class GameSaveCellModel() : BaseFieldCellData
{
    public GameSaveCellModel(BaseFieldCellData cell)
        : this() => SetCell(cell);

    public static List<GameSaveCellModel> Convert<T>(IEnumerable<T> cells)
        where T : BaseFieldCellData => [.. cells.Select(cell => new GameSaveCellModel(cell))];
}
