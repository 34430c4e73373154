/*
 * Checks the promises that AdsController makes to the game about a show: one result for each ad
 * that starts, the statistics and events that go with it, and its effect on the game clock and on
 * the return from the background. Most tests start a game with local ads, show an ad through the
 * static controller, end it by watching, tapping or closing, and compare what was collected. The
 * callbacks add to _results, so its order is the order in which the ads ended.
 */
using System.Text.RegularExpressions;
using Tavrel.Ads;
using Tavrel.Analytics;

namespace Tavrel.Tests.Ads;

public sealed class AdsControllerTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty every time.
    /// </summary>
    private readonly List<EAdsShownResult> _results = [];

    /// <summary>
    /// Looked up at each use, because the instance is wanted only after a test has started its
    /// game.
    /// </summary>
    private static AnalyticsAdditionalData Statistics => AnalyticsController.Instance.AdditionalData;

    [Theory]
    [InlineData(EAdsShownResult.Shown, 1)]
    [InlineData(EAdsShownResult.Clicked, 1)]
    [InlineData(EAdsShownResult.Skipped, 0)]
    [InlineData(EAdsShownResult.Failed, 0)]
    public void A_started_video_reports_its_end_once_and_counts_only_when_completed(EAdsShownResult end, int counted)
    {
        using var game = TestGame.Start();
        game.Events.Clear();
        // Such a video is still accepted by the show below and fails only afterwards, which is why
        // the show returns true in all four cases.
        game.Ads.RewardedVideos.FailsToDisplay = end == EAdsShownResult.Failed;

        Assert.True(AdsController.ShowRewardedVideo(EAdsPlacement.rewarded_booster, _results.Add));
        Assert.Empty(_results);
        // The video lasts five seconds, so 4.5 leaves it unfinished and 6 is past its end.
        game.Run(end == EAdsShownResult.Skipped ? 4.5f : 6);

        // While the video plays, this tap must not count as a click, which would pay.
        if (end is EAdsShownResult.Clicked or EAdsShownResult.Skipped)
            game.Tap(Scenes.Find<UIPlaceholderAd>()!.Creative);
        // A video that failed to display leaves nothing on the screen to close.
        if (game.IsAdShowing)
            game.CloseAd();

        Assert.Equal([end], _results);
        Assert.Equal(counted, Statistics.RewardedNumber);
        Assert.Equal(counted == 1, AdsController.LastRewardedShowTime != default);
        // All four ends raise the same three events, so ADS_REWARDED_SHOWN alone does not mean
        // that a reward is due.
        Assert.Equal(
            [EAppEvent.FULLSCREEN_ADS_STARTED, EAppEvent.FULLSCREEN_ADS_FINISHED, EAppEvent.ADS_REWARDED_SHOWN],
            game.Events.Select(raised => raised.Event));
    }

    [Fact]
    public void A_watched_video_does_not_lend_its_reward_to_the_next()
    {
        using var game = TestGame.Start();
        AdsController.ShowRewardedVideo(EAdsPlacement.@default, _results.Add);
        game.WatchVideo();
        AdsController.ShowRewardedVideo(EAdsPlacement.@default, _results.Add);
        // Closed without being watched, so a completion left over from the first video would turn
        // this Skipped into Shown.
        game.CloseAd();

        Assert.Equal([EAdsShownResult.Shown, EAdsShownResult.Skipped], _results);
    }

    [Fact]
    public void Only_an_ad_that_shows_or_has_just_completed_silences_the_return_from_the_background()
    {
        using var game = TestGame.Start();
        bool IsReturnHeard()
        {
            // Forgets earlier events, so that the count covers this return alone.
            game.Events.Clear();
            game.Background(TimeSpan.FromSeconds(1));
            return game.Count(EAppEvent.APP_FROM_PAUSE) == 1;
        }

        game.MakeAdsUnavailable();
        Assert.False(AdsController.ShowRewardedVideo(EAdsPlacement.@default, _results.Add));
        Assert.False(AdsController.ShowInterstitial(EAdsPlacement.@default, _results.Add));
        Assert.True(IsReturnHeard());

        game.MakeAdsWork();
        AdsController.ShowRewardedVideo(EAdsPlacement.@default, null);
        Assert.False(IsReturnHeard());
        game.WatchVideo();
        game.Run(8);
        // Each check spends a second in the background. The return about nine seconds after the
        // video is still silent, and the next one, a second later, is heard.
        Assert.False(IsReturnHeard());
        Assert.True(IsReturnHeard());
        // The two refused shows returned false and never called back. That differs from a game
        // without an ad service, where the callback gets Failed.
        Assert.Empty(_results);

        // An ad that completed at a time that the clock, set back since, has yet to reach is not recent.
        AdsController.ShowRewardedVideo(EAdsPlacement.@default, null);
        game.WatchVideo();
        game.SetClock(game.Time.GetUtcNow().AddHours(-1));
        Assert.True(IsReturnHeard());
    }

    [Fact]
    public void An_interstitial_stops_the_game_clock_until_it_ends_or_for_fifteen_seconds()
    {
        using var game = TestGame.Start();
        AdsController.ShowInterstitial(EAdsPlacement.@default, _results.Add);
        game.Run(10);
        Assert.Equal(0, Clock.Scale);
        game.CloseAd();
        Assert.Equal(1, Clock.Scale);

        AdsController.ShowInterstitial(EAdsPlacement.@default, _results.Add);
        game.Run(14.5f);
        Assert.Equal(0, Clock.Scale);
        // This makes 15.5 seconds. The clock runs again although the ad is still open, as the
        // single result below proves.
        game.Run(1);
        Assert.Equal(1, Clock.Scale);
        Assert.Single(_results);

        game.Tap("Creative");
        game.CloseAd();
        game.MakeAdsFail();
        AdsController.ShowInterstitial(EAdsPlacement.@default, _results.Add);
        game.Step(2);
        Assert.Equal([EAdsShownResult.Shown, EAdsShownResult.Clicked, EAdsShownResult.Failed], _results);
        // Two of the three interstitials count: the shown and the clicked one, but not the failed
        // one.
        Assert.Equal((1, 2), (Clock.Scale, Statistics.InterNumber));
    }

    [Fact]
    public void Every_step_of_a_show_is_reported_in_order()
    {
        using var game = TestGame.Start();
        game.ForgetReported();

        AdsController.ShowRewardedVideo(EAdsPlacement.rewarded_booster, null);
        game.WatchVideo();
        AdsController.ShowInterstitial(EAdsPlacement.inter_move_end);
        // Asked for while the interstitial is still open, so it is reported as asked for but
        // neither started nor watched.
        AdsController.ShowRewardedVideo(EAdsPlacement.rewarded_revive1, null);
        game.CloseAd();

        Assert.Equal(
            [
                "video_ads_available rewarded_booster", "video_ads_started rewarded_booster",
                "RewardedComplete rewarded_booster", "video_ads_watch rewarded_booster",
                "video_ads_available inter_move_end", "video_ads_started inter_move_end",
                "video_ads_available rewarded_revive1",
                "InterstitialComplete inter_move_end", "video_ads_watch inter_move_end",
            ],
            game.Reported("appmetrica").Select(line => Regex.Replace(line, @" (.* )?(placement|reason)='(\w+)'.*", " $3")));
        // The pattern above keeps the event's name and its placement or reason and drops the rest,
        // so the result of the refused show is checked here on the full line.
        Assert.Contains("result='not_available'", game.Reported("appmetrica", "video_ads_available")[^1]);
    }

    [Fact]
    public void Without_an_ad_service_a_show_fails_at_once()
    {
        using var host = TestHost.StartEmpty();

        // The empty host has no ad service, so the callback runs inside the call, with no frame in
        // between.
        Assert.False(AdsController.ShowRewardedVideo(EAdsPlacement.rewarded_revive1, _results.Add));
        Assert.False(AdsController.ShowInterstitial(EAdsPlacement.@default, _results.Add));
        Assert.False(AdsController.CheckShowAdsBanner());
        Assert.Equal([EAdsShownResult.Failed, EAdsShownResult.Failed], _results);
    }
}
