/*
 * Load turns each entry of the content file into a backdrop of two colours, and GetGradient picks
 * one by level, starting over after the last. An entry without exactly two readable colours stops
 * the load with an error that names it.
 */
using System.Globalization;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>The backgrounds that the levels take turns with.</summary>
public sealed class BackColorsConfig(params Backdrop[] backColors) : InjectedConfigSingleton<BackColorsConfig>
{
    private const string File = "backgrounds.json";

    private readonly Backdrop[] _backColors = backColors;

    public IReadOnlyList<Backdrop> BackColors => _backColors;

    public static BackColorsConfig Load() => new([.. Content.Load<OrderedDictionary<string, string[]>>(File).Select(ReadGradient)]);

    /// <summary>
    /// With five backdrops, level 7 gets index 2. A negative level counts as 0. The array must not
    /// be empty.
    /// </summary>
    public Backdrop GetGradient(int level) => _backColors[Math.Max(0, level) % _backColors.Length];

    private static Backdrop ReadGradient(KeyValuePair<string, string[]> entry) =>
        entry.Value is [var top, var bottom] && ReadColor(top) is { } from && ReadColor(bottom) is { } to
            ? new Backdrop(from, to)
            : throw new ContentException(File, $"{entry.Key} is not a pair of colours like \"178A9C\"");

    /// <summary>
    /// Takes bare hex digits, without "#" or "0x".
    /// </summary>
    private static Color? ReadColor(string text) =>
        uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb) ? Color.Hex(rgb) : null;
}
