using SkiaSharp;

namespace Tavrel.Tests.App;

/// <summary>A countdown on a still screen draws only the few pixels of its tick, and they come out as a whole frame's.</summary>
public sealed class CountdownFrameTests
{
    public static TheoryData<string, int, int> Screens()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var screen in StillScreens.Counting.Keys)
        {
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(540, 960), (801, 1333), (1001, 703), (333, 1999)])
                cases.Add(screen, width, height);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_tick_draws_only_a_small_part_of_the_window_and_the_picture_is_that_of_a_whole_frame(string screen, int width, int height)
    {
        using var game = TestGame.Start(StillScreens.Setup);
        StillScreens.Counting[screen](game);
        Display.Resize(width, height);
        game.Run(2);

        // The window's picture, which stays from one frame to the next.
        using var kept = new SKBitmap(width, height);
        using var canvas = new SKCanvas(kept);
        Renderer.Draw(canvas);
        var (ticks, largest) = (0, 0L);
        while (ticks < 4)
        {
            game.Idle();
            if (!Display.NeedsRedraw)
                continue;

            var changed = Renderer.ChangedRects();
            Assert.NotNull(changed);
            Renderer.Draw(canvas, changed);
            var shown = Renderer.VisibleGraphics();
            Assert.All(shown, graphic => Assert.True(graphic.IsShown, $"{graphic} is on screen"));

            using var whole = game.Render();
            Pictures.AssertAlike(whole, kept, tolerance: 0);
            ticks += changed.Count > 0 ? 1 : 0;
            largest = Math.Max(largest, changed.Sum(rect => (long)rect.Width * rect.Height));
        }

        Assert.InRange(largest, 1, width * height / 20);
    }
}
