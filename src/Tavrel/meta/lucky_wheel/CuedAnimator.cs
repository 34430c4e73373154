/*
 * Wraps an animator so that a caller names a state and hands over up to three callbacks, which the
 * events placed in that state then set off. On builds the parts on one node, Play stores the
 * callbacks and starts the state, and AnimationHandle routes each event by its key. Only the
 * finish event switches the animator off, so a state without one leaves it enabled.
 */
namespace Tavrel.Screens.LuckyWheel;

/// <summary>Plays an animator's states and turns their events into callbacks. Switched off midway, it forgets them and rests.</summary>
public sealed class CuedAnimator(Animator animator, AnimatorEventReceiver animatorEventReceiver) : Component
{
    public const string EmptyAnimKey = "Empty";
    public const string InvokeEvent = "invoke";
    public const string NextEvent = "next";
    public const string FinishEvent = "finish";

    private readonly Animator _animator = animator;
    private readonly AnimatorEventReceiver _animatorEventReceiver = animatorEventReceiver;
    private Action? _invokeCallback;
    private Action? _nextCallback;
    private Action? _finishCallback;

    /// <summary>Gives a node states to play. The first one's opening pose is also the pose of rest.</summary>
    public static CuedAnimator On(Node node, params AnimationState[] states)
    {
        // The pose reads states[0] only when it is applied, so at least one state must be given.
        var rest = new AnimationState(EmptyAnimKey, Pose: _ => states[0].Pose?.Invoke(0));
        return node.Add(new CuedAnimator(node.Add(new Animator([rest, .. states])), node.Add(new AnimatorEventReceiver())));
    }

    /// <summary>
    /// Replaces all three callbacks, so those of a state that is cut short are dropped without
    /// being run.
    /// </summary>
    public void Play(string state, Action? invokeCallback = null, Action? nextCallback = null, Action? finishCallback = null)
    {
        (_invokeCallback, _nextCallback, _finishCallback) = (invokeCallback, nextCallback, finishCallback);
        _animator.Enabled = true;
        _animator.Play(state);
    }

    protected override void OnCreated() => _animatorEventReceiver.OnEvent(AnimationHandle);

    protected override void OnDeactivated() => (_invokeCallback, _nextCallback, _finishCallback) = (null, null, null);

    private void AnimationHandle(string key)
    {
        switch (key)
        {
            case InvokeEvent:
                _invokeCallback?.Invoke();
                break;
            case NextEvent:
                _nextCallback?.Invoke();
                break;
            case FinishEvent:
                // Goes before the callback, which may call Play again; the other way round, this
                // would switch off the state just started.
                _animator.Enabled = false;
                _finishCallback?.Invoke();
                break;
        }
    }
}
