/*
 * Draws a developer page that drives AdsController by hand through its static methods, with the
 * default placement throughout, so ads can be shown, hidden and queried without playing up to a
 * trigger. The mediation debugger is the exception: it is opened on the injected mediation object
 * directly.
 */
using Tavrel.Player;
using Tavrel.Sdks.Ads;

namespace Tavrel.Ads;

public sealed class AdsControllerDevGUI() : DevPage<AdsControllerDevGUI>(EDevGroup.Ads, nameof(AdsController))
{
    private IAdMediation? _mediation;

    protected override void DrawDevGUIContent()
    {
        Gui.Label($"Has NoAds: {PlayerDataController.Instance.Data.HasNoAds}");
        using (Gui.Horizontal())
        {
            Gui.Label("Show:");
            if (Gui.Button("Inter"))
                AdsController.ShowInterstitial(EAdsPlacement.@default);
            // The null means that no callback hears how the video ended.
            if (Gui.Button("Rewarded"))
                AdsController.ShowRewardedVideo(EAdsPlacement.@default, null);
        }

        using (Gui.Horizontal())
        {
            if (Gui.Button("Show banner"))
                AdsController.ShowBanner(EAdsPlacement.@default);
            if (Gui.Button("Hide banner"))
                AdsController.HideBanner();
        }

        using (Gui.Horizontal())
        {
            Gui.Label("Check ready:");
            if (Gui.Button("Rewarded"))
                AdsController.IsReadyRewardedAd(EAdsPlacement.@default);
            if (Gui.Button("Inter"))
                AdsController.IsReadyInterstitialAd(EAdsPlacement.@default);
        }

        // Until injection has run, _mediation is null and a press does nothing.
        if (Gui.Button("Mediation Debugger"))
            _mediation?.ShowMediationDebugger();
    }

    [Inject]
    private void Initialize(IAdMediation mediation) => _mediation = mediation;
}
