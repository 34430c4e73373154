using Tavrel.Sdks.Ads;

namespace Tavrel.Ads;

/// <summary>Drives the mediation SDK through one item for each type of ad. Until the SDK has started, no ad can show.</summary>
public sealed class ApplovinMAXAdsAdapter : BaseAdsAdapter<ApplovinMAXAdsAdapter>
{
    private const int LoggedKeyLength = 5;

    private readonly Dictionary<EAdsType, IApplovinMAXAdsItem> _items = [];
    private AdsConfigs? _adsConfigs;
    private IAdMediation? _sdk;

    public override void Initialize(AdsConfigs adsConfigs)
    {
        var sdk = _sdk ?? throw new InvalidOperationException("The adapter must be injected before it is started.");
        _adsConfigs = adsConfigs;
        sdk.Initialized += SdkEvents.OnMainThread<EConsentDialogState>(consent => OnInitialize(sdk, consent));

        // The end of a key tells keys apart; a shorter one would be logged whole.
        var key = adsConfigs.ApplovinMAXSdkKey;
        var keyEnd = key.Length > LoggedKeyLength ? key[^LoggedKeyLength..] : "";
        sdk.SetSdkKey(key);
        AdsController.Log($"ApplovinMaxNetworkAdsAdapter -> CallInitizalize with {keyEnd}");
        sdk.Initialize();
    }

    public override bool CanInterstitial(EAdsPlacement placement) => CanShow(EAdsType.INTERSTITIAL);

    public override bool ShowInterstitial(EAdsPlacement placement, Action<EAdsShownResult>? callback) =>
        ShowShowAd(EAdsType.INTERSTITIAL, callback);

    public override bool CanReward(EAdsPlacement placement) => CanShow(EAdsType.REWARDED_VIDEO);

    public override bool ShowReward(EAdsPlacement placement, Action<EAdsShownResult>? callback) =>
        ShowShowAd(EAdsType.REWARDED_VIDEO, callback);

    public override bool CanBanner(EAdsPlacement placement) => CanShow(EAdsType.BANNER);

    public override bool ShowBanner(EAdsPlacement placement) => ShowShowAd(EAdsType.BANNER, null);

    public override void HideBanner() => (_items.GetValueOrDefault(EAdsType.BANNER) as BannerApplovinMAXAdsItem)?.Hide();

    /// <summary>No item is connected to this: a video that was closed early would then count as having just completed.</summary>
    public void OnAdDidClose(EAdsType adsType)
    {
        AdsController.LogFormat("ApplovinMAXAdsAdapter -> OnAdDidClose -> adsType = '{0}'", adsType);
        OnAdClosed(adsType);
    }

    [Inject]
    private void Initialize(IAdMediation sdk) => _sdk = sdk;

    private void OnInitialize(IAdMediation sdk, EConsentDialogState consent)
    {
        AdsController.LogFormat("ApplovinMaxNetworkAdsAdapter -> onInitialized ConsentDialogState:{0}", consent);
        if (_items.Count > 0 || _adsConfigs is not { } adsConfigs)
            return;

        AddItem(new InterApplovinMAXAdsItem(sdk, adsConfigs));
        AddItem(new RewardedApplovinMAXAdsItem(sdk, adsConfigs));
        AddItem(new BannerApplovinMAXAdsItem(sdk, adsConfigs));
    }

    private void AddItem(IApplovinMAXAdsItem item)
    {
        _items[item.AdsType] = item;
        // Detached first, so that no handler is ever attached twice.
        item.onAdLoaded -= OnAdDidLoad;
        item.onAdLoaded += OnAdDidLoad;
        item.onAdClick -= OnAdDidClick;
        item.onAdClick += OnAdDidClick;
        item.onAdShowResult -= OnAdShowResult;
        item.onAdShowResult += OnAdShowResult;
    }

    private bool CanShow(EAdsType adsType) => _items.GetValueOrDefault(adsType) is { CanShow: true };

    private bool ShowShowAd(EAdsType adsType, Action<EAdsShownResult>? callback)
    {
        // A show that cannot start must not take the place of the callback of one that is running.
        if (!CanShow(adsType))
            return false;

        AwaitResult(adsType, callback);
        return _items[adsType].Show();
    }

    private void OnAdDidLoad(EAdsType adsType, bool success, string error)
    {
        AdsController.Log($"ApplovinMAXAdsAdapter -> OnAdDidLoad -> adsType = '{adsType}' success = '{success}' error='{error}'");
        if (success)
            OnAdLoaded(adsType);
    }

    private void OnAdShowResult(EAdsType adsType, EAdsShownResult result)
    {
        AdsController.Log($"ApplovinMAXAdsAdapter -> OnAdShowResult -> adsType = '{adsType}' result = '{result}'");
        HandOverResult(adsType, result);
    }

    private void OnAdDidClick(EAdsType adsType)
    {
        AdsController.LogFormat("ApplovinMAXAdsAdapter -> OnAdDidClick -> adsType = '{0}'", adsType);
        OnAdClick(adsType);
    }
}
