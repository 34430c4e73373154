namespace Tavrel.Desktop;

internal static class Program
{
    private const int CannotStart = 1;

    private static int Main(string[] args)
    {
        if (CommandLine.Parse(args, Console.Out, Console.Error, out var exitCode) is not { } options)
            return exitCode;

        try
        {
            GameHost.Run(options);
            return 0;
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine($"tavrel: {error.Message}");
            return CannotStart;
        }
    }
}

/// <summary>Something about this machine keeps the game from starting. The message is one line for the player.</summary>
internal sealed class StartupException(string message) : Exception(message);
