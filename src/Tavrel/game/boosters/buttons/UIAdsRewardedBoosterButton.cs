/*
 * Accepts a tap at any time and asks for a rewarded video; the coins come later, in OnVideoEnd,
 * and only for a completed one. Separately, a change of the coins restarts ShakeRoutine, which
 * shakes the button every 7 seconds for as long as the wallet lacks 25 coins.
 */
using Tavrel.Ads;
using Tavrel.Player;

namespace Tavrel.Numbers.Boosters;

/// <summary>Trades a rewarded video for coins, and shakes now and then to remind a player who has few.</summary>
public sealed class UIAdsRewardedBoosterButton(GameButtonParts parts, int coinsValue)
    : UIBaseGameButton(parts, EInventoryItem.BOOSTER_ADS_FOR_COINS, coinsValue)
{
    private const int FewCoins = 25;
    private const float ReminderSeconds = 7;

    /// <summary>
    /// Falls back to the whole button when it has no face.
    /// </summary>
    private readonly Node _animPanel = parts.Button.Face?.Node ?? parts.Button.Node;
    private Tween? _shakeTweener;
    private Routine? _shakeRoutine;

    public void ShakeAnim(float duration = 1, float strength = 25, int vibrato = 10, float elasticity = 1)
    {
        // A shake still running is completed first, so that the new one does not start from a
        // tilted pose.
        _shakeTweener.SafeKill(complete: true);
        _shakeTweener = _animPanel.PunchRotation(strength, duration, vibrato, elasticity);
    }

    protected override bool IsActivate() => true;

    protected override void UseItem(Action<bool> onComplete) => onComplete(true);

    protected override void OnUseItem()
    {
        if (!AdsController.ShowRewardedVideo(EAdsPlacement.rewarded_booster, OnVideoEnd))
            Log.Warning("UIAdsRewardedBoosterButton -> Rewarded video is not ready");
    }

    protected override void OnClickInactiveButton() => ShowInactiveMessage();

    /// <summary>
    /// The amount is a gain here, not a price: 50 reads "+50".
    /// </summary>
    protected override void SetCoins(int value) => SetCoins("+" + value.ToText());

    protected override void OnAppEventHandler(EAppEvent action, object? data)
    {
        base.OnAppEventHandler(action, data);
        if (action != EAppEvent.PLAYER_DATA_COINS_CHANGE || data is not int)
            return;

        // Stopping the old routine keeps a single one running and starts the wait afresh at each
        // change.
        RoutineExecutor.Stop(_shakeRoutine);
        if (!Wallet.HasCoins(FewCoins))
            _shakeRoutine = RoutineExecutor.LocalExecute(ShakeRoutine(), this);
    }

    private void OnVideoEnd(EAdsShownResult result)
    {
        if (result.IsCompleted())
            RewardsController.AddReward(EInventoryItem.COINS, _coinsValue, updateCoins: true, ERewardsReason.ADS_REWARDED);
    }

    private IEnumerator<Wait> ShakeRoutine()
    {
        yield return Wait.Seconds(ReminderSeconds);
        // Tested again after each wait, so the routine ends by itself once the wallet has enough.
        while (!Wallet.HasCoins(FewCoins))
        {
            ShakeAnim();
            yield return Wait.Seconds(ReminderSeconds);
        }
    }
}
