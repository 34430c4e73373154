namespace Tavrel.Sdks.Ads;

/// <summary>The advertising facade of a cross-platform package, which loads its own ads. It may raise its events on any thread.</summary>
public interface ICrossPlatformAdvertising
{
    event Action? InterstitialCompleted;

    event Action? RewardedCompleted;

    event Action? RewardedSkipped;

    bool IsInterstitialReady { get; }

    bool IsRewardedReady { get; }

    bool ShowInterstitial();

    bool ShowRewarded();

    /// <summary>Shows the banner at the bottom.</summary>
    bool ShowBanner();

    void HideBanner();
}
