/*
 * Turns the command line into either a printed answer or a run of the game, and a StartupException
 * from either into one line on standard error and the process's exit code.
 */
namespace Tavrel.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        ParentConsole.Attach();
        try
        {
            var options = CommandLine.Parse(args);
            if (options.Answer is null)
                GameHost.Run(options);
            else
                Console.WriteLine(options.Answer);
            return 0;
        }
        catch (StartupException error)
        {
            // Other kinds of exception are not caught here and end the process as unhandled.
            Console.Error.WriteLine($"tavrel: {error.Message}");
            return error.ExitCode;
        }
    }
}

/// <summary>Something keeps the game from starting. The message is one line for the player.</summary>
internal sealed class StartupException(string message, int exitCode = 1) : Exception(message)
{
    public int ExitCode => exitCode;
}
