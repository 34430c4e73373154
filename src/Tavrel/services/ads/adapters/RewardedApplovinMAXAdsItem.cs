using Tavrel.Sdks.Ads;

namespace Tavrel.Ads;

public sealed class RewardedApplovinMAXAdsItem : FullScreenApplovinMAXAdsItem
{
    private bool _sendSuccess;

    public RewardedApplovinMAXAdsItem(IAdMediation sdk, AdsConfigs adsConfigs)
        : base(sdk.RewardedVideos, adsConfigs.GetPlacements.Rewarded)
    {
        var ads = sdk.RewardedVideos;
        ads.Loaded += SdkEvents.OnMainThread(OnLoadSucceeded);
        ads.LoadFailed += SdkEvents.OnMainThread(OnRewardedAdFailedEvent);
        ads.DisplayFailed += SdkEvents.OnMainThread(OnRewardedAdFailedToDisplayEvent);
        ads.Displayed += SdkEvents.OnMainThread(OnRewardedAdDisplayedEvent);
        ads.Clicked += SdkEvents.OnMainThread(OnRewardedAdClickedEvent);
        ads.Hidden += SdkEvents.OnMainThread(OnRewardedAdDismissedEvent);
        ads.RewardReceived += SdkEvents.OnMainThread(OnRewardedAdReceivedRewardEvent);
        Load();
    }

    public override EAdsType AdsType => EAdsType.REWARDED_VIDEO;

    protected override void ResetOutcome() => (_clicked, _sendSuccess) = (false, false);

    private static void OnRewardedAdDisplayedEvent() => AdsController.Log("RewardedApplovinMAXAdsItem OnRewardedAdDisplayedEvent");

    private void OnRewardedAdFailedEvent(int errorCode) => OnLoadFailed($"OnRewardedAdFailedEvent {errorCode}");

    private void OnRewardedAdFailedToDisplayEvent(int errorCode)
    {
        Load();
        OnAdShowResult(EAdsShownResult.Failed);
        AdsController.LogFormat("RewardedApplovinMAXAdsItem OnRewardedAdFailedToDisplayEvent {0}", errorCode);
    }

    private void OnRewardedAdClickedEvent()
    {
        _clicked = true;
        AdsController.Log("RewardedApplovinMAXAdsItem OnRewardedAdClickedEvent");
        OnAdDidClick();
    }

    private void OnRewardedAdReceivedRewardEvent()
    {
        AdsController.Log("RewardedApplovinMAXAdsItem OnRewardedAdReceivedRewardEvent");
        _sendSuccess = true;
    }

    private void OnRewardedAdDismissedEvent()
    {
        AdsController.Log("RewardedApplovinMAXAdsItem OnRewardedAdDismissedEvent");
        Load();
        OnAdDidClose();
        OnAdShowResult(_clicked ? EAdsShownResult.Clicked : _sendSuccess ? EAdsShownResult.Shown : EAdsShownResult.Skipped);
    }
}
