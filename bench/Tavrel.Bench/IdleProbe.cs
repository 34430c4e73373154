using System.Diagnostics;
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

        if (Counts(scene))
            WarmUp(game, window);

        if (Counts(scene))
            game.FollowRealTime();

        var watching = Task.Run(Measuring.WatchProcessor);
        new FrameLoop(window).Run();
        return [watching.Result];
    }

    /// <summary>
    /// A countdown wakes the window four times a second, so that the runtime would still be compiling its frames afresh, in
    /// more and more optimised forms, while the processor is watched. Some minutes of its ticks, run at once in rounds with
    /// pauses between, in which the runtime counts the calls and compiles, let that settle as it would for a player.
    /// </summary>
    private static void WarmUp(TestGame game, GameWindow window)
    {
        for (var round = 0; round < 4; round++)
        {
            for (var tick = 0; tick < 240; tick++)
            {
                game.Time.Advance(TimeSpan.FromSeconds(0.25));
                Runtime.Tick(0.25f);
                if (Display.NeedsRedraw)
                    window.DrawFrame();
                Runtime.Rest(sinceFrame: 0);
            }

            Thread.Sleep(TimeSpan.FromSeconds(0.5));
        }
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
