/*
 * Lets still screens with a countdown idle and watches, through the surface's Drew callback, which
 * rectangles each frame draws. The first test bounds the area of a tick over several window sizes;
 * the second looks at frames after a sleep, a clock change, a stay in the background or a post
 * from another thread. Both idle through IdleAndCheck, which relies on the host to compare the
 * pixels.
 */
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

        // Idles once before listening, so that what is left to draw after the resize and the run
        // is not taken for a tick.
        game.Idle();
        var (ticks, largest) = (0, 0L);
        game.Surface.Drew = drawn =>
        {
            // A frame drawn whole comes without a list, and would fail here.
            Assert.NotNull(drawn);
            // An empty list is a frame that drew nothing, and does not count as a tick.
            ticks += drawn.Count > 0 ? 1 : 0;
            largest = Math.Max(largest, drawn.Sum(rect => (long)rect.Width * rect.Height));
        };
        while (ticks < 4)
            IdleAndCheck(game);

        // The largest tick may cover a twentieth of the window: 25,920 of the 518,400 pixels at
        // 540 by 960. The lower bound of 1 makes sure that something was drawn.
        Assert.InRange(largest, 1, width * height / 20);
    }

    public enum Moment
    {
        Sleep,
        ClockSetBack,
        ClockSetForward,
        Background,
        PostFromAnotherThread,
    }

    [Theory]
    [InlineData(Moment.Sleep)]
    [InlineData(Moment.ClockSetBack)]
    [InlineData(Moment.ClockSetForward)]
    [InlineData(Moment.Background)]
    [InlineData(Moment.PostFromAnotherThread)]
    public void Across_each_kind_of_moment_the_kept_picture_stays_that_of_a_whole_frame(Moment moment)
    {
        using var game = TestGame.Start(StillScreens.Setup);
        StillScreens.Counting["table-countdown"](game);
        game.Run(2);
        game.Idle();

        var level = game.Labels.Single(label => label.Text.StartsWith("Level", StringComparison.Ordinal));
        var now = game.Time.GetUtcNow();
        switch (moment)
        {
            case Moment.Sleep:
                game.IdleFor(90);
                break;
            case Moment.ClockSetBack:
                game.SetClock(now - TimeSpan.FromHours(1));
                break;
            case Moment.ClockSetForward:
                game.SetClock(now + TimeSpan.FromHours(1));
                break;
            case Moment.Background:
                game.Background(TimeSpan.FromMinutes(10));
                break;
            case Moment.PostFromAnotherThread:
                // The thread only queues the change, and Join makes sure it is queued before the
                // window idles; the label itself changes on the main thread.
                var poster = new Thread(() => MainThread.Post(() => level.Text = "Level 99"));
                poster.Start();
                poster.Join();
                break;
        }

        var (frames, partial) = (0, 0);
        game.Surface.Drew = drawn => partial += drawn is { Count: > 0 } ? 1 : 0;
        // A wake need not draw, so twelve of them have to give at least two frames, one of them in
        // part. Whole frames are allowed here, unlike in the first test.
        for (var wakes = 0; wakes < 12; wakes++)
            frames += IdleAndCheck(game) ? 1 : 0;

        Assert.True(frames >= 2 && partial >= 1, $"{frames} frames, {partial} of them in part");
    }

    /// <summary>
    /// Idles as the window does, and says whether it drew a frame; the host has checked each drawn in part against the whole
    /// frame. The graphics that such a frame leaves as they were count as shown all the same.
    /// </summary>
    private static bool IdleAndCheck(TestGame game)
    {
        // The counter moves only when a frame is drawn, so comparing it tells a drawn frame from
        // an idle wake.
        var frame = Renderer.Frame;
        game.Idle();
        Assert.All(Renderer.VisibleGraphics(), graphic => Assert.True(graphic.IsShown, $"{graphic} is on screen"));
        return Renderer.Frame != frame;
    }
}
