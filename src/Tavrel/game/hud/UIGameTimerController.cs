using System.Globalization;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>A play clock on game time, which starts from zero whenever it is switched on.</summary>
public sealed class UIGameTimerController(Label timerText) : Component
{
    private const float delay = 0.25f;

    private readonly Label _timerText = timerText;
    private float _currentTime;

    /// <summary>The seconds on the label; a time that is not later leaves it as it is.</summary>
    private double _lastSeconds;
    private Routine? _routine;

    protected override void OnActivated()
    {
        (_currentTime, _lastSeconds) = (0, -1);
        Show(_currentTime);
        _routine = StartRoutine(TimerRoutine());
    }

    protected override void OnDeactivated() => _routine?.Stop();

    private IEnumerator<Wait> TimerRoutine()
    {
        var start = Clock.Time;
        while (true)
        {
            // Read off the clock, since every wait runs over by a part of a frame.
            yield return Wait.Seconds(delay);
            _currentTime = MathF.Floor((float)(Clock.Time - start) / delay) * delay;
            Show(_currentTime);
        }
    }

    private void Show(float seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        if (time.TotalSeconds <= _lastSeconds)
            return;

        _lastSeconds = time.TotalSeconds;
        _timerText.Text = time.ToString(time.TotalHours > 1 ? @"hh\:mm\:ss" : @"mm\:ss", CultureInfo.InvariantCulture);
    }
}
