/*
 * Reports app launches and session starts, and ties the player to a segment, an AB-test group and
 * an install campaign. Repeated launches go through TrackSession, which adds the session number
 * and game day; the first launch goes straight to TrackEvent without them. Changes of the AB-test
 * group use TrackAtOnce, and the controller's handler for remote parameters leads to TrackSegment
 * and TrackNewAbTestGroup.
 */
using Tavrel.RemoteConfigs;
using static Tavrel.Analytics.AnalyticsParamsNames;
using static Tavrel.Analytics.EAnalyticsFlags;

namespace Tavrel.Analytics;

// Launches, and the groups that the player belongs to.
public sealed partial class AnalyticsController
{
    public static void TrackAppLaunch(EAnalyticsFlags flag = ALL) => TrackSession(EAnalyticsEvent.app_launch, flag);

    public static void TrackFirstAppLaunch(EAnalyticsFlags flag = ALL) => TrackEvent(EAnalyticsEvent.app_launch_first, [], flag);

    public static void TrackAppLaunchInDay(EAnalyticsFlags flag = ALL) => TrackSession(EAnalyticsEvent.app_launch_in_day, flag);

    public static void TrackSessionStart(EAnalyticsFlags flag = ALL) => TrackSession(EAnalyticsEvent.app_session_start, flag);

    public static void TrackSegment(string segmentName, EAnalyticsFlags flag = FB_APPM_FIREBASE) =>
        Track(EAnalyticsEvent.app_segment_name, flag, info => info.With(ItemId, segmentName));

    public static void TrackAbTestGroup(string groupName, EAnalyticsFlags flag = FB_APPM_FIREBASE) =>
        Track(EAnalyticsEvent.app_ab_test_name, flag, info => info.With(ItemId, groupName));

    /// <summary>
    /// On a change from A to B, SetAbTestGroup sends A with "remove" before it stores B, so the
    /// group that TrackEvent appends is A on the first event and B on the second.
    /// </summary>
    public static void TrackNewAbTestGroup(string groupName, string action, EAnalyticsFlags flag = AppMetrica) =>
        TrackAtOnce(EAnalyticsEvent.ab_group, flag, info => info.With(AnalyticsParamsNames.Action, action).With(Ab_group_name, groupName));

    /// <summary>Reports the install campaign when it is new, and puts its remote overrides into effect.</summary>
    public static void TrackCampaign(string campaignName, EAnalyticsFlags flag = FB_APPM_FIREBASE)
    {
        // The stored name is read before SetCampaign runs. An empty or already stored name sends
        // no event but still reaches SetCampaign.
        if (campaignName.Length > 0 && campaignName != PrefsManager.GetString(EPrefsKey.frc_ads_campaign))
            Track(EAnalyticsEvent.app_ads_campaign, flag, info => info.With(ItemId, campaignName));
        RemoteConfigController.Instance.SetCampaign(campaignName);
    }

    private static void TrackSession(EAnalyticsEvent eventId, EAnalyticsFlags flag) =>
        Track(eventId, flag, info => info.AddSessionNumber().AddGameDay());
}
