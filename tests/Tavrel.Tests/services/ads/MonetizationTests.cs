/*
 * Checks which game events bring an interstitial, and which remote values, waits and purchases
 * hold it back. Apart from the test of the shipped values, each one starts through
 * StartWithOpenGates, which opens every interstitial gate and then shuts the few under test, so a
 * missing ad can be put down to those. Shows raises one event, tells whether an ad came up, and
 * closes it to clear the way for the next. An ad that was shown restarts the waits, so the order
 * of the calls matters.
 */
using Tavrel.Ads;
using Tavrel.Analytics;
using Tavrel.RemoteConfigs;
using static Tavrel.RemoteConfigs.ERemoteConfigKey;

namespace Tavrel.Tests.Ads;

public sealed class MonetizationTests
{
    /// <summary>
    /// In the same order as the names in the gate test, which pairs the two by index.
    /// </summary>
    private static readonly EAppEvent[] Triggers = [EAppEvent.APP_FROM_PAUSE, EAppEvent.GAME_MOVE_END, EAppEvent.GAME_END_WIN_CONTINUE];

    [Theory]
    [InlineData(1, 10, false)]
    [InlineData(2, 9, false)]
    [InlineData(2, 10, true)]
    public void As_shipped_only_a_win_brings_an_interstitial_from_the_second_session_and_tenth_level(int session, int levels, bool shows)
    {
        using var game = TestGame.Start();
        var statistics = AnalyticsController.Instance.AdditionalData;
        (statistics.SessionNumber, statistics.LevelNumber) = (session, levels);

        Assert.False(Shows(game, EAppEvent.APP_FROM_PAUSE));
        Assert.DoesNotContain(Enumerable.Range(0, 100), _ => Shows(game, EAppEvent.GAME_MOVE_END));
        // The same event with true as its data brings nothing, even in the row where false brings
        // an ad.
        Assert.False(Shows(game, EAppEvent.GAME_END_WIN_CONTINUE, data: true));
        Assert.Equal(shows, Shows(game, EAppEvent.GAME_END_WIN_CONTINUE, data: false));
    }

    [Theory]
    [InlineData(ads_inter_start_day, 0, "pause move win")]
    [InlineData(ads_inter_start_day, 1, "")]
    [InlineData(ads_inter_start_session, 2, "")]
    [InlineData(ads_inter_on_from_background_wait, -1, "move win")]
    [InlineData(ads_inter_on_from_background_start_day, 1, "move win")]
    [InlineData(ads_inter_on_from_background_start_session, 2, "move win")]
    [InlineData(ads_inter_on_moveend_wait, -1, "pause win")]
    [InlineData(ads_inter_on_moveend_wait, 60, "pause win")]
    [InlineData(ads_inter_on_moveend_number, 0, "pause win")]
    [InlineData(ads_inter_on_moveend_number, -1, "pause win")]
    [InlineData(ads_inter_on_moveend_start_day, 1, "pause win")]
    [InlineData(ads_inter_on_moveend_start_session, 2, "pause win")]
    [InlineData(ads_inter_on_win_continue_start_level, 1, "pause move")]
    [InlineData(ads_inter_on_win_continue_start_day, 1, "pause move")]
    [InlineData(ads_inter_on_win_continue_start_session, 2, "pause move")]
    public void A_gate_stops_its_own_triggers_and_no_others(ERemoteConfigKey gate, int value, string showing)
    {
        // Each value shuts its gate in a first session on day 0 and level 0: a start of 1 day or
        // level or of 2 sessions is not reached, and a wait of -1 or a move number below 1 turns
        // the trigger off.
        using var game = StartWithOpenGates(new GameSetup(), (gate, value));
        string[] names = ["pause", "move", "win"];

        // The events are raised in the order of the names. That is why a wait of 60 stops the
        // move: the pause just before it has brought an ad.
        Assert.Equal(showing, string.Join(' ', names.Where((_, index) => Shows(game, Triggers[index]))));
    }

    [Fact]
    public void Every_third_move_brings_one_once_the_wait_since_the_last_has_passed()
    {
        using var game = StartWithOpenGates(new GameSetup(), (ads_inter_on_moveend_number, 3), (ads_inter_on_moveend_wait, 40));
        bool MoveAfterTenSeconds(int move)
        {
            // The clock moves on before the event, so move 3 comes 30 seconds into the test.
            game.SetClock(game.Time.GetUtcNow().AddSeconds(10));
            return Shows(game, EAppEvent.GAME_MOVE_END);
        }

        // Move 6 is a third one, but only 30 seconds after the ad of move 3, short of 40. Move 9
        // is 60 seconds after it. Moves 7 and 8 bring nothing although the wait is over, since
        // they are not multiples of three.
        Assert.Equal([3, 9, 15], Enumerable.Range(1, 16).Where(MoveAfterTenSeconds).ToList());
    }

    [Fact]
    public void A_watched_video_buys_a_rest_from_interstitials()
    {
        using var game = StartWithOpenGates(new GameSetup(), (ads_inter_wair_after_rewarded_sec, 60));
        // No video has been watched yet, so the rest of 60 seconds does not apply.
        Assert.True(Shows(game, EAppEvent.GAME_END_WIN_CONTINUE));

        AdsController.ShowRewardedVideo(EAdsPlacement.@default, null);
        game.WatchVideo();
        game.Run(59);
        Assert.False(Shows(game, EAppEvent.GAME_END_WIN_CONTINUE));
        game.Run(1);
        Assert.True(Shows(game, EAppEvent.GAME_END_WIN_CONTINUE));
    }

    /// <remarks>At half past midnight, four hours behind UTC, midnight at the start of yesterday was 24.5 hours ago.</remarks>
    [Theory]
    [InlineData(24 * 3600, true)]
    [InlineData(25 * 3600, false)]
    public void The_first_interstitial_of_a_run_waits_from_midnight_at_the_start_of_yesterday_by_the_local_date(int wait, bool shows)
    {
        // By the UTC date, the start of yesterday would be 28.5 hours ago and both waits would be
        // over, so the row of 25 hours tells the two dates apart.
        using var game = StartWithOpenGates(
            new GameSetup { Zone = Zones.WithSummerTime, Now = new DateTimeOffset(2026, 6, 10, 4, 30, 0, TimeSpan.Zero) },
            (ads_inter_on_moveend_wait, wait));
        Assert.Equal(shows, Shows(game, EAppEvent.GAME_MOVE_END));
    }

    [Fact]
    public void The_autumn_change_leaves_the_waits_since_the_last_interstitial_and_video_but_a_clock_set_back_ends_them()
    {
        // This is 1:50 in summer time, ten minutes before the clocks go back.
        using var game = StartWithOpenGates(
            new GameSetup { Zone = Zones.WithSummerTime, Now = new DateTimeOffset(2026, 11, 1, 5, 50, 0, TimeSpan.Zero) },
            (ads_inter_on_moveend_wait, 1200),
            (ads_inter_wair_after_rewarded_sec, 1200));
        Assert.True(Shows(game, EAppEvent.GAME_MOVE_END));
        AdsController.ShowRewardedVideo(EAdsPlacement.@default, null);
        game.WatchVideo();
        Assert.False(Shows(game, EAppEvent.GAME_MOVE_END));

        // At 1:05 in winter time, the ads of about 1:50 in summer time are a quarter of an hour old.
        game.SetClock(new DateTimeOffset(2026, 11, 1, 6, 5, 0, TimeSpan.Zero));
        // 900 seconds are fewer than 1200. Compared by local time, 1:05 would lie before 1:50 and
        // look like a clock set back, which ends the waits.
        Assert.False(Shows(game, EAppEvent.GAME_MOVE_END));

        game.SetClock(game.Time.GetUtcNow().AddHours(-1));
        // Both ads now lie in the future, so neither wait holds. The ad shown here starts a new
        // wait, which stops the next move.
        Assert.True(Shows(game, EAppEvent.GAME_MOVE_END));
        Assert.False(Shows(game, EAppEvent.GAME_MOVE_END));
    }

    [Fact]
    public void A_player_without_ads_gets_neither_interstitial_nor_banner_but_keeps_the_videos()
    {
        using var game = StartWithOpenGates(
            new GameSetup { Level = 20, Prefs = prefs => prefs.SetInt(PrefsManager.GetKey(EPrefsKey.player_no_ads), 1) });

        Assert.DoesNotContain(Triggers, trigger => Shows(game, trigger));
        Assert.False(game.Ads.IsBannerVisible);
        Assert.True(AdsController.ShowRewardedVideo(EAdsPlacement.@default, null));
    }

    private static TestGame StartWithOpenGates(GameSetup setup, params (ERemoteConfigKey Key, int Value)[] except)
    {
        // Zero opens these gates, except for the number of moves, where zero would turn the
        // trigger off and 1 means every move.
        var remote = Enum.GetNames<ERemoteConfigKey>()
            .Where(key => key.StartsWith("ads_inter_", StringComparison.Ordinal))
            .ToDictionary(key => key, object (key) => key == nameof(ads_inter_on_moveend_number) ? 1 : 0);
        foreach (var (key, value) in except)
            remote[key.ToString()] = value;
        return TestGame.Start(setup with { Remote = remote });
    }

    /// <summary>Raises an event, and closes the interstitial that it brings.</summary>
    private static bool Shows(TestGame game, EAppEvent trigger, object? data = null)
    {
        AppEventsController.LogAction(trigger, data);
        // Read before any frame runs, so the ad has to come up within LogAction itself.
        var shows = game.IsAdShowing;
        if (shows)
            game.CloseAd();
        return shows;
    }
}
