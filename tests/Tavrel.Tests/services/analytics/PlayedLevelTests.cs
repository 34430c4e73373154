/*
 * Plays a level from start to reward video and compares the complete event stream of the
 * providers, then does the same for ads opened from the menu. AppMetrica gets the full list, and
 * the lists for the other providers are filtered from it, so a new event has to be added in one
 * place only. Coin balances run through the lines in sequence, which makes both the order and the
 * amounts part of the check.
 */
using Tavrel.Ads;
using Tavrel.Numbers;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Sdks.Analytics;
using Tavrel.Sdks.Network;

namespace Tavrel.Tests.Analytics;

public sealed class PlayedLevelTests
{
    /// <summary>
    /// Built anew on each access, so one test cannot change the setup of another. The 80 coins are
    /// the starting point of the balances in the expected lines.
    /// </summary>
    private static GameSetup Setup => Layout.Stack(+9, +5, -3) with
    {
        Coins = 80,
        Remote = new() { ["app_ab_test_name"] = "B" },
        BeforeInjection = it => it.Resolve<LocalNetwork>().IsNetworkUp = () => true,
    };

    [Fact]
    public void A_won_level_leaves_exactly_its_events_with_the_right_providers()
    {
        using var game = TestGame.Start(Setup);
        game.ForgetReported();
        // Taken after the start-up, so that its sends are not counted among the three expected at
        // the end.
        var sendsBefore = game.Resolve<LocalAppMetrica>().BufferSends;

        game.StartLevel();
        game.Send(+9);
        game.UseHolder(game.Table.MinHolder);
        game.Run(30);
        game.Send(+5, -3);
        game.UntilOpen<UIGameVictoryScreen>();
        // Read as soon as the victory screen opens, because level_finish must carry the same whole
        // seconds. The 30 seconds run above explain the lower bound checked later.
        var seconds = (int)GameDataController.Instance.Data.Time;
        game.Run(3);
        game.Tap("GAME_VICTORY_button_get");
        game.Until(() => game.IsAdShowing);
        game.WatchVideo();
        game.UntilDealt();

        // The win itself turns the difficulty to light, before it is reported.
        const string Level = "level_number=4 level_name='4' level_dynamic_diff='easy'";
        const string Won = "level_number=4 level_name='4' level_dynamic_diff='light'";
        const string Video = "ad_type='rewarded' connection='1'";
        const string Placement = "'rewarded_win_increase_reward'";
        const string When = "gameday=0 session_number=1";
        // The balance can be followed from line to line: 80 - 50 for the booster = 30, + 25 for
        // the win = 55, + 50 for the video = 105, with which the next level starts.
        string[] events =
        [
            $"level_start start_type='new_game' coins_balance=80 session_number=1 gameday=0 {Level} level_count=1 level_random=0",
            $"CoinsDecrease coins=50 reason='BOOSTER_MIN' coins_balance=30 {When}",
            "AchievementComplete item_id='game_classic_win_1' gameday=0 coins_balance=30",
            $"level_finish level_count=1 start_type='new_game' continue=0 result='win' {Won} level_random=0 progress=100 gameday=0 " +
                $"score=0 time={seconds} soft_spent=50",
            $"CoinsIncrease coins=25 reason='GAME_VICTORY' coins_balance=55 {When}",
            $"video_ads_available {Video} result='success' placement={Placement}",
            $"video_ads_started {Video} result='start' placement={Placement}",
            $"RewardedComplete reason={Placement} ads_rewarded_number=1 coins_balance=55 {When}",
            $"video_ads_watch {Video} {Won} level_count=1 level_random=0 result='watched' placement={Placement}",
            $"CoinsIncrease coins=50 reason='GAME_VICTORY_INCREASE' coins_balance=105 {When}",

            // There is no fifth layout here, so the fourth is drawn again and reported under its own number.
            $"level_start start_type='new_game' coins_balance=105 session_number=1 gameday=0 {Level} level_count=2 level_random=1",
        ];
        var all = events.Select(line => $"{line} ab_group='B'").ToList();
        // Drops the level and video lines, which leaves five of the eleven: two gains and one loss
        // of coins, the achievement and the completed reward.
        var economy = all.FindAll(line => !line.StartsWith("level_") && !line.StartsWith("video_ads_"));

        Assert.InRange(seconds, 30, 40);
        Assert.Equal(all, game.Reported("appmetrica"));
        Assert.Equal(economy, game.Reported("firebase"));
        Assert.Equal(economy, game.Reported("facebook"));
        Assert.Equal(all.FindAll(line => line.StartsWith("AchievementComplete")), game.Reported("engine"));
        Assert.Empty(game.Reported("appsflyer"));
        // Eleven events make only three sends of the buffer, so sending is not done per event.
        Assert.Equal(sendsBefore + 3, game.Resolve<LocalAppMetrica>().BufferSends);
    }

    [Fact]
    public void Ads_on_the_menu_are_reported_without_a_level()
    {
        // A stored level number of 7 would show up in the lines if the report took it from the
        // saved progress; on the menu it must be 0.
        using var game = TestGame.Start(Setup with
        {
            Prefs = prefs => prefs.SetInt(PrefsManager.GetKey(EPrefsKey.player_level_number), 7),
        });
        game.MakeAdsWork();
        game.ForgetReported();

        AdsController.ShowRewardedVideo(EAdsPlacement.rewarded_lucky_wheel, _ => { });
        game.Run(1);
        // Closing after one second cancels a rewarded video, while an interstitial closed after
        // the same time counts as watched.
        game.CloseAd();
        AdsController.ShowInterstitial(EAdsPlacement.inter_move_end, _ => { });
        game.Run(1);
        game.CloseAd();

        Assert.Collection(
            game.Reported("appmetrica", "video_ads_watch"),
            line => Assert.Matches("ad_type='rewarded' .* level_number=0 .* level_count=0 level_random=0 result='canceled'", line),
            line => Assert.Matches("ad_type='interstitial' .* level_number=0 .* level_count=0 level_random=0 result='watched'", line));
        // The cancelled video leaves no RewardedComplete, so the interstitial is the only line
        // here.
        Assert.Equal(
            ["InterstitialComplete reason='inter_move_end' ads_inter_number=1 coins_balance=80 gameday=0 session_number=1 ab_group='B'"],
            game.Reported("firebase"));
    }
}
