namespace Tavrel.Ads;

/// <summary>An ad unit of a network that hands out one disposable object for every ad.</summary>
public interface IAudienceNetworkAdsItem : IAdsItem
{
    event Action<EAdsType>? onAdOpened;

    bool IsLoaded { get; }

    void Load();

    void DisposeAdItem();
}
