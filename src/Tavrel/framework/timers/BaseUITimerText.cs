namespace Tavrel.Framework;

/// <summary>Counts down to a moment on the wall clock, four ticks a second of game time, and calls back when it has come.</summary>
public abstract class BaseUITimerText(BaseUITimerText.ETimerStyle timerStyle) : Component
{
    protected const float TickSeconds = 0.25f;

    protected readonly ETimerStyle _timerStyle = timerStyle;
    protected Routine? _timerRoutine;
    protected DateTime _alarmTime;
    protected TimeSpan _distance;
    protected int _lastMilliseconds;
    protected double _totalSeconds;
    protected Func<DateTime> getDateTime = static () => Clock.Now;
    protected Func<string> getStringTime = static () => "";
    protected readonly List<int> _timeValues = [];
    protected readonly List<int> _timeFactorsValues = [];
    protected string _lastTimeString = "";
    private bool _textDue;

    public event Action? onAlarm;

    public enum ETimerStyle
    {
        HH_MM_SS = 0,
        MM_SS = 1,
        SS = 2,
        HH_MM = 3,
    }

    public virtual string GetTimeString => _lastTimeString;

    public virtual bool IsActive => _timerRoutine is { IsRunning: true };

    /// <summary>A moment that has already passed runs the callback at once, and raises no <see cref="onAlarm"/>.</summary>
    public virtual void StartTimer(DateTime alarmTime, bool useUtcTime = false, Action? callback = null)
    {
        _lastTimeString = "";
        getDateTime = useUtcTime ? static () => Clock.UtcNow : static () => Clock.Now;
        if (alarmTime < getDateTime())
        {
            StopTimer();
            callback?.Invoke();
            return;
        }

        _alarmTime = alarmTime;
        RoutineExecutor.Stop(_timerRoutine);

        void Alarm()
        {
            SetVisible(false);
            _timerRoutine = null;
            callback?.Invoke();
            onAlarm?.Invoke();
        }

        // A timer that ends at its first tick may be started again from its callback; that one's handle must stay.
        if (RoutineExecutor.LocalExecute(TimerRoutine(Alarm), this) is { IsRunning: true } routine)
            _timerRoutine = routine;
    }

    public virtual void StopTimer()
    {
        RoutineExecutor.Stop(_timerRoutine);
        _timerRoutine = null;
        SetVisible(false);
        _lastTimeString = "";
    }

    protected virtual IEnumerator<Wait> TimerRoutine(Action onAlarmAction)
    {
        SetVisible(true);
        MarkTextDue();
        _lastMilliseconds = 0;
        var wait = TickWait();
        SetUpStyle();

        while (NextTick(onAlarmAction) is { } due)
        {
            if (due)
            {
                BuildTimeValues();
                SetTimerText(getStringTime);
            }

            yield return wait;
        }
    }

    /// <summary>
    /// Null once the alarm has rung; otherwise whether the text is due, because the time left moved or it was asked for.
    /// </summary>
    protected bool? NextTick(Action onAlarmAction)
    {
        var now = getDateTime();
        if (_alarmTime <= now)
        {
            onAlarmAction();
            return null;
        }

        _distance = _alarmTime - now;
        if (_distance.Milliseconds != _lastMilliseconds)
        {
            _lastMilliseconds = _distance.Milliseconds;
            _textDue = true;
        }

        if (!_textDue)
            return false;

        // Taken whenever the text is due, so that a first tick on a whole second does not show a stale time.
        _totalSeconds = _distance.TotalSeconds;
        _textDue = false;
        return true;
    }

    /// <summary>Asks for the text at the next tick, whether or not the time left moved.</summary>
    protected void MarkTextDue() => _textDue = true;

    protected override void OnDeactivated() => StopTimer();

    protected override void OnDestroyed() => StopTimer();

    /// <summary>Whether the text can be seen at all; a label that cannot keeps no frame coming for its ticks.</summary>
    protected abstract bool IsShown { get; }

    /// <summary>A tick of game time, which only wakes a still screen while the label is shown.</summary>
    protected Wait TickWait() => Wait.Seconds(TickSeconds) with { Seen = () => IsShown };

    protected abstract void SetVisible(bool visible);

    protected abstract void SetTimerText(Func<string> timeString);

    /// <summary>The hours and the minutes; only a style that has both gives them.</summary>
    protected (int Hours, int Minutes) HoursAndMinutes() =>
        _timeValues.Count == 3 ? (_timeValues[0], _timeValues[1]) : (0, 0);

    private void SetUpStyle()
    {
        _timeFactorsValues.Clear();
        _timeFactorsValues.AddRange(_timerStyle switch
        {
            ETimerStyle.HH_MM_SS or ETimerStyle.HH_MM => [3600, 60, 0],
            ETimerStyle.MM_SS => [60, 0],
            _ => [0],
        });

        getStringTime = _timerStyle switch
        {
            ETimerStyle.HH_MM_SS => () => $"{_timeValues[0]:D2}:{_timeValues[1]:D2}:{_timeValues[2]:D2}",
            ETimerStyle.MM_SS => () => $"{_timeValues[0]:D2}:{_timeValues[1]:D2}",
            ETimerStyle.HH_MM => () => $"{_timeValues[0]:D2}:{_timeValues[1]:D2}",
            _ => () => $"{_timeValues[0]:D2}",
        };
    }

    /// <summary>Splits the time left by the style's divisors. The first part is not capped.</summary>
    private void BuildTimeValues()
    {
        _timeValues.Clear();
        foreach (var factor in _timeFactorsValues)
        {
            var whole = (int)Math.Truncate(_totalSeconds);
            var part = factor >= 1 ? whole / factor : whole;
            if (factor >= 1)
                _totalSeconds -= part * factor;
            _timeValues.Add(part);
        }

        // A label without seconds shows the next full minute, but never the next hour.
        if (_timerStyle == ETimerStyle.HH_MM && _timeValues is [_, < 59, > 0])
            _timeValues[1]++;
    }
}
