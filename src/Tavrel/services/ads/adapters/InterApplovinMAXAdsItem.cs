/*
 * Adapts the mediation SDK's interstitials to the game's ad item. The first ad is requested on
 * construction, and the next one whenever an ad is hidden or fails to display. A click is only
 * remembered in the inherited _clicked, and reaches the game as the result once the ad is hidden.
 */
using Tavrel.Sdks.Ads;

namespace Tavrel.Ads;

public sealed class InterApplovinMAXAdsItem : FullScreenApplovinMAXAdsItem
{
    private readonly string _placement;

    public InterApplovinMAXAdsItem(IAdMediation sdk, AdsConfigs adsConfigs)
        : base(sdk.Interstitials, adsConfigs.GetPlacements.Interstitial, "OnInterstitialFailedEvent {0}")
    {
        _placement = adsConfigs.GetPlacements.Interstitial;
        Load();
    }

    public override string Placement => _placement;

    public override EAdsType AdsType => EAdsType.INTERSTITIAL;

    protected override void OnDisplayFailed(int errorCode)
    {
        OnAdShowResult(EAdsShownResult.Failed);
        AdsController.LogFormat("InterApplovinMAXAdsItem InterstitialFailedToDisplayEvent {0}", errorCode);
        Load();
    }

    /// <summary>
    /// The result goes out before the next load and the close, so listeners know the outcome by the
    /// time they hear of the closing.
    /// </summary>
    protected override void OnHidden()
    {
        OnAdShowResult(_clicked ? EAdsShownResult.Clicked : EAdsShownResult.Shown);
        Load();
        OnAdDidClose();
    }

    protected override void OnClicked()
    {
        AdsController.Log("InterApplovinMAXAdsItem OnInterstitialClickedEvent");
        _clicked = true;
    }
}
