/*
 * Adapts the mediation SDK's rewarded videos to the game's ad item, with a new load after each
 * hidden or failed ad. The click and reward callbacks only set flags while the ad is up, and
 * OnHidden turns the two flags into a single result.
 */
using Tavrel.Sdks.Ads;

namespace Tavrel.Ads;

public sealed class RewardedApplovinMAXAdsItem : FullScreenApplovinMAXAdsItem
{
    private readonly string _placement;
    private bool _sendSuccess;

    public RewardedApplovinMAXAdsItem(IAdMediation sdk, AdsConfigs adsConfigs)
        : base(sdk.RewardedVideos, adsConfigs.GetPlacements.Rewarded, "OnRewardedAdFailedEvent {0}")
    {
        _placement = adsConfigs.GetPlacements.Rewarded;
        // Both handlers are attached before the first Load, and wrapped so that the flags change
        // on the main thread alone.
        sdk.RewardedVideos.Displayed += SdkEvents.OnMainThread(OnDisplayed);
        sdk.RewardedVideos.RewardReceived += SdkEvents.OnMainThread(OnRewardReceived);
        Load();
    }

    public override string Placement => _placement;

    public override EAdsType AdsType => EAdsType.REWARDED_VIDEO;

    protected override void ResetOutcome() => (_clicked, _sendSuccess) = (false, false);

    protected override void OnDisplayFailed(int errorCode)
    {
        Load();
        OnAdShowResult(EAdsShownResult.Failed);
        AdsController.LogFormat("RewardedApplovinMAXAdsItem OnRewardedAdFailedToDisplayEvent {0}", errorCode);
    }

    protected override void OnClicked()
    {
        _clicked = true;
        AdsController.Log("RewardedApplovinMAXAdsItem OnRewardedAdClickedEvent");
        OnAdDidClick();
    }

    /// <summary>
    /// The flags are read last, so neither Load nor a listener of the close may clear them. A click
    /// outranks the reward: clicked without a reward gives Clicked, a reward alone gives Shown, and
    /// neither gives Skipped.
    /// </summary>
    protected override void OnHidden()
    {
        AdsController.Log("RewardedApplovinMAXAdsItem OnRewardedAdDismissedEvent");
        Load();
        OnAdDidClose();
        OnAdShowResult(_clicked ? EAdsShownResult.Clicked : _sendSuccess ? EAdsShownResult.Shown : EAdsShownResult.Skipped);
    }

    private static void OnDisplayed() => AdsController.Log("RewardedApplovinMAXAdsItem OnRewardedAdDisplayedEvent");

    private void OnRewardReceived()
    {
        AdsController.Log("RewardedApplovinMAXAdsItem OnRewardedAdReceivedRewardEvent");
        _sendSuccess = true;
    }
}
