using Tavrel.Analytics;
using Tavrel.Numbers;
using Tavrel.Player;
using Tavrel.RemoteConfigs;
using Tavrel.Shop;

namespace Tavrel.Ads;

public sealed partial class AdsController
{
    /// <summary>The banner's height in reference units.</summary>
    public const float BannerUnits = BannerPoints * CanvasDpi / PointsPerInch;

    private const float BannerPoints = 50;
    private const float PointsPerInch = 160;
    private const float BannerGapPixels = 3;

    /// <summary>The canvas stands for a phone's screen of this density, so the banner grows and shrinks with the window.</summary>
    private const float CanvasDpi = 416;

    /// <summary>The stored end of the freedom from ads that the banner last acted on.</summary>
    private static DateTime s_noAdsUntil;

    /// <summary>The banner has become wanted, or is no longer. A popup that hides it for a moment raises nothing.</summary>
    public static event Action<bool>? onBannerShow;

    /// <summary>The banner is wanted.</summary>
    public static bool IsShowBanner { get; private set; }

    /// <summary>The wanted banner is hidden for the moment.</summary>
    public static bool IsHideBanner { get; private set; }

    /// <summary>The last request to show found no banner yet.</summary>
    public static bool NeedShowBanner { get; private set; }

    /// <summary>The room that the banner takes, in screen pixels.</summary>
    public static float GetBannerHeight() => GetBannerHeight(CanvasDpi * Display.Scale);

    public static float GetBannerHeight(float dpi) => MathF.Round(dpi * BannerPoints / PointsPerInch) + BannerGapPixels;

    /// <summary>Returns whether the banner is allowed now, and with <paramref name="canShowHide"/> also acts on the answer.</summary>
    public static bool CheckShowAdsBanner(bool canShowHide = true)
    {
        if (!HasInstance)
            return false;

        var allowed = RemoteConfigValues.GetBool(ERemoteConfigKey.ads_banner_enable)
            && MonetizationController.CheckStartDay(ERemoteConfigKey.ads_banner_start_day)
            && MonetizationController.CheckSessionStart(ERemoteConfigKey.ads_banner_start_session)
            && FieldConfig.GetCurrentLevel(EGameMode.CLASSIC) >= RemoteConfigValues.GetInt(ERemoteConfigKey.ads_banner_start_level)
            && !PlayerDataController.Instance.Data.HasNoAds;
        LogFormat("AdsManager -> CheckShowAdsBanner -> canShowAdsBanner = '{0}' canShowHide = '{1}'", allowed, canShowHide);
        if (canShowHide)
            s_noAdsUntil = Entitlements.NoAdsUntil;
        if (canShowHide && allowed)
            ShowBanner();
        else if (canShowHide)
            HideBanner();
        return allowed;
    }

    public static void OnChangeHasNoAds(bool hasNoAds) => CheckShowAdsBanner();

    /// <summary>An undone batch may have taken back the freedom from ads that hid the banner, or the end of it that showed it.</summary>
    private static void CheckBannerAfterUndo()
    {
        if (Entitlements.NoAdsUntil != s_noAdsUntil)
            CheckShowAdsBanner();
    }

    public static void ShowBanner(EAdsPlacement placement = EAdsPlacement.banner_all_game, bool sendGameEvent = true, bool force = false)
    {
        if (Adapter is not { } adapter)
        {
            LogWarning("AdsController -> ShowBanner");
            return;
        }

        if (IsShowBanner && !NeedShowBanner && !IsHideBanner && !force)
            return;

        (IsShowBanner, NeedShowBanner, IsHideBanner) = (true, false, false);
        if (sendGameEvent)
            onBannerShow?.Invoke(true);

        NeedShowBanner = !adapter.ShowBanner(placement);
        if (NeedShowBanner)
            LogWarningFormat("AdsController -> ShowBanner: {0}", false);
        else
            Log("AdsController -> Show ShowBanner");
    }

    /// <summary>Without <paramref name="sendGameEvent"/> the banner stays wanted, and layouts keep its room.</summary>
    public static void HideBanner(bool sendGameEvent = true)
    {
        if (!IsShowBanner)
            return;

        Log("AdsController -> HideBanner");
        IsHideBanner = true;
        if (sendGameEvent)
        {
            IsShowBanner = false;
            onBannerShow?.Invoke(false);
        }

        Adapter?.HideBanner();
        NeedShowBanner = false;
    }

    private static void OnBannerLoaded()
    {
        // A refresh must not bring the banner back over the popup that hid it.
        if (!IsShowBanner || IsHideBanner || Adapter is not { } adapter)
            return;

        adapter.ShowBanner(EAdsPlacement.banner_all_game);
        AnalyticsController.TrackVideoAdsFinish(EAdsPlacement.banner_all_game, EAdsType.BANNER, EAdsShownResult.Shown);
    }
}
