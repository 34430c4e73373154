namespace Tavrel.Tests.Engine;

/// <summary>A still screen runs no frames: the engine names its next due moment, and the clocks keep their meaning over a sleep.</summary>
public sealed class IdleTests : IDisposable
{
    private readonly TestHost _host = TestHost.StartEmpty();
    private readonly Node _node = Scenes.Spawn(Ui.Group("Node"));
    private readonly List<string> _journal = [];

    public void Dispose()
    {
        Clock.Scale = 1;
        _host.Dispose();
    }

    [Theory]
    [InlineData("game seconds", 1, 2)]
    [InlineData("game seconds", 0.5, 4)]
    [InlineData("game seconds", 0, double.PositiveInfinity)]
    [InlineData("real seconds", 0, 3)]
    [InlineData("unseen game seconds", 1, double.PositiveInfinity)]
    [InlineData("frame", 1, 0)]
    [InlineData("condition", 1, 0)]
    [InlineData("tween", 1, 0)]
    [InlineData("tween", 0, double.PositiveInfinity)]
    [InlineData("paused tween", 1, double.PositiveInfinity)]
    [InlineData("finished animator", 1, double.PositiveInfinity)]
    public void The_engine_names_the_next_moment_that_something_falls_due(string what, float scale, double due)
    {
        var component = _node.Add(new Animator(new AnimationState("Rest", 0.5f)));
        _host.Step(40);
        Wait? wait = what switch
        {
            "game seconds" => Wait.Seconds(2),
            "real seconds" => Wait.RealSeconds(3),
            "unseen game seconds" => Wait.Seconds(2) with { Seen = () => false },
            "frame" => Wait.Frame,
            "condition" => Wait.Until(() => false),
            _ => null,
        };
        if (wait is { } each)
            component.StartRoutine(Forever(each));
        if (what.EndsWith("tween"))
            _node.SlideXTo(100, 1).Pause();
        if (what == "tween")
            _node.SlideYTo(100, 1);

        Clock.Scale = scale;
        _host.Render().Dispose();
        Assert.Equal(due, Runtime.SecondsUntilDue(), 3);
    }

    public enum Hiding
    {
        None,
        SwitchedOffCanvas,
        FadedGroup,
        ScrolledOut,
        Covered,
    }

    /// <remarks>Seen is what the last frame drew, so a label that comes back counts once it has been drawn.</remarks>
    [Theory]
    [InlineData(Hiding.None, 0.25)]
    [InlineData(Hiding.SwitchedOffCanvas, double.PositiveInfinity)]
    [InlineData(Hiding.FadedGroup, double.PositiveInfinity)]
    [InlineData(Hiding.ScrolledOut, double.PositiveInfinity)]
    [InlineData(Hiding.Covered, double.PositiveInfinity)]
    public void A_tick_for_a_label_wakes_the_host_only_while_the_last_frame_drew_the_label(Hiding hiding, double due)
    {
        var label = Ui.Label(Theme.Strong, 200, 60, "10");
        Scenes.Spawn(Ui.Group("View", label).Sized(300, 300).Clipped()
            .Having(new Canvas(), out var canvas).Having(new CanvasGroup(), out var group));
        var cover = Scenes.Spawn(Ui.Fill(Theme.Night).CoverWindow().Having(new Canvas(1)));
        void SetHidden(bool hidden)
        {
            switch (hiding)
            {
                case Hiding.SwitchedOffCanvas:
                    canvas.Enabled = !hidden;
                    break;
                case Hiding.FadedGroup:
                    group.Alpha = hidden ? 0 : 1;
                    break;
                case Hiding.ScrolledOut:
                    label.Node.AnchoredPosition = new Vector2(0, hidden ? 600 : 0);
                    break;
                case Hiding.Covered:
                    cover.Node.SetActive(hidden);
                    break;
            }
        }

        var host = Still();
        cover.Node.SetActive(false);
        SetHidden(true);
        _host.Render().Dispose();
        host.StartRoutine(Forever(Wait.Seconds(0.25f) with { Seen = () => label.IsShown }));
        Assert.Equal(due, Runtime.SecondsUntilDue(), 3);

        SetHidden(false);
        _host.Render().Dispose();
        Assert.Equal(0.25, Runtime.SecondsUntilDue(), 3);
    }

    [Fact]
    public void A_long_sleep_runs_what_fell_due_in_it_in_order_and_no_tween_jumps()
    {
        var host = Still();
        var start = Clock.Time;
        host.StartRoutine(After(1.1f, () => _journal.Add($"B at {Clock.Time - start:F2}")));
        host.StartRoutine(After(1, () =>
        {
            _journal.Add($"A at {Clock.Time - start:F2}");
            _node.SlideXTo(100, 1).SetEase(Ease.Linear);
        }));

        Assert.Equal(1, Runtime.SecondsUntilDue(), 3);
        _host.Time.Advance(TimeSpan.FromSeconds(1.2));
        Runtime.Tick(1.2f);

        Assert.Equal(["A at 1.00", "B at 1.10"], _journal);
        Assert.Equal(20, _node.AnchoredPosition.X, 1);
        Assert.Equal(1.2, Clock.Time - start, 3);
    }

    [Fact]
    public void A_stall_beyond_the_promised_quiet_does_not_make_the_game_jump_ahead()
    {
        var host = Still();
        var start = Clock.Time;
        host.StartRoutine(After(5, () => _journal.Add("due")));
        Runtime.SecondsUntilDue();
        Runtime.Tick(100);
        Assert.Equal(["due"], _journal);
        Assert.Equal(5.25, Clock.Time - start, 3);

        _node.SlideXTo(100, 10).SetEase(Ease.Linear);
        Runtime.SecondsUntilDue();
        Runtime.Tick(100);
        Assert.Equal(2.5, _node.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Work_posted_during_a_sleep_wakes_the_host_once_and_comes_after_the_clocks_have_caught_up()
    {
        _host.Render().Dispose();
        Assert.Equal(double.PositiveInfinity, Runtime.SecondsUntilDue());

        var worker = new Thread(() =>
        {
            MainThread.Post(() => _node.SlideXTo(100, 1).SetEase(Ease.Linear));
            MainThread.Post(() => _journal.Add($"posted at {Clock.Time:F2}"));
        });
        worker.Start();
        worker.Join();
        Assert.Equal(1, _host.Wakes);

        Runtime.Tick(5);
        Assert.Equal(["posted at 5.00"], _journal);
        Assert.Equal(100 / 60f, _node.AnchoredPosition.X, 2);

        MainThread.Post(() => { });
        Assert.Equal(2, _host.Wakes);
    }

    /// <summary>A component to run routines on, once the frame that brings it to life has passed and been drawn.</summary>
    private Animator Still()
    {
        var component = _node.Add(new Animator(new AnimationState("Rest")));
        _host.Step();
        _host.Render().Dispose();
        return component;
    }

    private static IEnumerator<Wait> Forever(Wait wait)
    {
        while (true)
            yield return wait;
    }

    private static IEnumerator<Wait> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
