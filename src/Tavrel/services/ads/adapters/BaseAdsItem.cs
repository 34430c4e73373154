/*
 * Gives ad items their events and the protected methods that raise them, each filling in the
 * item's own AdsType.
 */
namespace Tavrel.Ads;

/// <summary>Raises an item's notices.</summary>
public abstract class BaseAdsItem : IAdsItem
{
    /// <summary>
    /// Carries both outcomes of a load: the flag tells success from failure, and the string holds
    /// the error text.
    /// </summary>
    public event Action<EAdsType, bool, string>? onAdLoaded;

    public event Action<EAdsType>? onAdClosed;

    public event Action<EAdsType, EAdsShownResult>? onAdShowResult;

    public event Action<EAdsType>? onAdClick;

    public abstract string Placement { get; }

    public abstract EAdsType AdsType { get; }

    public abstract bool CanShow { get; }

    public abstract bool Show();

    /// <summary>
    /// Success is whatever CanShow says at this moment, so an item that is not ready reports false
    /// with an empty error.
    /// </summary>
    protected virtual void OnAdDidLoad() => onAdLoaded?.Invoke(AdsType, CanShow, "");

    protected virtual void OnAdDidClose() => onAdClosed?.Invoke(AdsType);

    protected virtual void OnAdDidClick() => onAdClick?.Invoke(AdsType);

    protected virtual void OnAdDidFailWithError(string error) => onAdLoaded?.Invoke(AdsType, false, error);

    protected virtual void OnAdShowResult(EAdsShownResult result) => onAdShowResult?.Invoke(AdsType, result);
}

public abstract class BaseApplovinMAXAdsItem(string adUnitId) : BaseAdsItem, IApplovinMAXAdsItem
{
    protected readonly string _adUnitId = adUnitId;
}
