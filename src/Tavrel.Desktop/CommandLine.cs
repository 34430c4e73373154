/*
 * Turns the program's arguments into an Options record. Parse goes through them once, replaces the
 * record with a changed copy for each option, and leaves the checking of values to a small method
 * for each kind. Any mistake becomes a StartupException with exit code 2, built in Mistake. The
 * help and version texts are not printed here but returned in Answer.
 */
using System.Globalization;

namespace Tavrel.Desktop;

internal readonly record struct WindowSize(int Width, int Height);

/// <summary>What the command line asks for; null leaves a choice to the game.</summary>
internal sealed record Options(string? DataDir = null, int? Seed = null, WindowSize? Size = null, bool Software = false)
{
    /// <summary>A text to print instead of starting the game.</summary>
    public string? Answer { get; init; }
}

/// <summary>Read by hand: loading a parser library for six options would delay the first frame by a fifth.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Both limits are themselves allowed, and hold for width and height alike.
    /// </summary>
    private const int ShortestSide = 100;
    private const int LongestSide = 8192;

    private const string Help = """
        Tavrel, a card game on numbers: keep the result between 1 and 20.

        Usage: tavrel [options]

          --data-dir DIR  keep progress and settings in this folder
          --seed N        deal the same cards on every run
          --size WxH      open the window at this size, such as 540x960
          --software      draw without OpenGL
          --help          print this text
          --version       print the version
        """;

    /// <exception cref="StartupException">An option is unknown, or its value is missing or wrong.</exception>
    public static Options Parse(string[] args)
    {
        var options = new Options();
        for (var i = 0; i < args.Length; i++)
        {
            // Splits at the first equals sign only, so "--data-dir=/a=b" keeps "/a=b" as its
            // value.
            var parts = args[i].Split('=', 2);
            // Gives the joined value, or moves i on to the next argument so that the loop does not
            // read it as an option. It may therefore be called only once for an option. At the end
            // of the arguments it gives an empty text, which all three value parsers refuse.
            string Value() => parts is [_, var joined] ? joined : ++i < args.Length ? args[i] : "";

            // Options without a value match only a single part, so "--software=1" is unknown. A
            // repeated option overrides the earlier one, and parsing goes on after --help, so a
            // later mistake still throws.
            options = parts switch
            {
                ["--data-dir", ..] => options with { DataDir = ParseFolder(Value()) },
                ["--seed", ..] => options with { Seed = ParseSeed(Value()) },
                ["--size", ..] => options with { Size = ParseSize(Value()) },
                ["--software"] => options with { Software = true },
                ["--help" or "-h"] => options with { Answer = Help },
                ["--version"] => options with { Answer = $"tavrel {Device.ApplicationVersion}" },
                _ => throw Mistake($"unknown option '{args[i]}'"),
            };
        }

        return options;
    }

    /// <summary>
    /// Refusing a leading "--" catches a forgotten value: in "--data-dir --seed 5" the next option
    /// would otherwise become the folder. Whether the folder exists is not checked here.
    /// </summary>
    private static string ParseFolder(string text) =>
        string.IsNullOrWhiteSpace(text) || text.StartsWith("--", StringComparison.Ordinal)
            ? throw Mistake($"--data-dir takes a folder, not '{text}'")
            : text;

    /// <summary>
    /// A sign is accepted, so -7 is a seed; 1.5 or a number beyond the range of int is refused.
    /// </summary>
    private static int ParseSeed(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var seed) ? seed : throw Mistake($"--seed takes a whole number, not '{text}'");

    /// <summary>
    /// Needs exactly two parts, so "540x960" and "540X960" pass, while "540" and "1x2x3" do not.
    /// </summary>
    private static WindowSize ParseSize(string text) =>
        text.Split('x', 'X') is [var across, var down] && IsSide(across, out var width) && IsSide(down, out var height)
            ? new WindowSize(width, height)
            : throw Mistake($"--size takes a width and a height from {ShortestSide} to {LongestSide}, not '{text}'");

    /// <summary>
    /// Allows digits only, so a sign or a space around the number is refused before the range is
    /// checked.
    /// </summary>
    private static bool IsSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= ShortestSide and <= LongestSide;

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in a throw
    /// expression.
    /// </summary>
    private static StartupException Mistake(string problem) => new($"{problem}; see --help", exitCode: 2);
}
