namespace Tavrel.Framework;

/// <summary>Counts down to a moment on the wall clock, four ticks a second of game time, and calls back when it has come.</summary>
public abstract class BaseUITimerText(BaseUITimerText.ETimerStyle timerStyle) : Component
{
    private const float TickSeconds = 0.25f;

    private readonly ETimerStyle _timerStyle = timerStyle;
    private Routine? _timerRoutine;
    private DateTime _alarmTime;
    private bool _useUtcTime;

    public event Action? onAlarm;

    public enum ETimerStyle
    {
        HH_MM_SS = 0,
        MM_SS = 1,
        SS = 2,
        HH_MM = 3,
    }

    public bool IsActive => _timerRoutine is { IsRunning: true };

    /// <summary>The time left at the last tick.</summary>
    protected TimeSpan Distance { get; private set; }

    /// <summary>The whole hours and minutes left.</summary>
    protected (long Hours, int Minutes) HoursAndMinutes => ((long)Distance.TotalHours, Distance.Minutes + (RoundsMinutesUp ? 1 : 0));

    /// <summary>The time left in this label's style. The first part is not capped.</summary>
    protected virtual string GetTimeString => _timerStyle switch
    {
        ETimerStyle.HH_MM_SS => $"{HoursAndMinutes.Hours:D2}:{HoursAndMinutes.Minutes:D2}:{Distance.Seconds:D2}",
        ETimerStyle.HH_MM => $"{HoursAndMinutes.Hours:D2}:{HoursAndMinutes.Minutes:D2}",
        ETimerStyle.MM_SS => $"{(long)Distance.TotalMinutes:D2}:{Distance.Seconds:D2}",
        _ => $"{(long)Distance.TotalSeconds:D2}",
    };

    /// <summary>A label without seconds shows the next full minute, but never the next hour.</summary>
    private bool RoundsMinutesUp => _timerStyle == ETimerStyle.HH_MM && Distance is { Minutes: < 59, Seconds: > 0 };

    private DateTime Now => _useUtcTime ? Clock.UtcNow : Clock.Now;

    /// <summary>A moment that has already passed runs the callback at once, and raises no <see cref="onAlarm"/>.</summary>
    public virtual void StartTimer(DateTime alarmTime, bool useUtcTime = false, Action? callback = null)
    {
        (_alarmTime, _useUtcTime) = (alarmTime, useUtcTime);
        StopTimer();
        if (alarmTime < Now)
        {
            callback?.Invoke();
            return;
        }

        // A timer that ends at its first tick may be started again from its callback; that one's handle must stay.
        if (RoutineExecutor.LocalExecute(TimerRoutine(callback), this) is { IsRunning: true } routine)
            _timerRoutine = routine;
    }

    public virtual void StopTimer()
    {
        RoutineExecutor.Stop(_timerRoutine);
        _timerRoutine = null;
        SetVisible(false);
    }

    protected override void OnDeactivated() => StopTimer();

    protected override void OnDestroyed() => StopTimer();

    protected abstract void SetVisible(bool visible);

    protected abstract void SetTimerText();

    private IEnumerator<Wait> TimerRoutine(Action? callback)
    {
        SetVisible(true);
        while ((Distance = _alarmTime - Now) > TimeSpan.Zero)
        {
            SetTimerText();
            yield return Wait.Seconds(TickSeconds);
        }

        SetVisible(false);
        _timerRoutine = null;
        callback?.Invoke();
        onAlarm?.Invoke();
    }
}
