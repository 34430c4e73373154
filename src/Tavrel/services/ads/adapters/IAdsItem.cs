namespace Tavrel.Ads;

/// <summary>A network's ad unit of one type.</summary>
public interface IAdsItem
{
    /// <summary>Carries the type, whether the load succeeded, and the error if it did not.</summary>
    event Action<EAdsType, bool, string>? onAdLoaded;

    event Action<EAdsType>? onAdClosed;

    event Action<EAdsType, EAdsShownResult>? onAdShowResult;

    event Action<EAdsType>? onAdClick;

    string Placement { get; }

    EAdsType AdsType { get; }

    bool CanShow { get; }

    bool Show();
}

/// <summary>An ad unit of the mediation SDK, which keeps itself loaded.</summary>
public interface IApplovinMAXAdsItem : IAdsItem;
