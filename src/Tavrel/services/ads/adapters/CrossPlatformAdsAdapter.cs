/*
 * Translates the calls and events of an ICrossPlatformAdvertising into the adapter contract.
 * Injection must come before Initialize, which subscribes to the events that end an ad. A
 * full-screen show registers its callback and raises the opened notice before the SDK is called;
 * the matching end event later raises the closed notice and hands over the result.
 */
using Tavrel.Sdks.Ads;

namespace Tavrel.Ads;

/// <summary>The adapter for a build that binds an <see cref="ICrossPlatformAdvertising"/>.</summary>
public sealed class CrossPlatformAdsAdapter : BaseAdsAdapter<CrossPlatformAdsAdapter>
{
    private ICrossPlatformAdvertising? _advertising;

    private ICrossPlatformAdvertising Advertising => _advertising ?? throw new InvalidOperationException("The adapter is not injected.");

    public override void Initialize(AdsConfigs adsConfigs)
    {
        Advertising.InterstitialCompleted += () => OnAdEnded("InterstitialCompleted", EAdsType.INTERSTITIAL, EAdsShownResult.Shown);
        // A rewarded video has two endings: this one counts as completed under IsCompleted, while
        // Skipped does not and so earns no reward.
        Advertising.RewardedCompleted += () => OnAdEnded("RewardedCompleted", EAdsType.REWARDED_VIDEO, EAdsShownResult.Shown);
        Advertising.RewardedSkipped += () => OnAdEnded("RewardedSkipped", EAdsType.REWARDED_VIDEO, EAdsShownResult.Skipped);
    }

    public override bool CanInterstitial(EAdsPlacement placement) => Advertising.IsInterstitialReady;

    public override bool ShowInterstitial(EAdsPlacement placement, Action<EAdsShownResult>? callback)
    {
        Open(nameof(ShowInterstitial), EAdsType.INTERSTITIAL, callback);
        return Advertising.ShowInterstitial();
    }

    public override bool CanReward(EAdsPlacement placement) => Advertising.IsRewardedReady;

    public override bool ShowReward(EAdsPlacement placement, Action<EAdsShownResult>? callback)
    {
        Open(nameof(ShowReward), EAdsType.REWARDED_VIDEO, callback);
        return Advertising.ShowRewarded();
    }

    public override bool CanBanner(EAdsPlacement placement) => true;

    public override bool ShowBanner(EAdsPlacement placement)
    {
        // Banners bypass Open, so they raise no opened notice and leave no callback waiting.
        Trace(nameof(ShowBanner));
        return Advertising.ShowBanner();
    }

    public override void HideBanner() => Advertising.HideBanner();

    private static void Trace(string step) => AdsController.Log($"CrossPlatformAdsAdapter -> {step}");

    [Inject]
    private void Initialize(ICrossPlatformAdvertising advertising) => _advertising = advertising;

    private void Open(string operation, EAdsType adsType, Action<EAdsShownResult>? callback)
    {
        Trace(operation);
        // Registered ahead of the SDK call, so an end event raised during that call already finds
        // its callback.
        AwaitResult(adsType, callback);
        OnAdOpened(adsType);
    }

    private void OnAdEnded(string sdkEvent, EAdsType adsType, EAdsShownResult result) => SdkEvents.Run(() =>
    {
        Trace(sdkEvent);
        // The closed notice goes out first; HandOverResult posts the callback for later, so
        // AdsController has stamped the closing time before the callback runs.
        OnAdClosed(adsType);
        AdsController.Log($"CrossPlatformAdsAdapter -> OnAdShowResult -> adsType = '{adsType}' result = '{result}'");
        HandOverResult(adsType, result);
    });
}
