namespace Tavrel.Sdks.Ads;

public enum EConsentDialogState
{
    Unknown,
    Applies,
    DoesNotApply,
}

/// <summary>An ad-mediation SDK. It may raise its events on any thread; each names the ad unit that it is about.</summary>
public interface IAdMediation
{
    event Action<EConsentDialogState>? Initialized;

    /// <summary>Raised for the first banner and again for every refresh.</summary>
    event Action<string>? BannerLoaded;

    IFullScreenAds Interstitials { get; }

    IFullScreenAds RewardedVideos { get; }

    void SetSdkKey(string key);

    void Initialize();

    /// <summary>Creates a hidden banner at the bottom centre, which loads by itself.</summary>
    void CreateBanner(string adUnit);

    void SetBannerBackgroundColor(string adUnit, Color color);

    void ShowBanner(string adUnit);

    void HideBanner(string adUnit);

    void ShowMediationDebugger();
}
