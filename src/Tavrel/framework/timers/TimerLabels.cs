namespace Tavrel.Framework;

public class UITimerText(Label timerText, BaseUITimerText.ETimerStyle style = default) : BaseUITimerText(style)
{
    private readonly Label _timerText = timerText;

    protected override void SetVisible(bool visible) => _timerText.Enabled = visible;

    protected override void SetTimerText() => _timerText.Text = GetTimeString;
}

/// <summary>Shows the seconds left, to the nearest, and always by the local clock.</summary>
public sealed class UITimerSecondsText(Label timerText) : UITimerText(timerText)
{
    protected override string GetTimeString => $"{Distance.TotalSeconds:F0}";

    public override void StartTimer(DateTime alarmTime, bool useUtcTime = false, Action? callback = null) =>
        base.StartTimer(alarmTime, useUtcTime: false, callback);
}

/// <summary>Shows the time inside a translated text, as its parameter TIME, or on its own without one.</summary>
public sealed class RichTimerText(Label timerText, LocalizedText? localizationParams = null, BaseUITimerText.ETimerStyle style = default)
    : UITimerText(timerText, style)
{
    private readonly LocalizedText? _localizationParams = localizationParams;

    protected override void SetTimerText()
    {
        if (_localizationParams is null)
            base.SetTimerText();
        else
            _localizationParams.SetParameter("TIME", GetTimeString);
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

    protected override void SetVisible(bool visible)
    {
        _hText.Enabled = _mText.Enabled = _blinkText.Enabled = visible;
        if (visible)
            _blinkTween?.Restart();
        else
            _blinkTween?.Pause();
    }

    protected override void SetTimerText() => (_hText.Text, _mText.Text) = ($"{HoursAndMinutes.Hours}", $"{HoursAndMinutes.Minutes:00}");
}
