/*
 * Plays the chest reward from fade-in to fade-out and reports three moments to its caller. Show
 * fades in and then starts the opening; the animator's open event grants and shows the coins, and
 * a sequence hides everything after a pause. With the timings of ChestTemplate that is 0.5 + 0.72
 * + 2 + 0.5, about 3.7 seconds. The caller's callbacks and the current tween are kept in fields,
 * so one show runs at a time.
 */
namespace Tavrel.Numbers.Screens.Game;

/// <summary>A chest that opens over the game, shows its coins and goes away by itself. The caller grants them when it opens.</summary>
/// <param name="canvasGroup">Sits on the node that is switched on while the chest shows.</param>
public sealed class UIGameRewardsScreen(
    CanvasGroup canvasGroup,
    Animator chestAnimator,
    AnimatorEventReceiver chestAnimatorEventReceiver,
    CanvasGroup rewardsCanvasGroup,
    Label coinsText,
    Node coinsIconTransform,
    Animator coinTextAnimator) : Component
{
    public const string EmptyState = "Empty";
    public const string OpenState = "Open";
    public const string CoinTextState = "CoinText_Show";
    public const string OpenEvent = "open";
    public const string FinishEvent = "finish";

    private const float FadeTime = 0.5f;
    private const float RewardTime = 1.5f;

    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private readonly Animator _chestAnimator = chestAnimator;
    private readonly AnimatorEventReceiver _chestAnimatorEventReceiver = chestAnimatorEventReceiver;
    private readonly Node _rewardsPanel = rewardsCanvasGroup.Node;
    private readonly CanvasGroup _rewardsCanvasGroup = rewardsCanvasGroup;
    private readonly Label _coinsText = coinsText;
    private readonly Node _coinsIconTransform = coinsIconTransform;
    private readonly Animator _coinTextAnimator = coinTextAnimator;
    /// <summary>
    /// Holds in turn the fade-in, the reward pause and the fade-out, so that Show and Hide can stop
    /// whichever is running.
    /// </summary>
    private Tween? _screenSequence;
    private Action? _shownCallback;
    private Action? _rewardedCallback;
    private Action? _finishCallback;
    private int _coins;

    public void Show(int coins, Action? shownCallback, Action? rewardedCallback, Action? finishCallback)
    {
        _screenSequence.SafeKill();
        (_coins, _shownCallback, _rewardedCallback, _finishCallback) = (coins, shownCallback, rewardedCallback, finishCallback);
        _coinsText.Text = "+" + coins.ToText();
        _canvasGroup.Node.SetActive(true);
        // The animator is switched off at the end of each opening and on hiding, so it has to be
        // enabled again before it plays.
        _chestAnimator.Enabled = true;
        _chestAnimator.Play(EmptyState);
        // The chest opens only when the fade-in has ended, after the caller has been told that the
        // screen is covered.
        _screenSequence = _canvasGroup.Show(FadeTime, callback: () =>
        {
            _shownCallback?.Invoke();
            _chestAnimator.Play(OpenState);
        });
    }

    public void Hide(bool animated = true)
    {
        _screenSequence.SafeKill();
        if (animated)
        {
            // The animated form only fades, then calls the immediate form, so the cleanup and the
            // finish callback have one place.
            _screenSequence = _canvasGroup.Hide(FadeTime, callback: () => Hide(animated: false));
            return;
        }

        _canvasGroup.Hide();
        _canvasGroup.Node.SetActive(false);
        _rewardsCanvasGroup.Hide();
        _rewardsPanel.SetActive(false);

        _chestAnimator.Enabled = false;
        // Comes last, when everything is already switched off, so a callback that shows the next
        // chest is not undone by this cleanup.
        _finishCallback?.Invoke();
    }

    /// <summary>Sends the coins from the chest to the menu's coins panel.</summary>
    public void EmitCoins() =>
        UIPlayerCoinsPanel.InstanceOrNull?.EmitFlyingEffect(Display.WorldToScreen(_coinsIconTransform.WorldPosition), _coins);

    protected override void OnCreated()
    {
        _chestAnimatorEventReceiver.onEvent += OnChestEvent;
        // Brings the freshly built nodes into the hidden state from which Show expects to start.
        Hide(animated: false);
    }

    /// <summary>
    /// Names are matched against the constants that ChestTemplate puts into the open state; any
    /// other name is ignored.
    /// </summary>
    private void OnChestEvent(string name)
    {
        if (name == OpenEvent)
            ShowRewards();
        else if (name == FinishEvent)
            _chestAnimator.Enabled = false;
    }

    private void ShowRewards()
    {
        // The caller grants the coins first, so the grant does not depend on the display that
        // follows.
        _rewardedCallback?.Invoke();
        _rewardsPanel.SetActive(true);
        _coinTextAnimator.Play(CoinTextState);
        // The fade-in is over by now, so its field can be reused. The coins fade in for 0.5
        // seconds and stay for 1.5 before the popup hides.
        _screenSequence = this.Sequence().Append(_rewardsCanvasGroup.Show(FadeTime)).AppendInterval(RewardTime).OnComplete(() => Hide());
    }
}
