/*
 * Provides the content of a changing sector, either a plain component for a still picture or one
 * that plays a single animation and passes the callbacks to its cues.
 */
namespace Tavrel.Screens.LuckyWheel;

/// <summary>What a <see cref="UILuckyWheelDynamicItem"/> shows.</summary>
public class UILuckyWheelRuntimeItem : Component;

public sealed class UILuckyWheelAnimItem(CuedAnimator animator) : UILuckyWheelRuntimeItem
{
    public const string PlayAnimKey = "Play";

    private readonly CuedAnimator _animator = animator;

    public void Play(Action? invokeCallback, Action? finishCallback) => _animator.Play(PlayAnimKey, invokeCallback, null, finishCallback);
}
