using Tavrel.Ads;
using Tavrel.Sdks.Ads;

namespace Tavrel.Tests.Support;

public sealed partial class TestGame
{
    public LocalAdMediation Ads => Resolve<LocalAdMediation>();

    /// <summary>A video or an interstitial is on screen.</summary>
    public bool IsAdShowing => Scenes.Find<UIPlaceholderAd>() is not null;

    /// <summary>Watches the video that is showing to its end and closes it. The game has heard the result by the end.</summary>
    public void WatchVideo()
    {
        var video = Assert.IsType<UIPlaceholderVideo>(Scenes.Find<UIPlaceholderAd>());
        Until(() => video.HasEnded);
        CloseAd();
    }

    /// <summary>Closes the interstitial that is showing, or a video however far it has played.</summary>
    public void CloseAd()
    {
        var ad = Assert.IsAssignableFrom<UIPlaceholderAd>(Scenes.Find<UIPlaceholderAd>());
        Until(() => ad.Cover.Alpha > 0);
        Tap("CloseAd");
        Until(() => ad.IsDestroyed);
    }

    /// <summary>From now on no ad is ready, so no show starts.</summary>
    public void MakeAdsUnavailable() => Ads.Interstitials.FailsToLoad = Ads.RewardedVideos.FailsToLoad = true;

    /// <summary>From now on a show starts, and ends as failed two frames later.</summary>
    public void MakeAdsFail() => Ads.Interstitials.FailsToDisplay = Ads.RewardedVideos.FailsToDisplay = true;

    /// <summary>Ends every failure and waits until ads are ready again.</summary>
    public void MakeAdsWork()
    {
        foreach (var ads in new[] { Ads.Interstitials, Ads.RewardedVideos })
            (ads.FailsToLoad, ads.FailsToDisplay) = (false, false);
        Until(() => Ads.Interstitials.State == ELocalAdState.Ready && Ads.RewardedVideos.State == ELocalAdState.Ready, seconds: 70);
    }
}
