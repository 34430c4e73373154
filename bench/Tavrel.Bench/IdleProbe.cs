using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Tavrel.Desktop;

namespace Tavrel.Bench;

/// <summary>The share of a core that the game takes while the player only looks at one of its still screens.</summary>
internal static class IdleProbe
{
    public static IEnumerable<string> Scenes => StillScreens.Open.Keys.Concat(StillScreens.Counting.Keys);

    /// <summary>A screen with a countdown, which wakes for its ticks.</summary>
    public static bool Counts(string scene) => StillScreens.Counting.ContainsKey(scene);

    public static double[] Measure(string scene, bool software)
    {
        if (!StillScreens.Open.TryGetValue(scene, out var open) && !StillScreens.Counting.TryGetValue(scene, out open))
            throw new UsageException($"There is no still screen called {scene}; there are {string.Join(", ", Scenes)}.");

        using var system = SdlSystem.Start();
        using var window = GameWindow.Open("Tavrel", Measuring.Window, software);
        using var game = Measuring.StartGame(StillScreens.Setup);
        open(game);
        game.Run(2);

        using var following = Counts(scene) ? FollowRealTime(game.Time) : null;
        var watching = Task.Run(Measuring.WatchProcessor);
        new FrameLoop(window).Run();
        return [watching.Result];
    }

    /// <summary>
    /// The tests' wall clock stands still unless they move it; this moves it with the real one, four times a second, so that
    /// a countdown ticks as a player sees it.
    /// </summary>
    private static Timer FollowRealTime(FakeTimeProvider time)
    {
        var last = Stopwatch.GetTimestamp();
        return new Timer(
            _ =>
            {
                var now = Stopwatch.GetTimestamp();
                time.Advance(Stopwatch.GetElapsedTime(last, now));
                last = now;
            },
            null,
            TimeSpan.Zero,
            TimeSpan.FromSeconds(0.25));
    }

    /// <summary>The same for a bare window that shows one picture and then only waits for its events.</summary>
    public static double[] MeasureFloor(bool software)
    {
        using var system = SdlSystem.Start();
        using var window = GameWindow.Open("Floor", Measuring.Window, software);
        window.Draw(canvas => canvas.Clear(SkiaSharp.SKColors.SlateBlue));
        var watching = Task.Run(Measuring.WatchProcessor);
        SdlSystem.WaitForQuit();
        return [watching.Result];
    }
}
