using System.Runtime.CompilerServices;

namespace Tavrel.Engine;

/// <summary>The engine as its host sees it: start a game, feed it frames and notices, stop it.</summary>
public static class Runtime
{
    /// <summary>A stall longer than this (a debugger, a dragged window) does not make the game jump ahead.</summary>
    private const float LongestFrame = 0.25f;

    /// <summary>Catching up after a quiet spell takes no more steps than this, whatever falls due in it.</summary>
    private const int MostCatchUpSteps = 64;

    private const double ShortestStep = 1e-6;

    private static HostSettings? s_host;

    /// <summary>The time, from the last frame, in which the host was told that nothing falls due.</summary>
    private static double s_quiet;

    /// <summary>
    /// While the sleep that the last rest promised is cut into looks at the wall clock, the readings of it at which that
    /// promise holds. A look only reads the clock against them, so that it costs little more than the host's wake.
    /// </summary>
    private static WallClockSpan? s_look;

    internal static readonly LiveSet<IUpdatable> Updatables = new();
    internal static readonly LiveSet<Component> AwaitingFirstFrame = new();

    /// <summary>
    /// Everything that falls due, in the order in which a frame runs it. A rest asks each when it next falls due, and a
    /// frame runs each that has a step, so what runs on the frames is asked by the rest.
    /// </summary>
    internal static readonly DueSource[] Sources =
    [
        DueSource.Alone("posted work", typeof(MainThread), static () => MainThread.HasWork, step: null, MainThread.RunPosted),
        new(
            "first-frame hooks",
            static () => Due.While(!AwaitingFirstFrame.IsEmpty),
            static () => AwaitingFirstFrame.ForEach(static component => component.RunFirstFrame()),
            static () => AwaitingFirstFrame.Items.Select(component => new DuePiece(component, Due.Now, component.RunFirstFrame))),
        new(
            "per-frame components",
            static () => Updatables.Least(static updatable => updatable.DueIn),
            static () => Updatables.ForEach(static updatable =>
            {
                if (updatable.DueIn <= Due.Now)
                    updatable.OnUpdate();
            }),
            static () => Updatables.Items.Select(updatable => new DuePiece(updatable, updatable.DueIn, updatable.OnUpdate)))
        {
            MomentIn = static () => Updatables.Least(static updatable => updatable.DueIn is > 0 and var due ? due : Due.Never),
        },
        new("routines", Routine.DueIn, Routine.StepAll, Routine.Pieces) { MomentIn = Routine.NextMomentIn },
        new("tweens", Tween.DueIn, Tween.StepAll, Tween.Pieces),
        DueSource.Alone("developer GUI", typeof(Gui), static () => Gui.IsShowing, Gui.RunPass, Gui.RunPass),
        DueSource.Alone("scene change", typeof(Scenes), static () => Scenes.IsLoading, Scenes.RunPendingLoad, Scenes.RunPendingLoad),
        DueSource.Alone("layout", typeof(LayoutPass), static () => LayoutPass.IsStale, LayoutPass.Run, LayoutPass.Run),
        DueSource.Alone("drawing", typeof(Display), static () => Display.NeedsRedraw, step: null, run: null),
    ];

    /// <summary>Runs after each step that catches the clocks up, for the tests, which hold every source to its word there.</summary>
    internal static Action? CaughtUp { get; set; }

    public static bool IsRunning => s_host is not null;

    public static bool IsPaused { get; private set; }

    internal static HostSettings Host => s_host ?? throw new InvalidOperationException("The engine is not running.");

    public static void Start(HostSettings host, GameDefinition game)
    {
        if (IsRunning)
            throw new InvalidOperationException("The engine is already running.");

        s_host = host;
        MainThread.Claim();
        MainThread.SetWake(host.Wake);
        Chance.Seed(host.Seed);
        Scenes.Start(game);
    }

    /// <summary>
    /// Real seconds from the last frame until the engine next needs one: 0 for the next frame at the host's pace, infinity
    /// while nothing waits but input.
    /// </summary>
    /// <param name="sinceFrame">Real seconds since the last frame started, by which a moment of the wall clock is nearer.</param>
    internal static double SecondsUntilDue(double sinceFrame = 0)
    {
        Clock.SinceFrame = sinceFrame;
        var due = Due.Never;
        for (var i = 0; i < Sources.Length && due > Due.Now; i++)
            due = Math.Min(due, Sources[i].DueIn());
        Clock.SinceFrame = 0;
        return due;
    }

    /// <summary>
    /// For a host that is still handling a frame's events: the sleep until the engine next needs a frame, as things stand.
    /// Unlike <see cref="Rest"/> it promises nothing and lets nothing go, so the host must still rest after the events.
    /// </summary>
    /// <param name="sinceFrame">Real seconds since the last frame started.</param>
    internal static Sleep NextDue(double sinceFrame) => Sleep.Until(SecondsUntilDue(sinceFrame), sinceFrame);

    /// <summary>
    /// For a host that is done with a frame and its events: how long it may sleep. The next <see cref="Tick"/> may then take
    /// the whole sleep, and catches the clocks up over it. Before a rest the pictures that the last frame did not show are
    /// let go, so that a screen left behind holds no memory. While a routine waits for a moment of the wall clock, which may
    /// be set at any time and nothing announces it, the sleep is cut into looks at that clock: a rest asked for again on
    /// waking from one keeps the promise, unless such a wait has ended by the clock as it now reads, or work was posted,
    /// and then it wants a frame at once.
    /// </summary>
    /// <param name="sinceFrame">Real seconds since the last frame started.</param>
    // Compiled once and in full, as is all that a look runs: the runtime would otherwise count the calls of each look, and
    // recompile what they reach, while the screen is still, which costs many times what the look itself does.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static Sleep Rest(double sinceFrame)
    {
        if (s_look is { } look)
            return MainThread.HasWork || !look.Holds(Clock.UtcNow) ? new Sleep(0, IsRest: false) : Look(sinceFrame);

        s_quiet = SecondsUntilDue(sinceFrame);
        s_look = Routine.WallClockQuiet();
        var sleep = s_look is null ? Sleep.Until(s_quiet, sinceFrame) : Look(sinceFrame);
        return sleep.IsRest ? sleep with { Released = Renderer.ReleaseHidden() } : sleep;
    }

    /// <summary>Runs one frame: the posted work, and then the step of each of <see cref="Sources"/> in turn.</summary>
    /// <remarks>
    /// After a quiet spell that <see cref="Rest"/> promised, the clocks first catch up to one frame before now, in steps
    /// that each end where something falls due and run the same steps as a frame: what moves goes through each step, and
    /// what falls due at its end runs then, so that the spell runs in order. What was posted meanwhile belongs to now, and
    /// runs in the last frame.
    /// </remarks>
    public static void Tick(float elapsed)
    {
        MainThread.Claim();
        var quiet = s_quiet;
        (s_quiet, s_look) = (0, null);
        var left = Math.Clamp(elapsed, 0, LongestFrame + quiet);
        var frame = 1.0 / Math.Max(1, Device.TargetFrameRate);
        for (var steps = 0; quiet > 0 && left - frame > ShortestStep && steps < MostCatchUpSteps; steps++)
        {
            var step = Math.Clamp(NextMomentIn(), ShortestStep, left - frame);
            Clock.Advance(step, behind: left - step);
            RunFrame();
            CaughtUp?.Invoke();
            left -= step;
        }

        Clock.Advance(left);
        MainThread.RunPosted();
        RunFrame();
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        if (paused)
            Pointer.Cancel();
        Notify(component => component.OnApplicationPause(paused));
        Display.Invalidate();
    }

    public static void SetFocus(bool focused) => Notify(component => component.OnApplicationFocus(focused));

    /// <summary>Gives the pause and quit notices, tears everything down and leaves the process ready for a new start.</summary>
    public static void Quit()
    {
        if (!IsRunning)
            return;

        MainThread.Claim();
        SetPaused(true);

        // What is still under way gets its answer, so that its sender can store a failure for the next run.
        WorkQueue.WaitForAll();
        MainThread.RunPosted();
        Notify(component => component.OnQuitting());
        Scenes.Shutdown();
        WorkQueue.WaitForAll();
        Host.Preferences.Save();

        StaticState.Reset();
        Updatables.Clear();
        AwaitingFirstFrame.Clear();
        IsPaused = false;
        (s_quiet, s_look, CaughtUp) = (0, null, null);
        s_host = null;
    }

    private static void RunFrame()
    {
        foreach (var source in Sources)
            source.Step?.Invoke();
    }

    /// <summary>The rest of the promised quiet, or a look at the wall clock if that comes sooner.</summary>
    // Compiled in full for the looks, as Rest is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Sleep Look(double sinceFrame) => Sleep.Until(s_quiet, sinceFrame) is var sleep && sleep.Milliseconds is < 0 or > Sleep.LookMilliseconds
        ? sleep with { Milliseconds = Sleep.LookMilliseconds, IsLook = true }
        : sleep;

    /// <summary>When the soonest of the work that waits for a moment, rather than for a frame, falls due.</summary>
    private static double NextMomentIn()
    {
        var moment = Due.Never;
        foreach (var source in Sources)
            moment = Math.Min(moment, source.MomentIn());
        return moment;
    }

    private static void Notify(Action<Component> notice)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.IsRunning)
                Log.Guard(notice, component);
        }
    }
}
