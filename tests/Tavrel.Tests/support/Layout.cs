using Tavrel.Numbers;

namespace Tavrel.Tests.Support;

/// <summary>
/// Setups whose every level after the tutorial is one small layout: <c>TestGame.Start(Layout.Stack(+9, +5) with { Coins = 50 })</c>.
/// Numbers are listed in the order in which the cards open.
/// </summary>
public static class Layout
{
    public const int Min = FieldCellExtensions.CELL_MIN;
    public const int Max = FieldCellExtensions.CELL_MAX;
    public const int Mid = FieldCellExtensions.CELL_MID;

    /// <summary>A card whose number is drawn.</summary>
    public const int Any = 0;

    private const int PilesInRow = 5;

    /// <summary>One pile, with its first card on top.</summary>
    public static GameSetup Stack(params int[] numbers) => Stacks(numbers);

    /// <summary>Up to ten cards that are all open from the start.</summary>
    public static GameSetup Row(params int[] numbers) => Stacks([.. numbers.Select(number => new[] { number })]);

    /// <summary>Up to ten piles side by side, each with its first card on top.</summary>
    public static GameSetup Stacks(params int[][] piles) => Of([.. piles.Select((numbers, pile) => StackAt(pile, piles.Length, numbers))]);

    /// <summary>Any piles, written as in a level's file: from the bottom to the top.</summary>
    public static GameSetup Of(params LevelFile.Card[][] piles) => new() { Assets = () => [AfterTutorial(new LevelFile(piles))] };

    private static LevelFile.Card[] StackAt(int pile, int pileCount, int[] numbers)
    {
        var x = 200 * ((pile % PilesInRow) - ((Math.Min(pileCount, PilesInRow) - 1) / 2f));
        var y = pile < PilesInRow ? 150 : -250;
        return [.. numbers.Select((number, depth) => new LevelFile.Card(x, y + (120f * depth / numbers.Length), Number: number)).Reverse()];
    }

    private static LevelConfig AfterTutorial(LevelFile layout)
    {
        var shipped = LevelConfig.Load();
        var count = shipped.TutorLevelsCount;
        var tutorial = Enumerable.Range(0, count).Select<int, Func<LevelItem>>(level => () => shipped.GetLevelItem(level, out _));
        return new LevelConfig(count, [.. tutorial, () => layout.ToLevel("a test's layout", count)]);
    }
}
