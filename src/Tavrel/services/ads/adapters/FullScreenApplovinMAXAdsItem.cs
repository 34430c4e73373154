using Tavrel.Sdks.Ads;

namespace Tavrel.Ads;

/// <summary>An item that keeps one ad loaded: again at once after a show, and after a growing wait when a load fails.</summary>
public abstract class FullScreenApplovinMAXAdsItem(IFullScreenAds ads, string adUnitId) : BaseApplovinMAXAdsItem(adUnitId)
{
    /// <summary>The wait doubles this often: 2, 4, 8, 16, 32 and then always 64 seconds.</summary>
    private const int MostDoublings = 6;

    protected bool _clicked;

    private int _retryAttempt;

    public override bool CanShow => ads.IsReady(_adUnitId);

    public override bool Show()
    {
        if (!CanShow)
            return false;

        ResetOutcome();
        ads.Show(_adUnitId);
        return true;
    }

    protected virtual void ResetOutcome() => _clicked = false;

    protected void Load() => ads.Load(_adUnitId);

    protected void OnLoadSucceeded()
    {
        _retryAttempt = 0;
        OnAdDidLoad();
    }

    protected void OnLoadFailed(string error)
    {
        _retryAttempt = Math.Min(MostDoublings, _retryAttempt + 1);
        OnAdDidFailWithError(error);
        RoutineExecutor.Perform(Load, 1 << _retryAttempt);
    }
}
