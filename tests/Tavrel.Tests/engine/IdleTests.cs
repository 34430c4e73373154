using static System.FormattableString;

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

    public static TheoryData<Busy, float, double> Dues => new()
    {
        { Busy.Waiting("game seconds", Wait.Seconds(2)), 1, 2 },
        { Busy.Waiting("game seconds", Wait.Seconds(2)), 0.5f, 4 },
        { Busy.Waiting("game seconds", Wait.Seconds(2)), 0, double.PositiveInfinity },
        { Busy.Waiting("real seconds", Wait.RealSeconds(3)), 0, 3 },
        { Busy.Waiting("unseen game seconds", Wait.Seconds(2) with { Seen = () => false }), 1, double.PositiveInfinity },
        { new Busy("a moment of the wall clock", (component, _) => component.StartRoutine(Forever(Wait.UntilUtc(Clock.UtcNow.AddSeconds(5))))), 0, 5 },
        { Busy.Waiting("a frame", Wait.Frame), 1, 0 },
        { Busy.Waiting("a condition", Wait.Until(() => false)), 1, 0 },
        { Busy.Tweens("a tween beside a paused one", playing: true), 1, 0 },
        { Busy.Tweens("a tween beside a paused one", playing: true), 0, double.PositiveInfinity },
        { Busy.Tweens("a paused tween", playing: false), 1, double.PositiveInfinity },
        { new Busy("a finished animator", (_, _) => { }), 1, double.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Dues))]
    public void The_engine_names_the_next_moment_that_something_falls_due(Busy busy, float scale, double due)
    {
        var component = _node.Add(new Animator(new AnimationState("Rest", 0.5f)));
        _host.Step(40);
        busy.Start(component, _node);

        Clock.Scale = scale;
        _host.Render().Dispose();
        Assert.Equal(due, Runtime.SecondsUntilDue(), 3);
    }

    /// <remarks>A full-screen ad stops the game clock; the frame after it ends, what moves on it moves again at once.</remarks>
    [Fact]
    public void What_moves_on_the_game_clock_rests_while_it_stops_and_is_due_as_soon_as_it_runs_again()
    {
        _node.Add(new Animator(new AnimationState("Slow", 5)));
        _host.Step();

        Clock.Scale = 0;
        _host.Step();
        _host.Render().Dispose();
        Assert.Equal(double.PositiveInfinity, Runtime.SecondsUntilDue());

        Clock.Scale = 1;
        Assert.Equal(0, Runtime.SecondsUntilDue());
    }

    [Theory]
    [InlineData(0, 0.016, 0, false)]
    [InlineData(0.01, 0.016, 0, false)]
    [InlineData(0.0164, 0.016, 1, false)]
    [InlineData(0.999, 0, 999, false)]
    [InlineData(0.9995, 0, 1000, true)]
    [InlineData(1, 0, 1000, true)]
    [InlineData(3e6, 0, int.MaxValue, true)]
    [InlineData(double.PositiveInfinity, 0.016, -1, true)]
    [InlineData(double.NaN, 0.016, 0, false)]
    public void A_host_sleeps_whole_milliseconds_up_to_the_due_moment_and_rests_from_a_second_on(
        double due, double sinceFrame, int milliseconds, bool isRest)
    {
        Assert.Equal(new Sleep(milliseconds, isRest), Sleep.Until(due, sinceFrame));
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
        var held = _node.SlideYTo(100, 1).SetEase(Ease.Linear);
        held.Pause();
        host.StartRoutine(After(1.1f, () => _journal.Add(Invariant($"B at {Clock.Time - start:F2}"))));
        host.StartRoutine(After(1, () =>
        {
            _journal.Add(Invariant($"A at {Clock.Time - start:F2}"));
            _node.SlideXTo(100, 1).SetEase(Ease.Linear);
            held.Play();
        }));

        Assert.Equal(1000, Runtime.Rest(sinceFrame: 0).Milliseconds);
        _host.Time.Advance(TimeSpan.FromSeconds(1.2));
        Runtime.Tick(1.2f);

        Assert.Equal(["A at 1.00", "B at 1.10"], _journal);
        Assert.Equal(20, _node.AnchoredPosition.X, 1);
        Assert.Equal(20, _node.AnchoredPosition.Y, 1);
        Assert.Equal(1.2, Clock.Time - start, 3);
    }

    /// <summary>How the wall clock is set while the host sleeps, and what then runs in the sleep and where the tween stands.</summary>
    public static TheoryData<int, string[], float> SetsOfTheClock => new()
    {
        { 0, ["A at 1.00", "moment at 1.05", "B at 1.10"], 15 },
        { 60, ["A at 1.00", "moment at 1.05", "B at 1.10", "half an hour on at 1.20"], 15 },
        { -60, ["moment at 0.00", "half an hour on at 0.00", "A at 1.00", "B at 1.10"], 100 },
    };

    /// <remarks>
    /// A clock set forward in the sleep counts as set at its end, so a moment that the setting skips passes in the first
    /// frame whose clock reads it. One set back counts as set at its start, and ends the waits for moments there.
    /// </remarks>
    [Theory]
    [MemberData(nameof(SetsOfTheClock))]
    public void A_moment_of_the_wall_clock_inside_a_sleep_comes_in_its_place_among_the_waits(
        int minutesSet, string[] journal, float slid)
    {
        var host = Still();
        var start = Clock.Time;
        host.StartRoutine(After(1.1f, () => _journal.Add(Invariant($"B at {Clock.Time - start:F2}"))));
        host.StartRoutine(Moment(Clock.UtcNow.AddSeconds(1.05), () =>
        {
            _journal.Add(Invariant($"moment at {Clock.Time - start:F2}"));
            _node.SlideXTo(100, 1).SetEase(Ease.Linear);
        }));
        host.StartRoutine(After(1, () => _journal.Add(Invariant($"A at {Clock.Time - start:F2}"))));
        host.StartRoutine(Moment(Clock.UtcNow.AddMinutes(30), () => _journal.Add(Invariant($"half an hour on at {Clock.Time - start:F2}"))));

        Assert.Equal(1000, Runtime.Rest(sinceFrame: 0).Milliseconds);
        _host.SetClock(_host.Time.GetUtcNow() + TimeSpan.FromSeconds(1.2) + TimeSpan.FromMinutes(minutesSet));
        Runtime.Tick(1.2f);

        Assert.Equal(journal, _journal);
        Assert.Equal(slid, _node.AnchoredPosition.X, 1);
    }

    /// <remarks>Each source of work says where its moments fall, so a per-frame component's comes in its place as a routine's does.</remarks>
    [Fact]
    public void A_moment_that_a_per_frame_component_waits_for_inside_a_sleep_comes_in_its_place_among_the_waits()
    {
        // The component comes to life in the frame that the host's first step runs.
        var start = 0.0;
        _node.Add(new AtMoment(Clock.UtcNow.AddSeconds(TestHost.FrameTime + 1.05), () => _journal.Add(Invariant($"component at {Clock.Time - start:F2}"))));
        var host = Still();
        start = Clock.Time;
        host.StartRoutine(After(1.1f, () => _journal.Add(Invariant($"B at {Clock.Time - start:F2}"))));
        host.StartRoutine(After(1, () => _journal.Add(Invariant($"A at {Clock.Time - start:F2}"))));

        Assert.Equal(1000, Runtime.Rest(sinceFrame: 0).Milliseconds);
        _host.Time.Advance(TimeSpan.FromSeconds(1.2));
        Runtime.Tick(1.2f);

        Assert.Equal(["A at 1.00", "component at 1.05", "B at 1.10"], _journal);
    }

    /// <summary>How far the wall clock is set during the first look, and how long the host may sleep on after it.</summary>
    public static TheoryData<double, int> SetsAtALook => new()
    {
        { 0, Sleep.LookMilliseconds },
        { 5 * 60, Sleep.LookMilliseconds },
        { 11 * 60, 0 },
        { -1.5, 0 },
        { -3, 0 },
    };

    /// <remarks>
    /// Of two waits, the later began a second after the other and ends sooner, in ten minutes: a clock set past that moment
    /// ends it, and so does one set back to between the two starts.
    /// </remarks>
    [Theory]
    [MemberData(nameof(SetsAtALook))]
    public void A_look_at_the_wall_clock_wants_a_frame_once_a_setting_of_it_has_ended_a_wait_for_a_moment_of_it(
        double secondsSet, int milliseconds)
    {
        var host = Still();
        host.StartRoutine(Forever(Wait.UntilUtc(Clock.UtcNow.AddHours(1))));
        _host.Step(60);
        host.StartRoutine(Forever(Wait.UntilUtc(Clock.UtcNow.AddMinutes(10))));
        _host.Step();
        _host.Render().Dispose();

        Assert.True(Runtime.Rest(sinceFrame: 0).IsLook);
        _host.Time.Advance(TimeSpan.FromSeconds(1));
        _host.SetClock(_host.Time.GetUtcNow() + TimeSpan.FromSeconds(secondsSet));
        Assert.Equal(milliseconds, Runtime.Rest(sinceFrame: 1).Milliseconds);
    }

    [Fact]
    public void A_stall_beyond_the_promised_quiet_does_not_make_the_game_jump_ahead()
    {
        var host = Still();
        var start = Clock.Time;
        host.StartRoutine(After(5, () => _journal.Add("due")));
        Runtime.Rest(sinceFrame: 0);
        Runtime.Tick(100);
        Assert.Equal(["due"], _journal);
        Assert.Equal(5.25, Clock.Time - start, 3);

        _node.SlideXTo(100, 10).SetEase(Ease.Linear);
        Runtime.Rest(sinceFrame: 0);
        Runtime.Tick(100);
        Assert.Equal(2.5, _node.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Work_posted_during_a_sleep_wakes_the_host_once_and_comes_after_the_clocks_have_caught_up()
    {
        _host.Render().Dispose();
        Assert.Equal(-1, Runtime.Rest(sinceFrame: 0).Milliseconds);

        var worker = new Thread(() =>
        {
            MainThread.Post(() => _node.SlideXTo(100, 1).SetEase(Ease.Linear));
            MainThread.Post(() => _journal.Add(Invariant($"posted at {Clock.Time:F2}")));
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

    /// <remarks>
    /// The host does what the window does: a frame, its events, and a rest for as long as the engine asks, which only a
    /// wake ends. Once a wake is lost the host would sleep for good, so here it waits for the worker to be done instead,
    /// and finds work left.
    /// </remarks>
    [Fact]
    public void Every_post_from_another_thread_wakes_a_resting_host_wherever_it_falls_in_a_frame()
    {
        const int Posts = 20_000;
        _host.Render().Dispose();
        var (ran, done) = (0, false);
        var worker = new Thread(() =>
        {
            var random = new Random(23);
            for (var i = 0; i < Posts; i++)
            {
                MainThread.Post(() => ran++);
                Thread.SpinWait(random.Next(random.Next(4) == 0 ? 4000 : 400));
            }

            Volatile.Write(ref done, true);
        });
        worker.Start();

        while (true)
        {
            _host.Step();
            var heard = _host.Wakes;
            if (Runtime.Rest(sinceFrame: 0).Milliseconds == 0)
                continue;

            while (_host.Wakes == heard && !Volatile.Read(ref done))
                Thread.SpinWait(20);
            if (_host.Wakes == heard)
                break;
        }

        worker.Join();
        Assert.Equal(Posts, ran);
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

    private static IEnumerator<Wait> Moment(DateTime utc, Action action)
    {
        yield return Wait.UntilUtc(utc);
        action();
    }

    /// <summary>Does its work once, at a moment of the wall clock.</summary>
    private sealed class AtMoment(DateTime utc, Action work) : Component, IUpdatable
    {
        private bool _done;

        public double DueIn => _done ? Due.Never : Due.AtUtc(utc);

        public void OnUpdate()
        {
            _done = true;
            work();
        }
    }

    /// <summary>What keeps the engine busy: started on a finished animator and its node.</summary>
    public sealed record Busy(string Name, Action<Animator, Node> Start)
    {
        public static Busy Waiting(string name, Wait wait) => new(name, (component, _) => component.StartRoutine(Forever(wait)));

        public static Busy Tweens(string name, bool playing) => new(name, (_, node) =>
        {
            node.SlideXTo(100, 1).Pause();
            if (playing)
                node.SlideYTo(100, 1);
        });

        public override string ToString() => Name;
    }
}
