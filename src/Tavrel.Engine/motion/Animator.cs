namespace Tavrel.Engine;

/// <summary>A component that hears the named events of the animator on its node.</summary>
public interface IAnimationEventTarget
{
    void SendAnimationEvent(string param);
}

/// <summary>One named animation of an <see cref="Animator"/>. Its last pose stays.</summary>
/// <param name="Name">What <see cref="Animator.Play"/> calls it.</param>
/// <param name="Duration">Seconds.</param>
/// <param name="Pose">Poses the animated nodes for a progress from 0 to 1, usually from <see cref="Curve"/>s.</param>
public sealed record AnimationState(string Name, float Duration = 0, Action<float>? Pose = null)
{
    /// <summary>Named events, each at a progress from 0 to 1.</summary>
    public (float At, string Name)[] Events { get; init; } = [];

    /// <summary>The trigger that starts this state, if any.</summary>
    public string? Trigger { get; init; }
}

/// <summary>Plays named states on the game clock. It starts in the first, and again whenever its node is switched back on.</summary>
public sealed class Animator(params AnimationState[] states) : Component, IUpdatable
{
    private readonly HashSet<string> _triggers = [];
    private AnimationState _state = states[0];
    private float _time;
    private float _progress = -1;

    /// <summary>Plays a state from its start.</summary>
    public void Play(string stateName) => Enter(Array.Find(states, state => state.Name == stateName)
        ?? throw new ArgumentException($"{this} has no state called {stateName}."));

    public void SetTrigger(string trigger) => _triggers.Add(trigger);

    public void ResetTrigger(string trigger) => _triggers.Remove(trigger);

    /// <summary>A trigger waits to be followed.</summary>
    private bool IsTriggered => _triggers.Count > 0;

    /// <summary>The state has not reached its last pose.</summary>
    private bool IsPlaying => _progress < 1;

    /// <summary>The state moves on towards its last pose, in the frame under way or the next.</summary>
    private bool IsMoving => IsPlaying && Clock.Moves;

    double IUpdatable.DueIn => Due.While(IsTriggered || IsMoving);

    void IUpdatable.OnUpdate()
    {
        if (IsTriggered)
            FollowTrigger();
        if (!IsMoving)
            return;

        var (state, from) = (_state, _progress);
        _time += Clock.Delta;
        var to = _progress = state.Duration > 0 ? Math.Min(1, _time / state.Duration) : 1;
        state.Pose?.Invoke(to);

        foreach (var (at, name) in state.Events)
        {
            // A listener may have started another state.
            if (at > from && at <= to && _progress == to)
                Node.Get<IAnimationEventTarget>()?.SendAnimationEvent(name);
        }
    }

    protected override void OnDeactivated()
    {
        if (!Node.IsActiveInHierarchy)
            Enter(states[0]);
    }

    private void FollowTrigger()
    {
        if (Array.Find(states, state => state.Trigger is not null && _triggers.Remove(state.Trigger)) is { } triggered)
            Enter(triggered);
    }

    private void Enter(AnimationState state) => (_state, _time, _progress) = (state, 0, -1);
}
