using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Tavrel.Desktop;

internal readonly record struct WindowSize(int Width, int Height);

/// <summary>What the command line asks for; null leaves a choice to the game.</summary>
internal sealed record Options(string? DataDir = null, int? Seed = null, WindowSize? Size = null, bool Software = false);

internal static class CommandLine
{
    public const int UsageError = 2;

    private const int ShortestSide = 100;
    private const int LongestSide = 8192;

    /// <summary>Gives null when the program is to end with <paramref name="exitCode"/>: after help, the version or a mistake.</summary>
    public static Options? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Keep progress and settings in this folder",
            HelpName = "DIR",
            CustomParser = ParseFolder,
        };
        var seed = new Option<int?>("--seed") { Description = "Deal the same cards on every run", HelpName = "N", CustomParser = ParseSeed };
        var size = new Option<WindowSize?>("--size") { Description = "Open the window at this size", HelpName = "WxH", CustomParser = ParseSize };
        var software = new Option<bool>("--software") { Description = "Draw without OpenGL" };
        var command = new RootCommand("Tavrel, a card game on numbers: keep the result between 1 and 20.") { dataDir, seed, size, software };

        Options? options = null;
        command.SetAction(given => options = new(given.GetValue(dataDir), given.GetValue(seed), given.GetValue(size), given.GetValue(software)));

        var result = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (result.Errors is [var mistake, ..])
        {
            error.WriteLine($"tavrel: {mistake.Message} See --help.");
            exitCode = UsageError;
            return null;
        }

        exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
        return options;
    }

    private static string? ParseFolder(ArgumentResult argument) =>
        string.IsNullOrWhiteSpace(argument.Tokens[0].Value) ? Refuse<string>(argument, "--data-dir takes a folder") : argument.Tokens[0].Value;

    private static int? ParseSeed(ArgumentResult argument) =>
        int.TryParse(argument.Tokens[0].Value, CultureInfo.InvariantCulture, out var seed) ? seed : Refuse<int?>(argument, "--seed takes a whole number");

    private static WindowSize? ParseSize(ArgumentResult argument) =>
        argument.Tokens[0].Value.Split('x', 'X') is [var width, var height] && ParseSide(width) is { } w && ParseSide(height) is { } h
            ? new WindowSize(w, h)
            : Refuse<WindowSize?>(argument, $"--size takes a width and a height from {ShortestSide} to {LongestSide}, such as 540x960");

    private static int? ParseSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= ShortestSide and <= LongestSide ? side : null;

    private static T? Refuse<T>(ArgumentResult argument, string expectation)
    {
        argument.AddError($"{expectation}, not '{argument.Tokens[0].Value}'.");
        return default;
    }
}
