/*
 * Creates the banner for its ad unit on construction, then only shows or hides that same banner.
 */
using Tavrel.Sdks.Ads;

namespace Tavrel.Ads;

public sealed class BannerApplovinMAXAdsItem : BaseApplovinMAXAdsItem
{
    private readonly IAdMediation _sdk;
    private readonly string _placement;

    public BannerApplovinMAXAdsItem(IAdMediation sdk, AdsConfigs adsConfigs)
        : base(adsConfigs.GetPlacements.Banner)
    {
        _sdk = sdk;
        _placement = adsConfigs.GetPlacements.Banner;
        sdk.CreateBanner(_adUnitId);
        sdk.SetBannerBackgroundColor(_adUnitId, Color.Black);
        sdk.BannerLoaded += SdkEvents.OnMainThread(OnAdDidLoad);
    }

    public override string Placement => _placement;

    public override EAdsType AdsType => EAdsType.BANNER;

    /// <summary>
    /// Showing needs no readiness check. BaseAdsItem.OnAdDidLoad passes this value on as the
    /// success flag, so each banner load is reported as successful.
    /// </summary>
    public override bool CanShow => true;

    public override bool Show()
    {
        _sdk.ShowBanner(_adUnitId);
        return true;
    }

    public void Hide() => _sdk.HideBanner(_adUnitId);
}
