using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using SDL;
using Tavrel.Desktop;
using static SDL.SDL3;

namespace Tavrel.Bench;

/// <summary>The share of a core that the game takes while the player only looks at one of its still screens.</summary>
internal static unsafe class IdleProbe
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
        var wallClock = new FollowingTime(TestHost.StartTime);
        using var game = Measuring.StartGame(StillScreens.Setup with { Time = wallClock });
        open(game);
        game.Run(2);

        if (Counts(scene))
        {
            WarmUp(game, window);
            wallClock.Follow();
        }

        var watching = Task.Run(Measuring.WatchProcessor);
        new WindowHost(window).Run();
        return [watching.Result];
    }

    /// <summary>
    /// A countdown wakes the window four times a second, so that the runtime would still be compiling its frames afresh, in
    /// more and more optimised forms, while the processor is watched. Some minutes of its ticks, run at once in rounds with
    /// pauses between, in which the runtime counts the calls and compiles, let that settle as it would for a player.
    /// </summary>
    /// <remarks>
    /// Idled through the frame loop on the tests' clock instead, the ticks leave the wheel's countdown at nearly twice the
    /// share of a core afterwards, for a cause not yet found.
    /// </remarks>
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
        WaitForQuit();
        return [watching.Result];
    }

    /// <summary>Lets a window that only shows a picture wait, without a frame loop, until it is asked to end.</summary>
    private static void WaitForQuit()
    {
        SDL_Event e;
        while (SDL_WaitEvent(&e) && e.Type != SDL_EventType.SDL_EVENT_QUIT)
        {
        }
    }
}

/// <summary>The game's wall clock, which stands still unless it is moved, or once it is told to, also runs on in real time.</summary>
internal sealed class FollowingTime(DateTimeOffset start) : FakeTimeProvider(start)
{
    private long? _since;

    /// <summary>From now on the clock also runs on with the real one, as a player's does.</summary>
    public void Follow() => _since ??= Stopwatch.GetTimestamp();

    public override DateTimeOffset GetUtcNow() =>
        _since is { } since ? base.GetUtcNow() + Stopwatch.GetElapsedTime(since) : base.GetUtcNow();
}
