namespace Tavrel.Engine;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>
/// An animation over time. It starts playing by itself, reads its start value when its turn comes, and ends at the latest
/// when its owner is destroyed. <see cref="TweenExtensions"/> makes the usual ones.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private static readonly LiveSet<Tween> Playing = new();

    private readonly IElement? _owner;
    private float _position;
    private int _loop;
    private long _firstStepFrame;
    private bool _begun;
    private bool _nested;

    static Tween() => StaticState.OnReset(Playing.Clear);

    /// <param name="owner">Null for a tween that only its own end or a kill can stop.</param>
    protected Tween(IElement? owner)
    {
        _owner = owner;
        RecordFirstStepFrame();
        Playing.Add(this);
    }

    /// <summary>Neither finished nor killed. A paused tween is still active.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    internal Ease Ease { get; set; } = Ease.OutQuad;

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal bool Unscaled { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Completed { get; set; }

    internal bool IsAtEnd { get; private set; }

    /// <summary>The delay and all loops; an endless tween counts as one loop.</summary>
    internal float TotalDuration => Delay + (Duration * Math.Max(Loops, 1));

    /// <summary>The length of one loop.</summary>
    private protected abstract float Duration { get; }

    /// <summary>Kills the tweens that were started on exactly this node or component, except those inside a sequence.</summary>
    public static void KillAll(IElement owner, bool complete = false) => Playing.ForEach(tween =>
    {
        if (tween._owner == owner)
            tween.Kill(complete);
    });

    public void Pause() => IsPaused = true;

    public void Play()
    {
        if (IsPaused)
            RecordFirstStepFrame();
        IsPaused = false;
    }

    /// <summary>Plays an active tween again from its start.</summary>
    public void Restart()
    {
        if (!IsActive)
            return;

        Rewind();
        RecordFirstStepFrame();
        IsPaused = false;
    }

    /// <param name="complete">Jump to the end first, running every callback that is still due.</param>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && Loops != Forever && _owner is not { IsDestroyed: true })
            Seek(TotalDuration);

        if (!IsActive)
            return;

        IsActive = false;
        Playing.Remove(this);
    }

    internal static void StepAll() => Playing.ForEach(static tween => tween.Step());

    /// <summary>Now while any tween would move on the next frame.</summary>
    internal static double DueIn() => Playing.Least(static tween => tween.OwnDueIn);

    /// <summary>Each playing tween, with its word and its step.</summary>
    internal static IEnumerable<DuePiece> Pieces() => Playing.Items.Select(tween => new DuePiece(tween, tween.OwnDueIn, tween.Step));

    /// <summary>Hands the tween's time over to a sequence.</summary>
    internal void Nest()
    {
        _nested = true;
        Playing.Remove(this);
    }

    internal void Seek(float position)
    {
        _position = position;
        if (!IsActive || _owner is { IsDestroyed: true } || (position < Delay && !_begun))
            return;

        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        var time = Math.Max(0, position - Delay);
        var atEnd = Loops != Forever && position >= TotalDuration;
        var loop = atEnd ? Loops - 1 : Duration > 0 ? (int)(time / Duration) : 0;
        if (loop > _loop)
            FinishLoop();
        _loop = loop;

        var loopTime = atEnd ? Duration : time - (loop * Duration);
        Render(IsBackward ? Duration - loopTime : loopTime);
        if (!IsActive)
            return;

        Log.Guard(Updated);
        var wasAtEnd = IsAtEnd;
        IsAtEnd = atEnd;
        if (atEnd && !wasAtEnd && IsActive)
            Finish();
    }

    internal void Rewind()
    {
        (_position, _loop, IsAtEnd) = (0, 0, false);
        if (_begun)
            ReturnToStart();
    }

    /// <summary>Now while the tween would move on the next frame.</summary>
    private double OwnDueIn => Due.While(!IsPaused && (Unscaled || Clock.Scale > 0) && _owner is not { IsDestroyed: true });

    private bool IsBackward => LoopType == LoopType.Yoyo && _loop % 2 == 1;

    private protected virtual void Begin()
    {
    }

    private protected abstract void Render(float loopTime);

    private protected abstract void ReturnToStart();

    /// <summary>
    /// A tween moves in the frame that sets it going, as though it went at the frame's start. A frame that catches up ends
    /// at the moment that sets it going, so there it waits for the next.
    /// </summary>
    private void RecordFirstStepFrame() => _firstStepFrame = Clock.IsCatchingUp ? Clock.Frame + 1 : Clock.Frame;

    private void Step()
    {
        var delta = Unscaled ? Clock.UnscaledDelta : Clock.Delta;
        if (_owner is { IsDestroyed: true })
            Kill();
        else if (!IsPaused && delta > 0 && Clock.Frame >= _firstStepFrame)
            Seek(_position + delta);
    }

    private void FinishLoop()
    {
        Render(IsBackward ? 0 : Duration);
        if (LoopType == LoopType.Restart && IsActive)
            ReturnToStart();
    }

    private void Finish()
    {
        if (!_nested)
            Kill();
        Log.Guard(Completed);
    }
}
