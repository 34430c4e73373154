/*
 * Puts the countdown of BaseUITimerText on labels: the base runs the ticks, decides when text is
 * due and rings the alarm, while these classes decide where the text goes and when it counts as
 * shown. UITimerSecondsText replaces the routine itself, so the style's divisors and string
 * builder play no part in it. UIBlinkTimerHM ignores the finished string and reads the split
 * values.
 */
namespace Tavrel.Framework;

public class UITimerText(Label timerText, BaseUITimerText.ETimerStyle style = default) : BaseUITimerText(style)
{
    protected readonly Label _timerText = timerText;

    protected override bool IsShown => _timerText.IsShown;

    protected override void SetVisible(bool visible) => _timerText.Enabled = visible;

    protected override void SetTimerText(Func<string> timeString) => _timerText.Text = timeString();
}

/// <summary>Shows the seconds left, to the nearest, and always by the local clock.</summary>
public sealed class UITimerSecondsText(Label timerText) : UITimerText(timerText)
{
    protected override IEnumerator<Wait> TimerRoutine(Action onAlarmAction)
    {
        _timerText.Enabled = true;
        // Replaces the clock that StartTimer chose, and has to come before the first NextTick,
        // which reads it.
        getDateTime = static () => Clock.Now;
        _totalSeconds = 0;
        _lastMilliseconds = 0;
        MarkTextDue();
        var wait = TickWait();

        while (NextTick(onAlarmAction) is { } due)
        {
            // F0 rounds instead of cutting off: 9.75 seconds left shows 10, and 0.4 shows 0 while
            // the alarm is still to come.
            if (due)
                _timerText.Text = $"{_totalSeconds:F0}";
            yield return wait;
        }
    }
}

/// <summary>Shows the time inside a translated text, as its parameter TIME, or on its own without one.</summary>
public sealed class RichTimerText(Label timerText, LocalizedText? localizationParams = null, BaseUITimerText.ETimerStyle style = default)
    : UITimerText(timerText, style)
{
    private readonly LocalizedText? _localizationParams = localizationParams;

    protected override void SetTimerText(Func<string> timeString)
    {
        if (_localizationParams is null)
            base.SetTimerText(timeString);
        else
            _localizationParams.SetParameter("TIME", timeString());
    }
}

/// <summary>Hours and minutes in labels of their own, with a blinking colon between them.</summary>
public sealed class UIBlinkTimerHM(Label hText, Label blinkText, Label mText) : BaseUITimerText(ETimerStyle.HH_MM)
{
    private readonly Label _hText = hText;
    private readonly Label _mText = mText;
    private readonly Label _blinkText = blinkText;
    private Tween? _blinkTween;

    protected override void OnFirstFrame()
    {
        _blinkText.Text = "";
        _blinkTween = _blinkText.TypeText(":", 1).SetLoops(Tween.Forever);
    }

    protected override bool IsShown => _hText.IsShown || _mText.IsShown;

    protected override void SetVisible(bool visible)
    {
        // The tween is null until OnFirstFrame has made it, so a timer started earlier only
        // switches the labels on.
        _hText.Enabled = _mText.Enabled = _blinkText.Enabled = visible;
        if (visible)
            _blinkTween?.Restart();
        else
            _blinkTween?.Pause();
    }

    protected override void SetTimerText(Func<string> timeString)
    {
        // With 3725 seconds left the base splits off 1 hour, 2 minutes and 5 seconds, then rounds
        // the minutes up, so the labels read 1 and 03.
        var (hours, minutes) = HoursAndMinutes();
        (_hText.Text, _mText.Text) = ($"{hours}", $"{minutes:00}");
    }
}
