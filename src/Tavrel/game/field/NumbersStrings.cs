using System.Globalization;
using static Tavrel.Numbers.FieldCellExtensions;

namespace Tavrel.Numbers;

/// <summary>The texts of numbers, made once, so that a counting label allocates nothing.</summary>
public static class NumbersStrings
{
    /// <summary>The good range, and one card's worth beyond each end.</summary>
    public static readonly IReadOnlyDictionary<int, string> ResultNumbersDictionary =
        Between(ResultNumberCellData.Min + NUMBER_MIN, ResultNumberCellData.Max + NUMBER_MAX).ToDictionary(number => number, Plain);

    /// <summary>The number cards, each with its sign.</summary>
    public static readonly IReadOnlyDictionary<int, string> CardNumbersDictionary = Between(NUMBER_MIN, NUMBER_MAX)
        .Where(number => number != 0)
        .ToDictionary(number => number, number => number.ToString("+0;-0", CultureInfo.InvariantCulture));

    /// <summary>Also for a result beyond the table: cards dropped while another is in flight can take it there.</summary>
    public static string ResultText(int number) => ResultNumbersDictionary.GetValueOrDefault(number) ?? Plain(number);

    private static string Plain(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static IEnumerable<int> Between(int first, int last) => Enumerable.Range(first, last - first + 1);
}
