/*
 * Serves ads by handing show requests to a presenter and posting its own events to the main
 * thread, so they arrive after the call that caused them. Each full-screen format keeps its state
 * in a LocalFullScreenAds, which asks back here whether either format is showing. The banner's
 * unit, colour and visibility are kept here.
 */
namespace Tavrel.Sdks.Ads;

/// <summary>Serves placeholder ads, one full-screen ad at a time. It needs no key and answers on the next frame.</summary>
public sealed class LocalAdMediation : IAdMediation
{
    public const int VideoSeconds = 5;

    private readonly IAdPresenter _presenter;
    private string? _bannerUnit;
    private Color _bannerBackground;

    public LocalAdMediation(IAdPresenter presenter)
    {
        _presenter = presenter;
        // Both objects only store this reference now; they read IsShowingAd later, once both
        // properties are set.
        Interstitials = new LocalFullScreenAds(this, presenter.ShowInterstitial);
        RewardedVideos = new LocalFullScreenAds(this, callbacks => presenter.ShowVideo(VideoSeconds, callbacks));
    }

    public event Action<EConsentDialogState>? Initialized;

    public event Action<string>? BannerLoaded;

    public LocalFullScreenAds Interstitials { get; }

    public LocalFullScreenAds RewardedVideos { get; }

    /// <summary>The start-up is never answered.</summary>
    public bool IsSilent { get; set; }

    public bool HasSdkKey { get; private set; }

    public bool IsBannerVisible { get; private set; }

    /// <summary>
    /// Spans both formats, so a playing video also makes a loaded interstitial not ready.
    /// </summary>
    public bool IsShowingAd => Interstitials.State == ELocalAdState.Showing || RewardedVideos.State == ELocalAdState.Showing;

    IFullScreenAds IAdMediation.Interstitials => Interstitials;

    IFullScreenAds IAdMediation.RewardedVideos => RewardedVideos;

    public void SetSdkKey(string key) => HasSdkKey = key.Length > 0;

    public void Initialize()
    {
        if (!IsSilent)
            MainThread.Post(() => Initialized?.Invoke(EConsentDialogState.DoesNotApply));
    }

    public void CreateBanner(string adUnit)
    {
        _bannerUnit = adUnit;
        RefreshBanner();
    }

    /// <summary>
    /// Does nothing until CreateBanner has named a unit.
    /// </summary>
    public void RefreshBanner()
    {
        if (_bannerUnit is { } adUnit)
            MainThread.Post(() => BannerLoaded?.Invoke(adUnit));
    }

    /// <summary>
    /// Only stored: a banner already on screen takes the colour at the next ShowBanner.
    /// </summary>
    public void SetBannerBackgroundColor(string adUnit, Color color) => _bannerBackground = color;

    public void ShowBanner(string adUnit)
    {
        IsBannerVisible = true;
        _presenter.ShowBanner(_bannerBackground);
    }

    public void HideBanner(string adUnit)
    {
        IsBannerVisible = false;
        _presenter.HideBanner();
    }

    public void ShowMediationDebugger() => _presenter.ShowDebugger(this);
}
