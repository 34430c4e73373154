namespace Tavrel.Engine;

/// <summary>A tween that hands its eased progress to a function, which <paramref name="begin"/> makes when the tween starts.</summary>
internal sealed class ProgressTween(IElement? owner, float duration, Func<Action<float>>? begin) : Tween(owner)
{
    private Action<float>? _apply;

    private protected override float Duration { get; } = Math.Max(0, duration);

    private protected override void Begin() => _apply = begin?.Invoke();

    private protected override void Render(float loopTime)
    {
        if (_apply is not null && IsActive)
            Log.Guard(_apply, Ease.Apply(Duration > 0 ? loopTime / Duration : 1));
    }

    private protected override void ReturnToStart()
    {
        if (_apply is not null)
            Log.Guard(_apply, 0f);
    }
}
