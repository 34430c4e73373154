using Tavrel.Sdks.Ads;

namespace Tavrel.Ads;

public sealed class InterApplovinMAXAdsItem : FullScreenApplovinMAXAdsItem
{
    public InterApplovinMAXAdsItem(IAdMediation sdk, AdsConfigs adsConfigs)
        : base(sdk.Interstitials, adsConfigs.GetPlacements.Interstitial)
    {
        var ads = sdk.Interstitials;
        ads.Loaded += SdkEvents.OnMainThread(OnLoadSucceeded);
        ads.LoadFailed += SdkEvents.OnMainThread(OnInterstitialFailedEvent);
        ads.DisplayFailed += SdkEvents.OnMainThread(InterstitialFailedToDisplayEvent);
        ads.Hidden += SdkEvents.OnMainThread(OnInterstitialDismissedEvent);
        ads.Clicked += SdkEvents.OnMainThread(OnInterstitialClickedEvent);
        Load();
    }

    public override EAdsType AdsType => EAdsType.INTERSTITIAL;

    private void OnInterstitialFailedEvent(int errorCode) => OnLoadFailed($"OnInterstitialFailedEvent {errorCode}");

    private void InterstitialFailedToDisplayEvent(int errorCode)
    {
        OnAdShowResult(EAdsShownResult.Failed);
        AdsController.LogFormat("InterApplovinMAXAdsItem InterstitialFailedToDisplayEvent {0}", errorCode);
        Load();
    }

    private void OnInterstitialDismissedEvent()
    {
        OnAdShowResult(_clicked ? EAdsShownResult.Clicked : EAdsShownResult.Shown);
        Load();
        OnAdDidClose();
    }

    private void OnInterstitialClickedEvent()
    {
        AdsController.Log("InterApplovinMAXAdsItem OnInterstitialClickedEvent");
        _clicked = true;
    }
}
