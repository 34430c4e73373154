using System.Diagnostics;
using Tavrel.Desktop;

namespace Tavrel.Bench;

internal static class Measuring
{
    /// <summary>The usual window, and that of a tall display at full density.</summary>
    public static readonly WindowSize[] Sizes = [new(540, 960), new(1080, 1920)];

    /// <summary>The probe's window; <c>--size WxH</c> chooses one of <see cref="Sizes"/>.</summary>
    public static WindowSize Window { get; private set; } = Sizes[0];

    /// <summary>The floor's sprites grow with the window, as the game's do.</summary>
    public static float Scale => Window.Width / (float)Sizes[0].Width;

    public static string Name(this WindowSize size) => $"{size.Width}x{size.Height}";

    public static void Choose(string[] args)
    {
        var at = Array.IndexOf(args, "--size");
        if (at >= 0)
            Window = Sizes.Single(size => size.Name() == args[at + 1]);
    }

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(10);

    public static double ResidentMegabytes => Environment.WorkingSet / (1024.0 * 1024);

    public static double Percentile(this IEnumerable<double> samples, double share)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)((sorted.Count - 1) * share)];
    }

    public static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Starts the game with a player's log level, not the tests', and leaves the drawing to the probe's window.</summary>
    public static TestGame StartGame(GameSetup? setup = null) => TestGame.Start((setup ?? new GameSetup()) with
    {
        Prefs = store => store.DeleteKey(PrefsManager.GetKey(EPrefsKey.dev_debug_log_level)),
        DrawsSteps = false,
    });

    /// <summary>The share of a core used over ten seconds, after three to settle; then it ends the window's loop.</summary>
    public static async Task<double> WatchProcessor()
    {
        await Task.Delay(Settling);
        var before = Environment.CpuUsage.TotalTime;
        await Task.Delay(Watching);
        var used = Environment.CpuUsage.TotalTime - before;
        SdlSystem.PostQuit();
        return used / Watching;
    }
}
