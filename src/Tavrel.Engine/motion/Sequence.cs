namespace Tavrel.Engine;

/// <summary>Tweens, waits and callbacks on one timeline. Build it on the frame in which it is made.</summary>
public sealed class Sequence(IElement? owner) : Tween(owner)
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private readonly IElement? _owner = owner;
    private float _duration;
    private float _lastStart;
    private float _renderedTime;

    private protected override float Duration => _duration;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = _duration, tween);

    /// <summary>Adds a tween that starts together with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.Nest();
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= time) + 1, (time, tween));
        _duration = Math.Max(_duration, time + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds) => Append(new ProgressTween(null, seconds, null));

    public Sequence AppendCallback(Action callback) => Append(Callback(callback));

    public Sequence InsertCallback(float time, Action callback) => Insert(time, Callback(callback));

    private protected override void Render(float loopTime)
    {
        var forward = loopTime >= _renderedTime;
        _renderedTime = loopTime;

        // A callback may kill the sequence or destroy its owner; nothing after it must run then.
        for (var i = 0; i < _steps.Count && IsActive && _owner is not { IsDestroyed: true }; i++)
        {
            var (start, tween) = _steps[forward ? i : _steps.Count - 1 - i];

            // Compared on the sequence's own timeline, so that rounding cannot keep a step from its end.
            var isOver = loopTime >= start + tween.TotalDuration;
            if (!(isOver && tween.IsAtEnd) && (loopTime >= start || !forward))
                tween.Seek(isOver ? tween.TotalDuration : loopTime - start);
        }
    }

    private protected override void ReturnToStart()
    {
        _renderedTime = 0;
        for (var i = _steps.Count - 1; i >= 0; i--)
            _steps[i].Tween.Rewind();
    }

    private static ProgressTween Callback(Action callback) => new(null, 0, null) { Completed = callback };
}
