/*
 * Plays one lightning strike, timed by its animation alone. Show stores the callbacks and starts
 * the animator, whose events come back by name through the receiver to OnAnimationEvent.
 */
namespace Tavrel.Numbers.Grid;

/// <summary>One bolt. Its animation says when it hits and when it is over.</summary>
public sealed class UILightningEffectItem(Animator animator, AnimatorEventReceiver animatorEventReceiver) : Component
{
    public const string InvokeEvent = "invoke";
    public const string FinishEvent = "finish";

    private readonly Animator _animator = animator;
    private readonly AnimatorEventReceiver _animatorEventReceiver = animatorEventReceiver;
    private Action? _invokeCallback;
    private Action? _finishCallback;

    public void Show(Vector2 position, Action? invoke, Action? finish)
    {
        (_invokeCallback, _finishCallback, Node.WorldPosition) = (invoke, finish, position);
        Node.SetActive(true);
        _animator.Enabled = true;
    }

    /// <summary>
    /// Subscribing in Show instead would add a handler at each reuse, and the callbacks would run
    /// more than once.
    /// </summary>
    protected override void OnFirstFrame() => _animatorEventReceiver.onEvent += OnAnimationEvent;

    private void OnAnimationEvent(string name)
    {
        if (name == InvokeEvent)
        {
            _invokeCallback?.Invoke();
        }
        else if (name == FinishEvent)
        {
            // The item is switched off before the callback, which may return it to the pool; the
            // other way round, a showing begun from the callback would be cut short.
            Node.SetActive(false);
            _animator.Enabled = false;
            _finishCallback?.Invoke();
        }
    }
}
