using Tavrel.Ads;
using Tavrel.Player;
using Tavrel.RemoteConfigs;

namespace Tavrel.Screens;

/// <summary>Plays a video for a remotely set number of coins, which is read again whenever the button is switched on.</summary>
public sealed class UIAdsRewardButton(Button button, Label coinsText) : Component
{
    private readonly Button _button = button;
    private readonly Label _coinsText = coinsText;
    private int _coins;

    /// <summary>A video was watched and its coins are granted.</summary>
    public event Action? OnAdsViewed;

    public void SetCoinsRewarded(int coins)
    {
        _coins = coins;
        _coinsText.Text = "+" + coins.ToText();
        _coinsText.Node.SetActive(coins > 0);
        _button.Interactable = coins > 0;
    }

    protected override void OnCreated() => _button.Clicked += OnButtonClick;

    protected override void OnActivated() => SetCoinsRewarded(RemoteConfigValues.GetInt(ERemoteConfigKey.ads_coins_for_rewarded_video));

    private void OnButtonClick()
    {
        if (!AdsController.ShowRewardedVideo(EAdsPlacement.rewarded_video_default, OnVideoEnd))
            UIMessageScreen.ShowAdsAbsent();
    }

    private void OnVideoEnd(EAdsShownResult result)
    {
        if (!result.IsCompleted())
            return;

        RewardsController.AddReward(EInventoryItem.COINS, _coins, updateCoins: true, ERewardsReason.ADS_REWARDED);
        OnAdsViewed?.Invoke();
    }
}
