namespace Tavrel.Ads;

/// <summary>Owns one ad object at a time, and lets each of its notices through once however often the network repeats it.</summary>
public abstract class BaseAudienceNetworkAdsItem<T> : BaseAdsItem, IAudienceNetworkAdsItem
    where T : class, IDisposable
{
    private T? _adItem;
    private bool _isLoading;
    private bool _isLoaded;
    private bool _didClose;
    private bool _didShown;

    public event Action<EAdsType>? onAdOpened;

    public virtual bool IsLoaded => !_isLoading && _isLoaded && _adItem is not null;

    public virtual void Load()
    {
        if (_isLoading)
            return;

        DisposeAdItem();
        AdsController.Log("BaseAudienceNetworkAdsItem -> Load");
        (_isLoading, _isLoaded, _didShown, _didClose) = (true, false, false, false);
        Load(_adItem = GetAdItem());
    }

    /// <summary>With nothing to show, it starts a load for the next time.</summary>
    public override bool Show()
    {
        if (!CanShow || _adItem is null)
        {
            Load();
            return false;
        }

        AdsController.Log("BaseAudienceNetworkAdsItem -> Show");
        (_didClose, _didShown) = (false, false);
        return Show(_adItem);
    }

    public virtual void DisposeAdItem()
    {
        _adItem?.Dispose();
        _adItem = null;
    }

    protected abstract T GetAdItem();

    protected abstract void Load(T adItem);

    protected abstract bool Show(T adItem);

    protected virtual void OnAdWillLogImpression() => onAdOpened?.Invoke(AdsType);

    /// <summary>The ad's activity has gone; the ad object itself is let go when the ad closes.</summary>
    protected virtual void OnAdActivityDestroyed()
    {
    }

    protected override void OnAdDidLoad()
    {
        if (!_isLoading)
            return;

        (_isLoading, _isLoaded) = (false, true);
        base.OnAdDidLoad();
    }

    protected override void OnAdDidFailWithError(string error)
    {
        if (!_isLoading)
            return;

        (_isLoading, _isLoaded) = (false, false);
        base.OnAdDidFailWithError(error);
    }

    protected override void OnAdDidClose()
    {
        if (_didClose)
            return;

        _didClose = true;
        DisposeAdItem();
        base.OnAdDidClose();
    }

    protected override void OnAdShowResult(EAdsShownResult result)
    {
        if (_didShown)
            return;

        _didShown = true;
        base.OnAdShowResult(result);
    }
}
