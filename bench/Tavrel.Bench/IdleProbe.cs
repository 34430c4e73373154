using Tavrel.Desktop;

namespace Tavrel.Bench;

/// <summary>The share of a core that the game takes while the player only looks at one of its still screens.</summary>
internal static class IdleProbe
{
    public static IEnumerable<string> Scenes => StillScreens.Open.Keys;

    public static double[] Measure(string scene, bool software)
    {
        if (!StillScreens.Open.TryGetValue(scene, out var open))
            throw new UsageException($"There is no still screen called {scene}; there are {string.Join(", ", Scenes)}.");

        using var system = SdlSystem.Start();
        using var window = GameWindow.Open("Tavrel", Measuring.Window, software);
        using var game = Measuring.StartGame(StillScreens.Setup);
        open(game);
        game.Run(2);

        var watching = Task.Run(Measuring.WatchProcessor);
        new FrameLoop(window).Run();
        return [watching.Result];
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
