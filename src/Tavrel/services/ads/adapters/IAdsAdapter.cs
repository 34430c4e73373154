namespace Tavrel.Ads;

/// <summary>An ad network as <see cref="AdsController"/> sees it. Events and callbacks come on the main thread.</summary>
public interface IAdsAdapter
{
    event Action<EAdsType>? onAdOpened;

    event Action<EAdsType>? onAdClosed;

    event Action<EAdsType>? onAdLoaded;

    event Action<EAdsType>? onAdClick;

    void Initialize(AdsConfigs adsConfigs);

    bool CanInterstitial(EAdsPlacement placement);

    /// <summary>Returns whether the ad started. A started ad calls back once, on a later frame.</summary>
    bool ShowInterstitial(EAdsPlacement placement, Action<EAdsShownResult>? callback);

    bool CanReward(EAdsPlacement placement);

    /// <inheritdoc cref="ShowInterstitial"/>
    bool ShowReward(EAdsPlacement placement, Action<EAdsShownResult>? callback);

    bool CanBanner(EAdsPlacement placement);

    bool ShowBanner(EAdsPlacement placement);

    void HideBanner();
}
