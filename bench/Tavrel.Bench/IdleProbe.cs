using Tavrel.Desktop;

namespace Tavrel.Bench;

/// <summary>The share of a core that the game takes while the player only looks: at the menu, or at a dealt table.</summary>
internal static class IdleProbe
{
    public static readonly string[] Scenes = ["menu", "table"];

    public static double[] Measure(string scene, bool software)
    {
        using var system = SdlSystem.Start();
        using var window = GameWindow.Open("Tavrel", Measuring.Window, software);
        using var game = Measuring.StartGame(new GameSetup { Level = 9 });
        if (scene == "table")
            game.StartLevel();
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
