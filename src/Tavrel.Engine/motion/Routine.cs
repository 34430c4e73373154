namespace Tavrel.Engine;

/// <summary>What a routine waits for between two of its steps. Every wait lasts at least until the next frame.</summary>
public readonly record struct Wait(float Duration, bool Unscaled, Func<bool>? Condition)
{
    /// <summary>
    /// Whether anybody would see the wait end. While it says no, a still screen runs no frame for the wait; a frame that
    /// runs for something else still ends it. For the ticks of what is shown, such as a countdown.
    /// </summary>
    public Func<bool>? Seen { get; init; }

    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new(seconds, Unscaled: false, null);

    public static Wait RealSeconds(float seconds) => new(seconds, Unscaled: true, null);

    public static Wait Until(Func<bool> condition) => new(0, Unscaled: false, condition);
}

/// <summary>The handle of a resumable sequence of steps, started with <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private static readonly LiveSet<Routine> Running = new();

    private IEnumerator<Wait>? _steps;
    private Wait _wait;
    private double _resumeTime;
    private long _waitFrame;

    static Routine() => StaticState.OnReset(Running.Clear);

    internal Routine(IEnumerator<Wait> steps) => _steps = steps;

    public bool IsRunning => _steps is not null;

    private double Now => _wait.Unscaled ? Clock.UnscaledTime : Clock.Time;

    public void Stop()
    {
        if (!IsRunning)
            return;

        (_steps, _wait) = (null, default);
        Running.Remove(this);
    }

    internal static void StepAll() => Running.ForEach(static routine =>
    {
        if (Clock.Frame > routine._waitFrame && routine.Now >= routine._resumeTime)
            routine.Resume();
    });

    /// <summary>When the soonest routine resumes. A condition is looked at on every frame, and so is due at the next.</summary>
    internal static double DueIn() => Running.Least(static routine => routine.WaitDueIn());

    /// <summary>When the soonest routine that waits for a moment, rather than for a frame or a condition, resumes.</summary>
    internal static double NextMomentIn() => Running.Least(static routine =>
        routine._wait is { Condition: null, Duration: > 0 } ? routine.WaitDueIn() : Due.Never);

    private double WaitDueIn()
    {
        if (_wait.Condition is not null || _wait.Duration <= 0)
            return Due.Now;
        if (_wait.Seen?.Invoke() == false)
            return Due.Never;

        var left = _resumeTime - Now;
        return _wait.Unscaled ? Due.InRealSeconds(left) : Due.InGameSeconds(left);
    }

    internal void Start()
    {
        Running.Add(this);
        Resume();
    }

    private void Resume()
    {
        try
        {
            if (_wait.Condition?.Invoke() == false)
                return;

            if (_steps!.MoveNext() && IsRunning)
            {
                _wait = _steps.Current;
                (_resumeTime, _waitFrame) = (Now + _wait.Duration, Clock.Frame);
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
