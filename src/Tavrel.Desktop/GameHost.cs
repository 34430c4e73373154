using System.Runtime.InteropServices;
using SkiaSharp;
using Tavrel.Look;

namespace Tavrel.Desktop;

/// <summary>Runs the game in a window, from claiming the data folder to the last save.</summary>
internal static class GameHost
{
    /// <summary>With this set in the environment, the program prints <see cref="FirstFrameLine"/> for the benchmark to time.</summary>
    public const string TraceVariable = "TAVREL_TRACE_START";
    public const string FirstFrameLine = "first frame drawn";

    public static void Run(Options options)
    {
        using var folder = DataFolder.Claim(options.DataDir);
        using var system = SdlSystem.Start();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);

        // Composing the game takes longer than opening the window, so the two go side by side.
        var language = system.PreferredLanguage;
        var starting = Task.Run(() => StartGame(folder, options.Seed ?? Random.Shared.Next(), language));
        try
        {
            using var window = GameWindow.Open("Tavrel", options.Size, options.Software);
            if (Environment.GetEnvironmentVariable(WholeFrames.Variable) is { Length: > 0 } frames)
                window.WholeFrames = new WholeFrames(frames);
            window.Draw(canvas => DrawBackdrop(canvas, window.PixelSize));
            if (Environment.GetEnvironmentVariable(TraceVariable) is not null)
                Console.WriteLine(FirstFrameLine);
            window.SetIcon(AppIcon.Sprite);
            starting.GetAwaiter().GetResult();

            // What goes wrong from here on is no answer to the command line.
            ParentConsole.Release();
            Log.MessageLogged += PrintChatter;
            new WindowHost(window).Run();
        }
        finally
        {
            StopGame(starting);
        }
    }

    private static PreferenceStore StartGame(DataFolder folder, int seed, string language)
    {
        Log.MessageLogged += PrintTrouble;
        var host = new HostSettings
        {
            DataFolder = folder.FullPath,
            Preferences = folder.OpenPreferences(),
            Time = TimeProvider.System,
            Seed = seed,
            SystemLanguage = language,
            OpenUrl = SdlSystem.OpenUrl,
            Wake = SdlSystem.Wake,
        };
        Runtime.Start(host, TavrelGame.Definition);
        return host.Preferences;
    }

    /// <summary>What the first scene shows, before there is one. Painting it in memory spares OpenGL a shader per gradient.</summary>
    private static void DrawBackdrop(SKCanvas canvas, WindowSize pixels)
    {
        var size = new Vector2(pixels.Width, pixels.Height);
        var scale = Display.ScaleFor(size);
        using var memory = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        memory.Canvas.Scale(scale);
        Backdrop.Menu.Paint(memory.Canvas, size / scale);
        canvas.DrawSurface(memory, 0, 0);
    }

    private static void StopGame(Task<PreferenceStore> starting)
    {
        Task.WaitAny(starting);
        if (!starting.IsCompletedSuccessfully)
            return;

        Runtime.Quit();
        starting.Result.Dispose();
    }

    private static void AskToQuit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        SdlSystem.PostQuit();
    }

    private static void PrintTrouble(string message, string stackTrace, LogType type)
    {
        if (type is LogType.Exception)
            Console.Error.WriteLine($"tavrel: {message}\n{stackTrace}".TrimEnd());
        else if (type is LogType.Error or LogType.Assert)
            Console.Error.WriteLine($"tavrel: {message}");
    }

    /// <summary>Joins only after the start, when the stored log level decides whether there is any.</summary>
    private static void PrintChatter(string message, string stackTrace, LogType type)
    {
        if (type is LogType.Log or LogType.Warning)
            Console.WriteLine(message);
    }
}
