/*
 * Builds each placeholder from its template and keeps its node across scenes. Interstitials and
 * videos are made anew for each call, while a single banner is built on first use and from then on
 * only recoloured, shown and hidden.
 */
using Tavrel.Sdks.Ads;

namespace Tavrel.Ads;

/// <summary>Puts the placeholder ads among the objects that survive scene changes.</summary>
public sealed class AdPresenter : IAdPresenter
{
    private Image? _banner;
    private UIMediationDebugger? _debugger;

    public void ShowInterstitial(AdCallbacks callbacks) => Present(PlaceholderAdTemplates.Interstitial(callbacks));

    public void ShowVideo(int seconds, AdCallbacks callbacks) => Present(PlaceholderAdTemplates.Video(seconds, callbacks));

    public void ShowBanner(Color background)
    {
        _banner ??= Present(PlaceholderAdTemplates.Banner());
        _banner.Color = background;
        _banner.Node.SetActive(true);
    }

    public void HideBanner() => _banner?.Node.SetActive(false);

    public void ShowDebugger(LocalAdMediation mediation)
    {
        // The debugger destroys its own node when closed, so the field can still refer to a dead
        // one; a plain null check would then never open it again.
        if (!_debugger.Exists())
            _debugger = Present(MediationDebuggerTemplate.Build(mediation));
    }

    private static T Present<T>(T view)
        where T : IElement
    {
        Scenes.KeepAcrossScenes(view.Node);
        return view;
    }
}
