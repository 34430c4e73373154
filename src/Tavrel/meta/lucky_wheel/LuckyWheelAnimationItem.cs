namespace Tavrel.Screens.LuckyWheel;

/// <summary>Presents a won prize over the wheel.</summary>
public class LuckyWheelAnimationItem(Node rootObject, Label valueText, ParticleSystem sparks, CuedAnimator animator) : Component
{
    public const string PlayKey = "play";

    private readonly Node _rootObject = rootObject;
    private readonly Label _valueText = valueText;
    private readonly ParticleSystem _sparks = sparks;
    private readonly CuedAnimator _animator = animator;

    /// <param name="model">The prize.</param>
    /// <param name="invokeCallback">Runs when the prize is to be granted.</param>
    /// <param name="nextCallback">Runs when the player may go on.</param>
    /// <param name="finishCallback">Runs when the presentation is gone.</param>
    public virtual void Play(LuckyWheelItemModel model, Action? invokeCallback, Action? nextCallback, Action? finishCallback = null)
    {
        _valueText.Text = $"+{model.Count.ToText()}";
        _rootObject.SetActive(true);
        _sparks.Play();
        _animator.Play(PlayKey, invokeCallback, nextCallback, () =>
        {
            _rootObject.SetActive(false);
            finishCallback?.Invoke();
        });
    }

    protected override void OnActivated() => _rootObject.SetActive(false);
}

/// <summary>Shows one coin for a small prize and a pile for a large one.</summary>
public sealed class LuckyWheelCoinsAnimationItem(
    Node rootObject, Image picture, Label valueText, ParticleSystem sparks, CuedAnimator animator)
    : LuckyWheelAnimationItem(rootObject, valueText, sparks, animator)
{
    private const int SmallestPile = 25;

    private readonly Image _picture = picture;

    public override void Play(LuckyWheelItemModel model, Action? invokeCallback, Action? nextCallback, Action? finishCallback = null)
    {
        _picture.Sprite = model.Count >= SmallestPile ? Art.CoinPile : Art.Coin;
        base.Play(model, invokeCallback, nextCallback, finishCallback);
    }
}
