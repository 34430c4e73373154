using Tavrel.Desktop;

namespace Tavrel.Bench;

internal static class StillTableProbe
{
    /// <summary>Ten seconds, between two rounds of the connectivity probe.</summary>
    private const int FrameCount = 600;

    /// <summary>Milliseconds an update, bytes allocated, frames drawn, the share of a core used, and resident memory.</summary>
    public static double[] Measure(bool software)
    {
        using var system = SdlSystem.Start();
        using var window = GameWindow.Open("Tavrel", Measuring.Window, software);
        using var game = Measuring.StartGame(new GameSetup { Level = 30 });
        window.Draw(Renderer.Draw);
        game.StartLevel();
        game.Run(2);
        window.Draw(Renderer.Draw);

        var (allocated, drawn) = (0L, 0);
        var update = Measuring.Milliseconds(() =>
        {
            allocated = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < FrameCount; frame++)
            {
                Runtime.Tick(TestHost.FrameTime);
                drawn += Display.NeedsRedraw ? 1 : 0;
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        });

        var watching = Task.Run(Measuring.WatchProcessor);
        new WindowHost(window).Run();
        return [update / FrameCount, allocated, drawn, watching.Result, Measuring.ResidentMegabytes];
    }
}
