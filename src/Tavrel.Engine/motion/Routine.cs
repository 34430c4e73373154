namespace Tavrel.Engine;

/// <summary>What a routine waits for between two of its steps. Every wait lasts at least until the next frame.</summary>
public readonly record struct Wait(float Duration, bool Unscaled, Func<bool>? Condition)
{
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
