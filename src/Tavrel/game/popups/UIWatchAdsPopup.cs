/*
 * The coin amount is read once on creation and used for both the text and the reward. A click asks
 * for a rewarded video and hides the popup, and the video's end callback pays the coins. A flag,
 * cleared before each show, tells the hide whether a video was started and so whether an
 * interstitial may follow.
 */
using Tavrel.Ads;
using Tavrel.Player;
using Tavrel.RemoteConfigs;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>Offers coins for a video to a player who has left the shop empty-handed.</summary>
public sealed class UIWatchAdsPopup(PopupFrame frame, LocalizedText locParam, Button watchAdsButton)
    : IResourcesPopupScreen<UIWatchAdsPopup>(frame)
{
    private readonly LocalizedText _locParam = locParam;
    private readonly Button _watchAdsButton = watchAdsButton;
    private int _gemsCount;
    private bool _watchedAds;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A negative configured amount becomes 0, so the reward cannot take coins away.
        _gemsCount = Math.Max(0, RemoteConfigValues.GetInt(ERemoteConfigKey.ads_coins_for_rewarded_video));
        _locParam.SetParameter("COUNT", _gemsCount);
        _watchAdsButton.Clicked += OnWatchClick;
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        _watchedAds = false;
    }

    protected override void OnAfterHide()
    {
        // A popup that goes down with its scene has not been declined.
        if (_showEvent && IsRunning && !_watchedAds && RemoteConfigValues.GetBool(ERemoteConfigKey.ads_inter_watch_ads_popup_close_enabled))
            AdsController.ShowInterstitial(EAdsPlacement.inter_close_watchad_popup);
        base.OnAfterHide();
    }

    private void OnWatchClick()
    {
        // A click while the popup is still opening or already leaving starts no video.
        if (ScreenState != EScreenState.OPEN)
            return;

        // Stored before Hide, because OnAfterHide reads it to hold back the interstitial.
        _watchedAds = AdsController.ShowRewardedVideo(EAdsPlacement.rewarded_watch_ad_popup, OnVideoEnd);
        if (!_watchedAds)
            UIMessageScreen.ShowAdsAbsent();
        Hide();
    }

    private void OnVideoEnd(EAdsShownResult result)
    {
        if (result.IsCompleted())
            RewardsController.AddReward(EInventoryItem.COINS, _gemsCount, updateCoins: true, ERewardsReason.ADS_REWARDED);
    }
}
