namespace Tavrel.Numbers.Screens.Game;

/// <summary>A ring that empties around the number of seconds left.</summary>
public sealed class Countdown(Label timerText, Image timerImage) : Component
{
    private readonly Label _timerText = timerText;
    private readonly Image _timerImage = timerImage;
    private Sequence? _timerSequence;

    /// <summary>Time stands while this is set, also for a countdown that starts meanwhile.</summary>
    public bool IsHeld
    {
        get;
        set
        {
            field = value;
            ApplyHold();
        }
    }

    /// <summary>Stops, lets go of any hold, and shows a full ring.</summary>
    public void Reset(int seconds)
    {
        Stop();
        (IsHeld, _timerImage.FillAmount, _timerText.Text) = (false, 1, seconds.ToText());
    }

    public void Start(int seconds, int firstNumber, Action onEnd)
    {
        Stop();
        _timerSequence = this.Sequence()
            .Append(_timerText.DoNumberText(firstNumber, 0, seconds).SetEase(Ease.Linear))
            .Join(_timerImage.FillTo(0, seconds).SetEase(Ease.Linear))
            .OnComplete(onEnd);
        ApplyHold();
    }

    public void Stop() => _timerSequence.SafeKill();

    private void ApplyHold()
    {
        if (IsHeld)
            _timerSequence?.Pause();
        else
            _timerSequence?.Play();
    }
}
