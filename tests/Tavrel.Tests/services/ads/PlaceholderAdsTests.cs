using Tavrel.Ads;
using Tavrel.Sdks.Ads;

namespace Tavrel.Tests.Ads;

public sealed class PlaceholderAdsTests
{
    private readonly List<EAdsShownResult> _results = [];

    [Fact]
    public void A_video_counts_down_across_a_scene_reload_and_pays_when_it_is_closed_after_its_end()
    {
        using var game = TestGame.Start();
        AdsController.ShowRewardedVideo(EAdsPlacement.@default, _results.Add);
        game.Run(1.5f);
        // With 3.5 seconds left the label rounds up to 4. After the reload, 4.9 seconds have
        // passed and the last 0.1 still reads 1, so the countdown went on instead of starting
        // again.
        Assert.True(game.Shows("4"));
        game.Picture("ad-video");

        ApplicationController.ReloadScene();
        game.Run(3.4f);
        Assert.True(game.Shows("1"));
        game.Run(1);
        game.Picture("ad-video-end");
        Assert.Empty(_results);

        game.Tap("ADS_continue");
        // A second tap on the way out must not pay twice.
        game.Tap("ADS_continue");
        game.Until(() => !game.IsAdShowing);
        Assert.Equal([EAdsShownResult.Shown], _results);
    }

    [Fact]
    public void An_ad_takes_every_tap_and_keeps_other_ads_from_being_ready()
    {
        using var game = TestGame.Start();
        var beneath = Scenes.Spawn(Kit.Button("BUTTON_Ok").At(0, -400).Having(new Canvas(Layers.SystemSheet)));
        beneath.Clicked += () => Assert.Fail("The tap went through the ad.");

        AdsController.ShowInterstitial(EAdsPlacement.@default, _results.Add);
        game.Tap(beneath);
        game.Run(0.5f);
        game.Picture("ad-interstitial");
        // Both refused shows leave the callback alone, so the list below holds only the first ad's
        // result. That is Shown, so the tap aimed at the button did not count as a click.
        Assert.False(AdsController.ShowRewardedVideo(EAdsPlacement.@default, _results.Add));
        Assert.False(AdsController.ShowInterstitial(EAdsPlacement.@default, _results.Add));

        game.CloseAd();
        Assert.Equal([EAdsShownResult.Shown], _results);
        Assert.True(AdsController.IsReadyRewardedAd(EAdsPlacement.@default));
    }

    [Fact]
    public void The_debugger_shows_each_unit_and_makes_it_fail()
    {
        using var game = TestGame.Start();
        game.TapDev(EDevGroup.Ads, "Show banner");
        game.TapDev(EDevGroup.Ads, "Mediation Debugger");
        Assert.Equal(2, game.Labels.Count(label => label.Text == "Ready"));

        game.Tap("Fail loads");
        game.Run(0.2f);
        game.Picture("ad-debugger");
        Assert.True(game.Shows("No ad"));
        // The video that was ready a moment ago is no longer on offer.
        Assert.False(AdsController.IsReadyRewardedAd(EAdsPlacement.@default));

        // The button is a switch, and this tap lets loads succeed again, so that the video can
        // start and fail at display instead.
        game.Tap("Fail loads");
        game.Tap("Fail displays");
        game.Tap("Close");
        AdsController.ShowRewardedVideo(EAdsPlacement.@default, _results.Add);
        game.Step(3);
        Assert.Equal([EAdsShownResult.Failed], _results);
        // After the failed display, the next video has already been loaded.
        Assert.Equal(ELocalAdState.Ready, game.Ads.RewardedVideos.State);
        Assert.Null(Scenes.Find<UIMediationDebugger>());
    }
}
