using Tavrel.Analytics;

namespace Tavrel.Ads;

public sealed partial class AdsController
{
    /// <summary>The game clock runs again after this long, even if the interstitial never reports its end.</summary>
    private const float LongestFreezeSeconds = 15;
    private const float JustClosedSeconds = 10;

    private static bool _isShowVideoAd;
    private static Routine? _waitRoutine;

    /// <summary>When the last full-screen ad completed, in UTC like every moment that only this run measures from.</summary>
    public static DateTime LastCloseVideoAds { get; private set; }

    /// <summary>When the last rewarded video completed, in UTC.</summary>
    public static DateTime LastRewardedShowTime { get; private set; }

    /// <summary>A full-screen ad has started and not yet ended.</summary>
    public static bool IsAdOnScreen => _isShowVideoAd;

    /// <summary>A full-screen ad is showing or has only just completed, so a return from the background may be its doing.</summary>
    public static bool IsShowVideoAd => _isShowVideoAd || TimeSince.Seconds(LastCloseVideoAds) < JustClosedSeconds;

    public static bool IsReadyInterstitialAd(EAdsPlacement placement)
    {
        var result = Adapter?.CanInterstitial(placement) ?? false;
        LogFormat("AdsController -> IsReadyInterstitialAd -> result = '{0}'", result);
        return result;
    }

    public static bool IsReadyRewardedAd(EAdsPlacement placement)
    {
        var result = Adapter?.CanReward(placement) ?? false;
        LogFormat("AdsController -> IsReadyRewardedAd -> result = '{0}'", result);
        return result;
    }

    /// <summary>Like <see cref="ShowRewardedVideo"/>, and stops the game clock while the ad shows.</summary>
    public static bool ShowInterstitial(EAdsPlacement placement, Action<EAdsShownResult>? callback = null, bool sendSuccessGameEvent = true)
    {
        if (Adapter is not { } adapter)
        {
            callback?.Invoke(EAdsShownResult.Failed);
            Engine.Log.Warning("AdsController -> ShowInterstitial");
            return false;
        }

        if (!TryStart(placement, EAdsType.INTERSTITIAL, adapter.CanInterstitial(placement), () => adapter.ShowInterstitial(placement, End)))
        {
            Engine.Log.Warning($"AdsController -> ShowInterstitial: {false}");
            return false;
        }

        Engine.Log.Info("AdsController -> Show Interstitial");
        StartWaitAds(LongestFreezeSeconds);
        return true;

        void End(EAdsShownResult result)
        {
            StopWaitAds();
            CompleteInterstitial(placement, result, sendSuccessGameEvent);
            callback?.Invoke(result);
        }
    }

    /// <summary>
    /// Returns whether the ad started. A started ad calls back once, on a later frame; one that did not start never does,
    /// unless there is no ad service at all, which fails at once.
    /// </summary>
    public static bool ShowRewardedVideo(EAdsPlacement placement, Action<EAdsShownResult>? callback, bool sendSuccessGameEvent = true)
    {
        if (Adapter is not { } adapter)
        {
            callback?.Invoke(EAdsShownResult.Failed);
            LogWarning("AdsManager -> RewardedVideo");
            return false;
        }

        if (!TryStart(placement, EAdsType.REWARDED_VIDEO, adapter.CanReward(placement), () => adapter.ShowReward(placement, End)))
        {
            Engine.Log.Warning($"AdsController -> ShowRewardedVideo: {false}");
            return false;
        }

        Engine.Log.Info($"AdsController -> ShowRewardedVideo: {true}");
        return true;

        void End(EAdsShownResult result)
        {
            CompleteRewardedVideo(placement, result, sendSuccessGameEvent);
            callback?.Invoke(result);
        }
    }

    private static bool TryStart(EAdsPlacement placement, EAdsType adsType, bool available, Func<bool> show)
    {
        AnalyticsController.TrackVideoAdsAvailable(placement, adsType, available);
        if (!available || !show())
            return false;

        _isShowVideoAd = true;
        AnalyticsController.TrackVideoAdsStart(placement, adsType);
        AppEventsController.LogAction(EAppEvent.FULLSCREEN_ADS_STARTED);
        return true;
    }

    private static void CompleteInterstitial(EAdsPlacement placement, EAdsShownResult result, bool sendSuccessGameEvent)
    {
        Engine.Log.Info($"AdsController -> Complete Interstitial: {result}");
        _isShowVideoAd = false;
        if (result.IsCompleted())
        {
            AnalyticsController.TrackInterstitialComplete(placement);
            LastCloseVideoAds = Clock.UtcNow;
        }

        if (sendSuccessGameEvent)
            RaiseFinished(EAppEvent.ADS_INTERSTITIAL_SHOWN);
        AnalyticsController.TrackVideoAdsFinish(placement, EAdsType.INTERSTITIAL, result);
    }

    private static void CompleteRewardedVideo(EAdsPlacement placement, EAdsShownResult result, bool sendSuccessGameEvent)
    {
        LogFormat("AdsController -> Complete RewardedVideo: {0}", result);
        _isShowVideoAd = false;
        if (sendSuccessGameEvent)
            RaiseFinished(EAppEvent.ADS_REWARDED_SHOWN);

        if (result.IsCompleted())
        {
            AnalyticsController.TrackRewardedComplete(placement);
            LastCloseVideoAds = LastRewardedShowTime = Clock.UtcNow;
        }

        AnalyticsController.TrackVideoAdsFinish(placement, EAdsType.REWARDED_VIDEO, result);
    }

    private static void RaiseFinished(EAppEvent shownEvent)
    {
        AppEventsController.LogAction(EAppEvent.FULLSCREEN_ADS_FINISHED);
        AppEventsController.LogAction(shownEvent);
    }

    private static void StartWaitAds(float seconds)
    {
        LogFormat("AdsController -> StartWaitAds -> seconds = '{0}'", seconds);
        RoutineExecutor.Stop(_waitRoutine);
        _waitRoutine = RoutineExecutor.GlobalExecute(WaitAdsRoutine(seconds));
        Clock.Scale = 0;
    }

    private static IEnumerator<Wait> WaitAdsRoutine(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        StopWaitAds();
    }

    private static void StopWaitAds()
    {
        Log("AdsController -> StopWaitAds");
        if (_waitRoutine is null)
            return;

        RoutineExecutor.Stop(_waitRoutine);
        _waitRoutine = null;
        Clock.Scale = 1;
    }
}
