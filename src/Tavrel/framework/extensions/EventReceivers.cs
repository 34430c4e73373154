namespace Tavrel.Framework;

/// <summary>Passes on the named events of the animator on its node.</summary>
public class AnimatorEventReceiver : Component, IAnimationEventTarget
{
    public event Action<string>? onEvent;

    public virtual void SendAnimationEvent(string param) => onEvent?.Invoke(param);

    /// <summary>Replaces all subscribers.</summary>
    public virtual void OnEvent(Action<string>? callback) => onEvent = callback;
}

/// <summary>Passes on the notice that the particle system on its node has stopped.</summary>
public class ParticleSystemEventReceiver : Component
{
    public event Action? onStoppedEvent;

    /// <summary>Replaces all subscribers.</summary>
    public virtual void OnStoppedEvent(Action? callback) => onStoppedEvent = callback;

    protected override void OnCreated() => Node.Get<ParticleSystem>()?.Stopped += OnParticleSystemStopped;

    protected virtual void OnParticleSystemStopped() => onStoppedEvent?.Invoke();
}
