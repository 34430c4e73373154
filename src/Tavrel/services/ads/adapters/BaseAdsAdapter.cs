namespace Tavrel.Ads;

/// <summary>What every adapter has: the notices, and one pending callback for each type of ad.</summary>
public abstract class BaseAdsAdapter<T> : InjectedCreateSingleton<T>, IAdsAdapter
    where T : BaseAdsAdapter<T>, new()
{
    private readonly Dictionary<EAdsType, Action<EAdsShownResult>> _callbacks = [];

    public event Action<EAdsType>? onAdOpened;

    public event Action<EAdsType>? onAdClosed;

    public event Action<EAdsType>? onAdLoaded;

    public event Action<EAdsType>? onAdClick;

    public abstract void Initialize(AdsConfigs adsConfigs);

    public abstract bool CanInterstitial(EAdsPlacement placement);

    public abstract bool ShowInterstitial(EAdsPlacement placement, Action<EAdsShownResult>? callback);

    public abstract bool CanReward(EAdsPlacement placement);

    public abstract bool ShowReward(EAdsPlacement placement, Action<EAdsShownResult>? callback);

    public abstract bool CanBanner(EAdsPlacement placement);

    public abstract bool ShowBanner(EAdsPlacement placement);

    public abstract void HideBanner();

    protected virtual void OnAdOpened(EAdsType adsType) => onAdOpened?.Invoke(adsType);

    protected virtual void OnAdClosed(EAdsType adsType) => onAdClosed?.Invoke(adsType);

    protected virtual void OnAdLoaded(EAdsType adsType) => onAdLoaded?.Invoke(adsType);

    protected virtual void OnAdClick(EAdsType adsType) => onAdClick?.Invoke(adsType);

    /// <summary>Replaces the callback that is still pending for this type, if there is one.</summary>
    protected void AwaitResult(EAdsType adsType, Action<EAdsShownResult>? callback)
    {
        if (callback is not null)
            _callbacks[adsType] = callback;
    }

    /// <summary>Hands the result to the callback that waits for this type, on the main thread and on a later frame.</summary>
    protected void HandOverResult(EAdsType adsType, EAdsShownResult result)
    {
        if (_callbacks.Remove(adsType, out var callback))
            MainThread.Post(() => callback(result));
    }
}
