using Tavrel.Numbers.Grid;

namespace Tavrel.Numbers;

/// <summary>What the numbers on cards and grid cells mean.</summary>
public static class FieldCellExtensions
{
    public const int NUMBER_MIN = -9;
    public const int NUMBER_MAX = 9;

    /// <summary>The special card that sets the result to 1.</summary>
    public const int CELL_MIN = 100;

    /// <summary>The special card that sets the result to 20.</summary>
    public const int CELL_MAX = 101;

    /// <summary>The special card that sets the result to 10.</summary>
    public const int CELL_MID = 102;

    public const int CELL_EMPTY = 0;
    public const int CELL_HOR_TUBE = 10;
    public const int CELL_VERT_TUBE = 11;
    public const int CELL_SPACE = 32;
    public const int CELL_BREAK = 47;

    /// <summary>The pitch of the number grid, in reference units.</summary>
    public const float CELL_SIZE = 201;

    public static bool IsNumber(this int number) => number is >= NUMBER_MIN and <= NUMBER_MAX;

    public static bool IsSpecial(this int number) => number is CELL_MIN or CELL_MAX or CELL_MID;

    public static bool IsActive(this BaseFieldCellData cell) => cell is { Active: true, NumberPow: > CELL_EMPTY };

    public static bool IsNumber(this BaseFieldCellData cell) => cell.IsActive();

    // The grid knows number cells only, so no cell is of the three kinds below.
    public static bool IsSpace(this BaseFieldCellData cell) => false;

    public static bool IsBreak(this BaseFieldCellData cell) => false;

    public static bool IsEmpty(this BaseFieldCellData cell) => false;
}
