using System.Diagnostics;
using Tavrel.Desktop;

namespace Tavrel.Bench;

internal static class Measuring
{
    public static readonly WindowSize Window = new(540, 960);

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

    /// <summary>Starts the game with a player's log level, not the tests'.</summary>
    public static TestGame StartGame(GameSetup? setup = null) => TestGame.Start((setup ?? new GameSetup()) with
    {
        Prefs = store => store.DeleteKey(PrefsManager.GetKey(EPrefsKey.dev_debug_log_level)),
    });
}
