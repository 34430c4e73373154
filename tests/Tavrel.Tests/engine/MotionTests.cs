/*
 * Drives tweens, sequences, routines, animators and particles through frames of chosen length and
 * compares the outcome with values worked out by hand. A typical test sets something moving on the
 * shared node, moves time on with Step or Run, then reads the node's pose, the journal or both.
 * Callbacks write words into the journal, so one comparison covers which of them ran, how often
 * and in what order. Where a pose is checked midway the ease is linear, which keeps the expected
 * numbers plain fractions.
 */
namespace Tavrel.Tests.Engine;

public sealed class MotionTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host must stay above the node that is
    /// spawned into it.
    /// </summary>
    private readonly TestHost _host = TestHost.StartEmpty();
    private readonly Node _node = Scenes.Spawn(Ui.Group("Node"));
    private readonly List<string> _journal = [];

    public enum ECut
    {
        Kill,
        Complete,
        Pause,
        Destroy,
        StopTheClock,
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The joined scaling lasts two seconds, so the appended callback falls at 2 and the second
    /// slide runs from 2 to 3. The inserted callback goes by its own time, 0.5, and so comes first
    /// although it is added last.
    /// </summary>
    [Fact]
    public void A_sequence_runs_its_steps_on_one_timeline_each_from_where_the_last_ended()
    {
        _node.Sequence()
            .Append(_node.SlideXTo(100, 1).SetEase(Ease.Linear))
            .Join(_node.ScaleTo(3, 2).SetEase(Ease.Linear))
            .AppendCallback(() => _journal.Add("between"))
            .Append(_node.SlideXTo(0, 1).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => _journal.Add("early"))
            .OnComplete(() => _journal.Add("done"));

        // Six steps make 1.5 seconds: the slide is over, and the scale is three quarters of the
        // way from 1 to 3, at 2.5.
        _host.Step(6, 0.25f);
        Assert.Equal((100, 2.5f), (_node.AnchoredPosition.X, _node.Scale.X));

        // At 2.25 seconds the second slide has gone a quarter of the way back from 100, where the
        // first one left the node.
        _host.Step(3, 0.25f);
        Assert.Equal(75, _node.AnchoredPosition.X);

        _host.Step(10, 0.25f);
        Assert.Equal(["early", "between", "done"], _journal);
    }

    /// <summary>
    /// One loop lasts a second, so 1.25 seconds is halfway through a rotation of the second loop:
    /// Restart is at 10 on its way from 0 to 20, Yoyo at 30 on its way back from 40 to 20. The
    /// single callback under Yoyo shows that the backward pass does not run it again.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 10, 40, 2)]
    [InlineData(LoopType.Yoyo, 30, 0, 1)]
    public void A_looped_sequence_restarts_or_plays_backwards(LoopType type, float earlyInSecondLoop, float atEnd, int callbacks)
    {
        _node.Sequence()
            .Append(_node.RotateTo(20, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => _journal.Add("half"))
            .Append(_node.RotateTo(40, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, type);

        _host.Step(5, 0.25f);
        Assert.Equal(earlyInSecondLoop, _node.Rotation);

        _host.Step(4, 0.25f);
        Assert.Equal((atEnd, callbacks), (_node.Rotation, _journal.Count));
    }

    /// <summary>
    /// A quarter of a second brings the slide to 25. Only the completing kill moves it on to 100
    /// and runs OnComplete; the other cuts must hold it at 25 for two more seconds, and a destroyed
    /// node still gives its last position.
    /// </summary>
    [Theory]
    [InlineData(ECut.Kill, 25, false)]
    [InlineData(ECut.Complete, 100, true)]
    [InlineData(ECut.Pause, 25, false)]
    [InlineData(ECut.Destroy, 25, false)]
    [InlineData(ECut.StopTheClock, 25, false)]
    public void A_tween_can_be_cut_short(ECut how, float restsAt, bool completes)
    {
        var tween = _node.SlideXTo(100, 1).SetEase(Ease.Linear).OnComplete(() => _journal.Add("done"));
        _host.Step(1, 0.25f);

        Action cut = how switch
        {
            ECut.Kill => () => _node.KillTweens(),
            ECut.Complete => () => tween.Kill(complete: true),
            ECut.Pause => tween.Pause,
            ECut.Destroy => _node.Destroy,
            ECut.StopTheClock => () => Clock.Scale = 0,
            _ => throw new ArgumentOutOfRangeException(nameof(how)),
        };
        cut();
        _host.Run(2);

        Assert.Equal((restsAt, completes), (_node.AnchoredPosition.X, _journal.Count == 1));
    }

    /// <summary>
    /// Both callbacks stand at time zero and would run in the same step, so the kill has to take
    /// effect within the frame that is already running the sequence.
    /// </summary>
    [Fact]
    public void A_sequence_killed_by_its_own_callback_runs_no_further()
    {
        var sequence = _node.Sequence();
        sequence.AppendCallback(() => sequence.Kill()).AppendCallback(() => _journal.Add("late")).OnComplete(() => _journal.Add("done"));

        _host.Step();

        Assert.Empty(_journal);
    }

    [Fact]
    public void A_jump_peaks_halfway_and_a_punch_comes_to_rest()
    {
        _node.JumpTo(new Vector2(2, 0), height: 3, duration: 1).SetEase(Ease.Linear);
        _node.PunchRotation(25, 1, vibrato: 10, elasticity: 1);

        // Half a second is the middle of the jump: half of the 2 units across, and the full height
        // of 3.
        _host.Step(2, 0.25f);
        Assert.Equal(new Vector2(1, 3), _node.WorldPosition);

        _host.Step(2, 0.25f);
        Assert.Equal((new Vector2(2, 0), 0), (_node.WorldPosition, _node.Rotation));
    }

    [Fact]
    public void Every_ease_runs_from_zero_to_one_without_a_leap()
    {
        var steps = Enumerable.Range(0, 1000);
        // A linear ease gains 0.001 a step, so the limit allows ten times that slope. The negative
        // bound leaves room for eases that swing back.
        foreach (var ease in Enum.GetValues<Ease>())
            Assert.All(steps, step => Assert.InRange(ease.Apply((step + 1) / 1000f) - ease.Apply(step / 1000f), -0.01, 0.01));
    }

    [Fact]
    public void A_routine_waits_on_either_clock_and_ends_when_its_node_is_switched_off()
    {
        _node.Add(new Camera()).StartRoutine(Steps());
        // With the game clock stopped, five seconds end the wait in real seconds but leave the
        // following wait in game seconds where it is.
        Clock.Scale = 0;
        _host.Run(5);
        Assert.Equal(["start", "real second"], _journal);

        Clock.Scale = 1;
        _host.Run(1.1f);
        // Switching off ends the routine for good: switching on again does not resume the third
        // wait, or "too late" would appear within the next five seconds.
        _node.SetActive(false);
        _node.SetActive(true);
        _host.Run(5);
        Assert.Equal(["start", "real second", "game second"], _journal);

        IEnumerator<Wait> Steps()
        {
            _journal.Add("start");
            yield return Wait.RealSeconds(1);
            _journal.Add("real second");
            yield return Wait.Seconds(1);
            _journal.Add("game second");
            yield return Wait.Seconds(1);
            _journal.Add("too late");
        }
    }

    [Fact]
    public void An_animator_follows_a_trigger_and_sends_each_event_once()
    {
        // The state passes its progress to the delegate, so 90 at the end means that progress
        // stopped at 1. Running three seconds for a one-second state would show an event sent
        // twice.
        var turn = new AnimationState("Turn", 1, t => _node.Rotation = 90 * t) { Trigger = "go", Events = [(0.5f, "half"), (1, "end")] };
        var animator = _node.Add(new Animator(new AnimationState("Idle"), turn));
        _node.Add(new AnimatorEventReceiver()).onEvent += _journal.Add;

        animator.SetTrigger("go");
        _host.Run(3);

        Assert.Equal(["half", "end"], _journal);
        Assert.Equal(90, _node.Rotation);
    }

    [Fact]
    public void Particles_come_in_a_burst_and_at_a_rate_and_report_their_end()
    {
        var particles = _node.Add(new ParticleSystem(new(Art.Spark) { Burst = 5, Rate = 10, Duration = 1, Lifetime = (2, 2) }));
        _node.Add(new ParticleSystemEventReceiver()).onStoppedEvent += () => _journal.Add("stopped");

        particles.Play();
        // The burst of 5 and one second at 10 a second make 15. Each particle lives exactly 2
        // seconds, so at 1.5 none has gone yet; the last go by 3, before the second run ends at
        // 3.5.
        _host.Run(1.5f);
        Assert.Equal(15, particles.GetParticles(new Particle[100]));

        _host.Run(2);
        Assert.Equal(["stopped"], _journal);
    }

    /// <summary>
    /// The same seed must give the same next value whether or not a burst has been emitted in
    /// between, so particles may not draw from the seeded sequence that Chance hands out.
    /// </summary>
    [Fact]
    public void Particles_leave_the_seeded_deal_alone()
    {
        Chance.Seed(7);
        var undisturbed = Chance.Value;

        Chance.Seed(7);
        _node.Add(new ParticleSystem(new(Art.Spark) { Burst = 5 })).Play();
        _host.Step();

        Assert.Equal(undisturbed, Chance.Value);
    }
}
