namespace Tavrel.Sdks.Ads;

/// <summary>What the player does with an ad on screen. <c>Closed</c> comes last, and once.</summary>
public sealed record AdCallbacks(Action Clicked, Action Watched, Action Closed);

/// <summary>Draws the placeholder ads of <see cref="LocalAdMediation"/>, above every scene and on the unscaled clock.</summary>
public interface IAdPresenter
{
    void ShowInterstitial(AdCallbacks callbacks);

    void ShowVideo(int seconds, AdCallbacks callbacks);

    void ShowBanner(Color background);

    void HideBanner();

    void ShowDebugger(LocalAdMediation mediation);
}
