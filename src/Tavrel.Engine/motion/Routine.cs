namespace Tavrel.Engine;

/// <summary>What a routine waits for between two of its steps. Every wait lasts at least until the next frame.</summary>
public readonly record struct Wait(float Duration, bool Unscaled, Func<bool>? Condition)
{
    /// <summary>
    /// Whether anybody would see the wait end. While it says no, a still screen runs no frame for the wait; a frame that
    /// runs for something else still ends it. For the ticks of what is shown, such as a countdown.
    /// </summary>
    public Func<bool>? Seen { get; init; }

    /// <summary>A moment of the wall clock, in UTC, that the wait lasts until.</summary>
    public DateTime? Moment { get; init; }

    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new(seconds, Unscaled: false, null);

    public static Wait RealSeconds(float seconds) => new(seconds, Unscaled: true, null);

    public static Wait Until(Func<bool> condition) => new(0, Unscaled: false, condition);

    /// <summary>
    /// Until a moment of the wall clock. It follows that clock and not the frames', so time away from the game, which the
    /// frames' clocks do not count, ends it with the first frame after the moment. A moment that falls inside a sleep ends
    /// it in its place as the clocks catch up, in order with the other waits. A clock set back to before the wait began ends
    /// it too, since what was worked out from the clock then needs another look; nothing announces such a setting, so the
    /// host looks at the clock every second while it sleeps (<see cref="Sleep.IsLook"/>).
    /// </summary>
    public static Wait UntilUtc(DateTime moment) => new(0, Unscaled: true, null) { Moment = moment };
}

/// <summary>
/// The readings of the wall clock, in UTC, at which a wait for a moment of it goes on: from where the wait began, since a
/// clock set back to before that ends it, until the moment.
/// </summary>
internal readonly record struct WallClockSpan(DateTime From, DateTime Until)
{
    public bool Holds(DateTime utc) => utc >= From && utc < Until;

    /// <summary>The readings at which both go on.</summary>
    public WallClockSpan Within(WallClockSpan other) =>
        new(From > other.From ? From : other.From, Until < other.Until ? Until : other.Until);
}

/// <summary>The handle of a resumable sequence of steps, started with <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private static readonly LiveSet<Routine> Running = new();

    private IEnumerator<Wait>? _steps;
    private Wait _wait;
    private double _resumeTime;
    private long _waitFrame;
    private WallClockSpan? _waitSpan;

    static Routine() => StaticState.OnReset(Running.Clear);

    internal Routine(IEnumerator<Wait> steps) => _steps = steps;

    public bool IsRunning => _steps is not null;

    private double Now => _wait.Unscaled ? Clock.UnscaledTime : Clock.Time;

    /// <summary>The routine waits for a moment of the wall clock, which has not ended by where the frame stands on it.</summary>
    private bool IsWaitingForMoment => _waitSpan is { } span && span.Holds(Clock.FrameUtcNow);

    public void Stop()
    {
        if (!IsRunning)
            return;

        (_steps, _wait, _waitSpan) = (null, default, null);
        Running.Remove(this);
    }

    internal static void StepAll() => Running.ForEach(static routine =>
    {
        if (Clock.Frame > routine._waitFrame)
            routine.Continue();
    });

    /// <summary>Each running routine, with its word and its turn as the next frame would give it.</summary>
    internal static IEnumerable<DuePiece> Pieces() =>
        Running.Items.Select(routine => new DuePiece(routine, routine.WaitDueIn(), routine.Continue));

    /// <summary>When the soonest routine resumes. A condition is looked at on every frame, and so is due at the next.</summary>
    internal static double DueIn() => Running.Least(static routine => routine.WaitDueIn());

    /// <summary>When the soonest routine that waits for a moment, rather than for a frame or a condition, resumes.</summary>
    internal static double NextMomentIn() => Running.Least(static routine =>
        routine._wait is { Condition: null } and ({ Duration: > 0 } or { Moment: not null }) ? routine.WaitDueIn() : Due.Never);

    /// <summary>
    /// The readings of the wall clock at which no routine that is seen to wait for a moment of it resumes: from the latest
    /// start of such a wait, since a clock set back to before it ends it, until the soonest moment. None while none waits so.
    /// </summary>
    internal static WallClockSpan? WallClockQuiet() => Running.Fold<WallClockSpan?>(null, static (quiet, routine) =>
        routine._waitSpan is not { } span || routine._wait.Seen?.Invoke() == false ? quiet : quiet?.Within(span) ?? span);

    private double WaitDueIn()
    {
        if (_wait.Condition is not null || _wait is { Duration: <= 0, Moment: null })
            return Due.Now;
        if (_wait.Seen?.Invoke() == false)
            return Due.Never;
        if (_waitSpan is { } span)
            return IsWaitingForMoment ? Due.AtUtc(span.Until) : Due.Now;

        var left = _resumeTime - Now;
        return _wait.Unscaled ? Due.InRealSeconds(left) : Due.InGameSeconds(left);
    }

    internal void Start()
    {
        Running.Add(this);
        Resume();
    }

    /// <summary>Resumes the routine if its time has come. Every wait lasts until the next frame, which the caller sees to.</summary>
    private void Continue()
    {
        if (Now >= _resumeTime)
            Resume();
    }

    private void Resume()
    {
        try
        {
            if (_wait.Condition?.Invoke() == false || IsWaitingForMoment)
                return;

            if (_steps!.MoveNext() && IsRunning)
            {
                _wait = _steps.Current;
                (_resumeTime, _waitFrame) = (Now + _wait.Duration, Clock.Frame);
                _waitSpan = _wait.Moment is { } moment ? new(Clock.FrameUtcNow, moment) : null;
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        Stop();
    }
}
