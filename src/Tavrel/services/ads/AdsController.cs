/*
 * Connects the rest of the game to the injected IAdsAdapter and relays the adapter's notices as
 * static events. Initialize stores the adapter, subscribes to it and starts it; from then on
 * opened, closed and loaded notices are logged and passed to the static subscribers. A closed
 * full-screen ad also stamps LastCloseVideoAds, and a loaded banner leads on to OnBannerLoaded.
 */
using System.Globalization;

namespace Tavrel.Ads;

/// <summary>The one entry point for interstitials, rewarded videos and the banner.</summary>
public sealed partial class AdsController : InjectedCreateSingleton<AdsController>
{
    private IAdsAdapter? _adsAdapter;

    static AdsController() => StaticState.OnReset(() =>
    {
        (onAdOpening, onAdClosed, onAdLoaded, EnableLogs) = (null, null, null, true);
        (onBannerShow, IsShowBanner, IsHideBanner, NeedShowBanner, s_noAdsUntil) = (null, false, false, false, default);
        (LastCloseVideoAds, LastRewardedShowTime, _isShowVideoAd, _waitRoutine) = (default, default, false, null);
    });

    public static event Action<EAdsType>? onAdOpening;

    public static event Action<EAdsType>? onAdClosed;

    public static event Action<EAdsType>? onAdLoaded;

    public static bool EnableLogs { get; set; } = true;

    public bool IsInitialized => _adsAdapter is not null;

    /// <summary>
    /// Yields null while there is no instance or nothing has been injected, so static code can ask
    /// for the adapter without touching Instance too early.
    /// </summary>
    private static IAdsAdapter? Adapter => HasInstance ? Instance._adsAdapter : null;

    public static void Log(string message)
    {
        if (EnableLogs)
            Engine.Log.Info(message);
    }

    public static void LogWarning(string message)
    {
        if (EnableLogs)
            Engine.Log.Warning(message);
    }

    public static void LogFormat(string format, params object[] args) => Log(string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogWarningFormat(string format, params object[] args) =>
        LogWarning(string.Format(CultureInfo.InvariantCulture, format, args));

    private static void OnAdsOpened(EAdsType adsType)
    {
        LogFormat("AdsController -> OnAdsOpened -> adsType = '{0}'", adsType);
        onAdOpening?.Invoke(adsType);
    }

    private static void OnAdsClosed(EAdsType adsType)
    {
        LogFormat("AdsController -> OnAdsClosed -> adsType = '{0}'", adsType);
        // The time is stamped before the subscribers run, so a handler of onAdClosed already reads
        // the new value. A closing banner leaves it as it was.
        if (adsType is EAdsType.INTERSTITIAL or EAdsType.REWARDED_VIDEO)
            LastCloseVideoAds = Clock.UtcNow;
        onAdClosed?.Invoke(adsType);
    }

    private static void OnAdLoaded(EAdsType adsType)
    {
        LogFormat("AdsController -> OnAdLoaded -> adsType = '{0}'", adsType);
        onAdLoaded?.Invoke(adsType);
        if (adsType == EAdsType.BANNER)
            OnBannerLoaded();
    }

    [Inject]
    private void Initialize(IAdsAdapter adsAdapter, AdsConfigs adsConfigs)
    {
        _adsAdapter = adsAdapter;
        // The handlers are attached before the adapter starts, so a notice raised during its
        // Initialize still arrives. The banner check comes last because it follows a stored and
        // started adapter.
        adsAdapter.onAdOpened += OnAdsOpened;
        adsAdapter.onAdClosed += OnAdsClosed;
        adsAdapter.onAdLoaded += OnAdLoaded;
        adsAdapter.Initialize(adsConfigs);
        PrefsManager.onUndo += CheckBannerAfterUndo;
        CheckShowAdsBanner();
    }

    public override void LateDispose()
    {
        PrefsManager.onUndo -= CheckBannerAfterUndo;
        base.LateDispose();
    }
}
