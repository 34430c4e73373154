using System.Globalization;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>A play clock on game time, which starts from zero whenever it is switched on.</summary>
public sealed class UIGameTimerController(Label timerText) : Component
{
    private const float delay = 0.25f;

    private readonly Label _timerText = timerText;
    private float _currentTime;
    private Routine? _routine;

    protected override void OnActivated() => _routine = StartRoutine(TimerRoutine());

    protected override void OnDeactivated() => _routine?.Stop();

    private IEnumerator<Wait> TimerRoutine()
    {
        var start = Clock.Time;
        while (true)
        {
            // Read off the clock, since every wait runs over by a part of a frame.
            _currentTime = MathF.Floor((float)(Clock.Time - start) / delay) * delay;
            var time = TimeSpan.FromSeconds(_currentTime);
            _timerText.Text = time.ToString(time.TotalHours > 1 ? @"hh\:mm\:ss" : @"mm\:ss", CultureInfo.InvariantCulture);
            yield return Wait.Seconds(delay);
        }
    }
}
