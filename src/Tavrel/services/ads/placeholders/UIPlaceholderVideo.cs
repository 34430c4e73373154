namespace Tavrel.Ads;

/// <summary>A placeholder that counts down in place of a video, and then shows that the reward is earned.</summary>
public sealed class UIPlaceholderVideo : UIPlaceholderAd, IUpdatable
{
    private const float PopTime = 0.4f;

    private float _elapsed;

    public required int Seconds { get; init; }

    public required Image Ring { get; init; }

    public required Label SecondsLeft { get; init; }

    public required Node Playing { get; init; }

    public required Node Ended { get; init; }

    public bool HasEnded => _elapsed >= Seconds;

    /// <summary>Counting down, which is all that its frames do.</summary>
    private bool IsCounting => !IsClosed && !HasEnded;

    double IUpdatable.DueIn => Due.While(IsCounting);

    void IUpdatable.OnUpdate()
    {
        if (!IsCounting)
            return;

        _elapsed += Clock.UnscaledDelta;
        ShowTimeLeft();
        if (HasEnded)
            End();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowTimeLeft();
    }

    private void ShowTimeLeft()
    {
        Ring.FillAmount = _elapsed / Seconds;
        SecondsLeft.Text = ((int)MathF.Ceiling(Seconds - _elapsed)).ToText();
    }

    // The creative is part of the ending alone: a click counts as completed, so an earlier one would pay for a skipped video.
    private void End()
    {
        Playing.SetActive(false);
        Ended.SetActive(true);
        Creative.Node.Scale = Vector2.Zero;
        Creative.Node.ScaleTo(1, PopTime).SetEase(Ease.OutBack).SetUnscaled();
        Callbacks.Watched();
    }
}
