using System.Globalization;
using Tavrel.Sdks.Ads;

namespace Tavrel.Ads;

/// <summary>An item that keeps one ad loaded: again at once after a show, and after a growing wait when a load fails.</summary>
public abstract class FullScreenApplovinMAXAdsItem : BaseApplovinMAXAdsItem
{
    /// <summary>The wait doubles this often: 2, 4, 8, 16, 32 and then always 64 seconds.</summary>
    private const int MostDoublings = 6;

    protected bool _clicked;

    private readonly IFullScreenAds _ads;
    private int _retryAttempt;

    /// <param name="loadErrorFormat">The failed load notice's text, with the error code as its only argument.</param>
    protected FullScreenApplovinMAXAdsItem(IFullScreenAds ads, string adUnitId, string loadErrorFormat)
        : base(adUnitId)
    {
        _ads = ads;
        ads.Loaded += SdkEvents.OnMainThread(OnLoadSucceeded);
        ads.LoadFailed += SdkEvents.OnMainThread(errorCode => OnLoadFailed(string.Format(CultureInfo.InvariantCulture, loadErrorFormat, errorCode)));
        ads.DisplayFailed += SdkEvents.OnMainThread(OnDisplayFailed);
        ads.Clicked += SdkEvents.OnMainThread(OnClicked);
        ads.Hidden += SdkEvents.OnMainThread(OnHidden);
    }

    public override bool CanShow => _ads.IsReady(_adUnitId);

    public override bool Show()
    {
        if (!CanShow)
            return false;

        ResetOutcome();
        _ads.Show(_adUnitId);
        return true;
    }

    protected abstract void OnDisplayFailed(int errorCode);

    protected abstract void OnClicked();

    protected abstract void OnHidden();

    protected virtual void ResetOutcome() => _clicked = false;

    protected void Load() => _ads.Load(_adUnitId);

    private void OnLoadSucceeded()
    {
        _retryAttempt = 0;
        OnAdDidLoad();
    }

    private void OnLoadFailed(string error)
    {
        _retryAttempt = Math.Min(MostDoublings, _retryAttempt + 1);
        OnAdDidFailWithError(error);
        RoutineExecutor.Perform(Load, 1 << _retryAttempt);
    }
}
