namespace Tavrel.Numbers.Screens.Game;

/// <summary>A chest that opens over the game, shows its coins and goes away by itself. The caller grants them when it opens.</summary>
public sealed class UIGameRewardsScreen : Component
{
    public const string EmptyState = "Empty";
    public const string OpenState = "Open";
    public const string CoinTextState = "CoinText_Show";
    public const string OpenEvent = "open";
    public const string FinishEvent = "finish";

    private const float FadeTime = 0.5f;
    private const float RewardTime = 1.5f;

    private Tween? _screenSequence;
    private Action? _rewardedCallback;
    private Action? _finishCallback;
    private int _coins;

    /// <summary>Sits on the node that is switched on while the chest shows.</summary>
    public required CanvasGroup CanvasGroup { private get; init; }

    public required Animator ChestAnimator { private get; init; }

    public required AnimatorEventReceiver ChestAnimatorEventReceiver { private get; init; }

    public required CanvasGroup RewardsCanvasGroup { private get; init; }

    public required Label CoinsText { private get; init; }

    public required Node CoinsIconTransform { private get; init; }

    public required Animator CoinTextAnimator { private get; init; }

    public void Show(int coins, Action? shownCallback, Action? rewardedCallback, Action? finishCallback)
    {
        _screenSequence.SafeKill();
        (_coins, _rewardedCallback, _finishCallback) = (coins, rewardedCallback, finishCallback);
        CoinsText.Text = "+" + coins.ToText();
        CanvasGroup.Node.SetActive(true);
        ChestAnimator.Enabled = true;
        ChestAnimator.Play(EmptyState);
        _screenSequence = CanvasGroup.Show(FadeTime, callback: () =>
        {
            shownCallback?.Invoke();
            ChestAnimator.Play(OpenState);
        });
    }

    public void Hide(bool animated = true)
    {
        _screenSequence.SafeKill();
        if (animated)
        {
            _screenSequence = CanvasGroup.Hide(FadeTime, callback: () => Hide(animated: false));
            return;
        }

        foreach (var group in (ReadOnlySpan<CanvasGroup>)[CanvasGroup, RewardsCanvasGroup])
        {
            group.Hide();
            group.Node.SetActive(false);
        }

        ChestAnimator.Enabled = false;
        _finishCallback?.Invoke();
    }

    /// <summary>Sends the coins from the chest to the menu's coins panel.</summary>
    public void EmitCoins() =>
        UIPlayerCoinsPanel.InstanceOrNull?.EmitFlyingEffect(Display.WorldToScreen(CoinsIconTransform.WorldPosition), _coins);

    protected override void OnCreated()
    {
        ChestAnimatorEventReceiver.onEvent += OnChestEvent;
        Hide(animated: false);
    }

    private void OnChestEvent(string name)
    {
        if (name == OpenEvent)
            ShowRewards();
        else if (name == FinishEvent)
            ChestAnimator.Enabled = false;
    }

    private void ShowRewards()
    {
        _rewardedCallback?.Invoke();
        RewardsCanvasGroup.Node.SetActive(true);
        CoinTextAnimator.Play(CoinTextState);
        _screenSequence = this.Sequence().Append(RewardsCanvasGroup.Show(FadeTime)).AppendInterval(RewardTime).OnComplete(() => Hide());
    }
}
