/*
 * Listens to the global app events from injection until Dispose and turns three of them into
 * interstitial requests. Each handler first tests the condition of its own trigger; TryShow then
 * adds the gates common to them all and the trigger's start day and session before it calls
 * AdsController.ShowInterstitial. Limits are read from the remote values at each check, and play
 * counts and last show times come from the analytics statistics or AdsController, so the class
 * keeps no pacing state of its own.
 */
using Tavrel.Analytics;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Player;
using Tavrel.RemoteConfigs;
using Tavrel.Screens.Menu;
using static Tavrel.RemoteConfigs.ERemoteConfigKey;

namespace Tavrel.Ads;

/// <summary>Shows interstitials on a return from the background, every few moves and after a win, as the remote values allow.</summary>
public sealed class MonetizationController : InjectedCreateSingleton<MonetizationController>, IDisposable
{
    /// <summary>The wait that switches a trigger off.</summary>
    private const int Never = -1;

    // An offer may one day take turns with the interstitials; until one does, the hooks below keep these empty.
    private Action? _onRotationOfferClosed;
    private IScreen? _currentRotationOffer;

    static MonetizationController() => StaticState.OnReset(() => EnableLogs = false);

    public static bool EnableLogs { get; set; }

    private static AnalyticsAdditionalData Statistics => AnalyticsController.Instance.AdditionalData;

    public static bool CheckLastInterShowTime(ERemoteConfigKey waitKey) => HasWaited(waitKey, Statistics.InterShowLastTime);

    public static bool CheckLastRewardedShowTime(ERemoteConfigKey waitKey) => HasWaited(waitKey, Statistics.RewardedShowLastTime);

    /// <summary>
    /// The limit is inclusive: with a value of 3 the check fails on game day 2 and passes from day
    /// 3 on.
    /// </summary>
    public static bool CheckStartDay(ERemoteConfigKey key) => AnalyticsAdditionalData.CurrentGameDay >= RemoteConfigValues.GetInt(key);

    public static bool CheckSessionStart(ERemoteConfigKey key) => Statistics.SessionNumber >= RemoteConfigValues.GetInt(key);

    /// <summary>No offer takes a turn yet, so there is nothing to show in place of an interstitial.</summary>
    public void OfferRotation(Action? onCloseOffer)
    {
        if (GameTutorController.IsActive || _currentRotationOffer is null)
            return;
    }

    public void OnCloseRotationOffer()
    {
        // The callback runs while the offer is still set; the field is cleared only after it
        // returns.
        _onRotationOfferClosed?.Invoke();
        _currentRotationOffer = null;
    }

    public void CheckRewardsOnMenuShow()
    {
        _onRotationOfferClosed = null;
        UIMenuController.InstanceOrNull?.CheckRewardsScreens();
    }

    public void OnInterstitialShow()
    {
    }

    public void OnBoosterUse()
    {
    }

    public void Dispose()
    {
        // Pairs with the subscription in Initialize; without it the event would go on calling
        // OnAppEvent after disposal.
        AppEventsController.onHappenedGlobalAction -= OnAppEvent;
        Trace("MonetizationController -> Dispose");
    }

    private static void OnAppEvent(EAppEvent action, object? data)
    {
        // Other events are ignored. For a win, only a boxed true counts as a watched rewarded
        // video; null or data of another type counts as not watched.
        if (action == EAppEvent.APP_FROM_PAUSE)
            OnFromPauseOrLaunch();
        else if (action == EAppEvent.GAME_MOVE_END)
            OnMoveEnd();
        else if (action == EAppEvent.GAME_END_WIN_CONTINUE)
            OnWinContinue(watchedRewarded: data is true);
    }

    private static void OnFromPauseOrLaunch()
    {
        Trace("MonetizationController -> OfferRotation -> OnFromPauseOrLaunch");
        if (CheckLastInterShowTime(ads_inter_on_from_background_wait))
            TryShow(EAdsPlacement.inter_after_minimize, ads_inter_on_from_background_start_day, ads_inter_on_from_background_start_session);
    }

    private static void OnMoveEnd()
    {
        // The statistics hear of the move after the pacing does, so they have not counted it yet.
        var (moves, interval) = (Statistics.MoveEndedInSession + 1, RemoteConfigValues.GetInt(ads_inter_on_moveend_number));
        // With an interval of 3 and two moves counted so far, moves is 3 and 3 % 3 is 0, so the
        // third move qualifies, then the sixth. The test for interval >= 1 must come first: it
        // turns the trigger off for zero or less and keeps the remainder from dividing by zero.
        if (interval >= 1 && moves % interval == 0 && CheckLastInterShowTime(ads_inter_on_moveend_wait))
            TryShow(EAdsPlacement.inter_move_end, ads_inter_on_moveend_start_day, ads_inter_on_moveend_start_session);
    }

    private static void OnWinContinue(bool watchedRewarded)
    {
        // This trigger has no wait since the last interstitial, unlike the other two. A rewarded
        // video watched at the win rules it out, and the start level itself already qualifies.
        if (!watchedRewarded && Statistics.LevelNumber >= RemoteConfigValues.GetInt(ads_inter_on_win_continue_start_level))
            TryShow(EAdsPlacement.inter_win_continue, ads_inter_on_win_continue_start_day, ads_inter_on_win_continue_start_session);
    }

    private static void TryShow(EAdsPlacement placement, ERemoteConfigKey startDayKey, ERemoteConfigKey startSessionKey)
    {
        // The common start day and session in CanShowInter and those of the trigger must both be
        // met, so the later one decides: a common start day of 2 with a trigger day of 4 allows
        // the first ad on day 4.
        if (CanShowInter() && CheckStartDay(startDayKey) && CheckSessionStart(startSessionKey))
            AdsController.ShowInterstitial(placement);
    }

    private static bool CanShowInter()
    {
        // Players with NoAds and a running tutorial are turned away before any pacing value is
        // read.
        if (PlayerDataController.Instance.Data.HasNoAds || GameTutorController.IsActive)
            return false;

        // Seconds of rest after a rewarded video. Zero drops the rule; with 30, an interstitial is
        // refused at exactly 30 seconds and allowed just after.
        var rest = RemoteConfigValues.GetInt(ads_inter_wair_after_rewarded_sec);
        return CheckStartDay(ads_inter_start_day)
            && CheckSessionStart(ads_inter_start_session)
            && (rest == 0 || SecondsSince(AdsController.LastRewardedShowTime) > rest);
    }

    /// <summary>
    /// The pattern reads the value once and fails for Never, whatever time has passed. Otherwise
    /// the comparison is strict: a wait of 60 fails at 60.0 seconds and passes at 60.5.
    /// </summary>
    private static bool HasWaited(ERemoteConfigKey waitKey, DateTime since) =>
        RemoteConfigValues.GetInt(waitKey) is var wait and not Never && SecondsSince(since) > wait;

    private static double SecondsSince(DateTime time) => TimeSince.Seconds(time);

    private static void Trace(string line)
    {
        if (EnableLogs)
            Log.Info(line);
    }

    [Inject]
    private void Initialize()
    {
        AppEventsController.onHappenedGlobalAction += OnAppEvent;
        Trace("MonetizationController -> Initialize");
    }
}
