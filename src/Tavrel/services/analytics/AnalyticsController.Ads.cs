/*
 * Turns the course of an ad, from its availability through its start to its result, into analytics
 * events. The trackers of these steps only report, and work without a controller instance as far
 * as their own code goes. The two completion trackers need the instance: they update the time and
 * the count in its AdditionalData first, and then report the new count. Parameters are added in a
 * callback handed to Track, with the shared ones kept in AddAds and TrackAdsComplete.
 */
using Tavrel.Ads;
using Tavrel.Connectivity;
using Tavrel.Numbers;
using Tavrel.Numbers.Screens.Game;
using static Tavrel.Analytics.AnalyticsParamsNames;
using static Tavrel.Analytics.EAnalyticsFlags;

namespace Tavrel.Analytics;

// Advertising. The two events of a completed ad also count it in the statistics.
public sealed partial class AnalyticsController
{
    public static void TrackVideoAdsAvailable(EAdsPlacement placement, EAdsType type, bool available, EAnalyticsFlags flag = APPM_AF) =>
        TrackAdsStep(EAnalyticsEvent.video_ads_available, placement, type, available ? "success" : "not_available", flag);

    public static void TrackVideoAdsStart(EAdsPlacement placement, EAdsType type, bool start = true, EAnalyticsFlags flag = APPM_AF) =>
        TrackAdsStep(EAnalyticsEvent.video_ads_started, placement, type, start ? "start" : "cancel", flag);

    public static void TrackVideoAdsFinish(EAdsPlacement placement, EAdsType type, EAdsShownResult result, EAnalyticsFlags flag = APPM_AF)
    {
        var screen = UIGameController.HasInstance ? UIGameController.Instance : null;
        // The index is sent with 1 added, so index 0 becomes level 1, and 0 is left to mean that
        // there is no game screen or no field on it.
        var levelNumber = screen?.FieldController is { } model ? model.Level.Index + 1 : 0;
        // Separate from the level number, since the screen can exist with a level while it is not
        // the active one.
        var inGame = screen is { IsScreenActive: true };
        var outcome = result switch
        {
            EAdsShownResult.Clicked => "clicked",
            EAdsShownResult.Failed => "failed",
            EAdsShownResult.Skipped => "canceled",
            _ => "watched",
        };
        Track(EAnalyticsEvent.video_ads_watch, flag, info => AddAds(info, type)
            .AddLevel(levelNumber, FieldController.DifficultType)
            .AddLevelCount(inGame)
            .AddLevelRandom(inGame)
            .With(Result, outcome)
            .With(AdsPlacement, placement.ToString()));
    }

    public static void TrackInterstitialComplete(EAdsPlacement placement, EAnalyticsFlags flag = FB_APPM_FIREBASE)
    {
        // Without the instance there are no statistics to count in, and the event is dropped along
        // with the count.
        if (!HasInstance)
            return;

        var data = Instance.AdditionalData;
        // In UTC, like the starting value of this property, whereas the stored dates are local.
        data.InterShowLastTime = Clock.UtcNow;
        TrackAdsComplete(EAnalyticsEvent.InterstitialComplete, placement, AdsInterNumber, ++data.InterNumber, flag);
    }

    public static void TrackRewardedComplete(EAdsPlacement placement, EAnalyticsFlags flag = FB_APPM_FIREBASE)
    {
        if (!HasInstance)
            return;

        var data = Instance.AdditionalData;
        data.RewardedShowLastTime = Clock.UtcNow;
        // The increment writes the new count to the store before Track is called, and the event
        // carries that new count: with 7 stored, both become 8.
        TrackAdsComplete(EAnalyticsEvent.RewardedComplete, placement, AdsRewardedNumber, ++data.RewardedNumber, flag);
    }

    private static void TrackAdsStep(EAnalyticsEvent id, EAdsPlacement placement, EAdsType type, string result, EAnalyticsFlags flag) =>
        Track(id, flag, info => AddAds(info, type).With(Result, result).With(AdsPlacement, placement.ToString()));

    private static void TrackAdsComplete(EAnalyticsEvent id, EAdsPlacement placement, string counter, int count, EAnalyticsFlags flag) =>
        Track(id, flag, info => info
            .With(Reason, placement.ToString())
            .With(counter, count)
            .AddCoinsBalance()
            .AddGameDay()
            .AddSessionNumber());

    private static EventParameters AddAds(EventParameters info, EAdsType type)
    {
        // Any type other than the two full-screen ones is reported as a banner.
        var typeName = type switch
        {
            EAdsType.INTERSTITIAL => "interstitial",
            EAdsType.REWARDED_VIDEO => "rewarded",
            _ => "banner",
        };
        return info.With(AdsType, typeName).With(Connection, InternetConectionController.HasConection ? "1" : "0");
    }
}
