/*
 * Opens a hand-written data folder in a running game and checks that what the controllers report
 * agrees with the rows, and that a quit changes only the rows it should. Rows holds the stored
 * preferences, and the remote config, the social profile and the device id lie beside them as
 * files. StartOnTheFolder first runs a game to fill the backend, then swaps in the folder and
 * restarts, so the test body already sees the second run. The test then quits, compares the store,
 * and starts once more to upload the score that was left waiting.
 */
using System.Globalization;
using Newtonsoft.Json;
using Tavrel.Achievements;
using Tavrel.Analytics;
using Tavrel.Backend;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Player;
using Tavrel.RemoteConfigs;
using Tavrel.Screens.Leaderboard;
using Tavrel.Sdks.Backend;
using Tavrel.Sdks.Social;
using Tavrel.Shop;

namespace Tavrel.Tests.App;

/// <summary>
/// The data folder that an earlier build left to a player, row for row: the tutorial and five more levels won, a coin pack
/// and a weekly plan bought, last week's reward claimed, Russian chosen and the music and vibration switched off, a weekly
/// gain whose upload failed, and the program killed while the wheel turned. Its clock was five hours behind UTC, and four
/// from 8 March.
/// </summary>
public sealed class EarlierBuildTests
{
    /// <summary>Ten hours after the earlier build last ran: the same day by the local clock, but the next one in UTC.</summary>
    private static readonly DateTimeOffset Reopened = new(2026, 3, 13, 1, 0, 0, TimeSpan.Zero);

    /// <summary>Two of the player's overrides, each a table in a text, which the cache of the last fetch holds as well.</summary>
    private const string ShopItems = """{ "items": { "C_COINS_T1": { "discount": 15, "rewards": { "coins": 600, "151": 1 } } } }""";

    /// <summary>
    /// Each place's rewards are themselves JSON inside a text, so they are parsed a second time,
    /// while "-1" holds a bare number. The coins key is in capitals under "1" and in small letters
    /// under "3"; the test reads the latter and expects COINS all the same.
    /// </summary>
    private const string LeaderboardRewards = """
        { "1": "{\"COINS\": 500, \"LUCKY_WHEEL_SPIN\": 3}", "3": "{\"coins\": 200, \"LUCKY_WHEEL_SPIN\": 1}", "-1": "20" }
        """;

    /// <summary>
    /// The type of each value counts as much as the value: the final comparison prints it, so a
    /// number must be a long (1L), as a plain 1 would show as Int32 and fail. The longer texts are
    /// broken up for reading only, and ReplaceLineEndings("") joins them into the single line that
    /// is stored. Text() quotes and escapes the two tables, which keeps them texts within the JSON
    /// of _frc_data.
    /// </summary>
    private static readonly Dictionary<string, object?> Rows = new()
    {
        ["_achievements_items"] = """
            [{"achievement_id":7,"achievement_type":1,"max_value":1,"current_value":1,"completed":true,"collected":false},
            {"achievement_id":8,"achievement_type":1,"max_value":50,"current_value":4,"completed":false,"collected":false},
            {"achievement_id":6,"achievement_type":1,"max_value":1000,"current_value":450,"completed":false,"collected":false},
            {"achievement_id":1,"achievement_type":1,"max_value":3600,"current_value":60,"completed":false,"collected":false},
            {"achievement_id":2,"achievement_type":11,"max_value":7,"current_value":1,"completed":false,"collected":false}]
            """.ReplaceLineEndings(""),
        ["_achievements_notification"] = 0L,
        ["_ads_rewarded_number"] = 1L,
        ["_app_build_versions"] = """["1.0.0"]""",
        ["_app_install_time"] = "20260304070000000",
        ["_app_launch_days_combo"] = 1L,
        ["_app_launch_last_date"] = "20260312110000000",
        ["_app_launch_last_time"] = "20260312110000000",
        ["_app_session_first_per_day_start_time"] = "20260312110000016",
        ["_app_session_number"] = 5L,
        ["_app_session_number_per_day"] = 1L,
        ["_app_session_time"] = "20260312110000000",
        ["_app_settings_language"] = 1L,
        ["_app_settings_musics"] = 0L,
        ["_app_settings_sounds"] = 1L,
        ["_app_settings_vibration"] = 0L,
        ["_dev_debug_log_level"] = 3L,
        ["_dev_debug_stack_level"] = 0L,
        ["_frc_data"] = $$"""
            {"app_campaign":"",
            "app_privacy_policy":"",
            "app_terms_conditions":"",
            "app_notifications_daily_games_activate":"3",
            "ads_banner_enable":"false",
            "ads_banner_start_day":"0",
            "ads_banner_start_session":"0",
            "ads_banner_start_level":"5",
            "ads_coins_for_rewarded_video":"50",
            "levels_without_rewarded_for_hard":"5",
            "win_streak_for_hard":"5",
            "loose_streak_for_easy":"1",
            "hours_from_last_game_for_easy":"24",
            "first_n_levels_for_easy":"6",
            "win_streak_for_normal":"3",
            "lose_screen_restart_delay":"1",
            "player_coins_start":"100",
            "coins_level_win":"40",
            "coins_level_win_factor":"3",
            "booster_max_price":"50",
            "booster_min_price":"25",
            "leaderboard_enable":"true",
            "leaderboard_friends_enable":"true",
            "leaderboard_rewards":{{Text(LeaderboardRewards)}},
            "lucky_wheel_new_spin":"3",
            "ads_inter_start_day":"0",
            "ads_inter_start_session":"2",
            "ads_inter_wair_after_rewarded_sec":"60",
            "ads_inter_on_moveend_wait":"-1",
            "ads_inter_on_moveend_number":"30",
            "ads_inter_on_moveend_start_day":"0",
            "ads_inter_on_moveend_start_session":"2",
            "ads_inter_on_from_background_wait":"-1",
            "ads_inter_on_from_background_start_day":"0",
            "ads_inter_on_from_background_start_session":"2",
            "ads_inter_on_win_continue_start_day":"0",
            "ads_inter_on_win_continue_start_session":"2",
            "ads_inter_on_win_continue_start_level":"10",
            "ads_rewrd_shop_close_show_less_gems_count":"50",
            "ads_inter_watch_ads_popup_close_enabled":"false",
            "shop_items":{{Text(ShopItems)}}}
            """.ReplaceLineEndings(""),
        ["_game_booster_useBOOSTER_ADS_FOR_COINS"] = 1L,
        ["_game_difficulty"] = 2L,
        ["_game_last_played"] = "20260306070008833",
        ["_game_last_session"] = 5L,
        ["_game_save_dataCLASSIC"] = """
            {"gm":1,"fm":1,"cs":[],"rn":null,"score":0,"time":1.66666,"matches":0,"rev":0,"sspend":0,
            "boosters":{"revert_used":0,"hammer_used":0,"x2_used":0,"swap_used":0}}
            """.ReplaceLineEndings(""),
        ["_inv_lucky_wheel_prize_owedCOINS"] = 25L,
        ["_inv_lucky_wheel_spin_next_time"] = "99991231235959999",
        ["_player_current_level"] = 7L,
        ["_player_data_coins"] = 1515L,
        ["_player_data_inventory"] = """{"items":{"LUCKY_WHEEL_SPIN":{"count":4,"default_count":0,"coins_price":25}}}""",
        ["_player_games_number"] = 11L,
        ["_player_games_win"] = 7L,
        ["_player_leaderboard_reward_claim2930"] = 1L,
        ["_player_leaderboard_score"] = 30L,
        ["_player_leaderboard_score_temp"] = 17L,
        ["_player_level_number"] = 11L,
        ["_player_no_ads_until"] = "20260314120129382",
        ["_player_notifications_enable"] = 1L,
        ["_player_purchase_granted94a5b1bd-fc28-4730-af73-68a3e5aabb8f"] = 1L,
        ["_player_purchase_grantedd8524fce-8bb3-4c68-b567-e07b73d3f2f9"] = 1L,
        ["_player_subscribed"] = 1L,
        ["_player_tutor_completeCLASSIC"] = 1L,
        ["_player_tutor_completeNONE"] = 1L,
        ["local_store_receipts"] = "[]",
    };

    /// <summary>The player's overrides, with product rewards keyed by a name in small letters and by a number.</summary>
    private static readonly string RemoteFile = $$"""
        {"coins_level_win":40,"booster_min_price":25,"ads_banner_enable":false,"lucky_wheel_new_spin":3,
        "shop_items":{{Text(ShopItems)}},
        "leaderboard_rewards":{{Text(LeaderboardRewards)}}}
        """.ReplaceLineEndings("");

    /// <summary>
    /// Written before the first run and again with the folder. Both runs must find the same id, or
    /// the scores given to the backend in the first would belong to another account than the one
    /// that opens the folder.
    /// </summary>
    private const string DeviceId = "6df5cb6a-08f4-44da-a4b8-7a626f33bea8";

    private const string SocialProfileFile = """
        {
          "id": "0923306bc0d9441ba4e672d6a5996288",
          "name": "Local Player",
          "email": null,
          "picture": null,
          "friends": [],
          "permissions": [
            "public_profile",
            "email",
            "user_friends"
          ]
        }
        """;

    /// <summary>
    /// Looked up at each use and not kept in a field, so that the lines after a restart speak to
    /// the instance that is current then.
    /// </summary>
    private static PlayFabController PlayFab => PlayFabController.Instance;

    /// <summary>
    /// Worked numbers: 1515 stored coins and the 25 owed make 1540. The stored session 5 becomes 6,
    /// and the 30 points known to the backend and the 17 waiting become 47 at the end.
    /// </summary>
    [Fact]
    public void Its_data_folder_opens_with_nothing_lost_and_keeps_every_row()
    {
        using var game = StartOnTheFolder();

        // The prize of the interrupted turn is paid, once.
        Assert.Equal((1540, 7, 4), (game.Wallet.Coins, game.Level, game.Inventory.GetCount(EInventoryItem.LUCKY_WHEEL_SPIN)));
        Assert.False(GameTutorController.IsActive);
        var settings = SettingsController.Instance;
        // Sound comes before music in this tuple. The rows say language 1, sounds 1, musics 0 and
        // vibration 0, so a swap of the two audio rows would show here.
        Assert.Equal(
            (ELanguage.Russian, true, false, false),
            (settings.Language.Value, settings.Sound.Value, settings.Music.Value, settings.Vibration.Value));
        // The stored end of the ad-free time is on 14 March, and the game reopens on the 13th, so
        // it still holds.
        Assert.Equal((true, false), (Entitlements.HasNoAds, Entitlements.CanTrial));
        // The rows name achievements by number, and the expected names follow the stored order 7,
        // 8, 6, 1, 2. The launch streak stays at 1/7 because the local day has not changed since
        // the last launch.
        Assert.Equal(
            [
                "game_classic_win_1 1/1 done", "game_win_50 4/50", "player_coins_1k 450/1000", "app_time_1h 60/3600",
                "app_day_launch_combo_7 1/7",
            ],
            AchievementsController.Instance.GetAchievements().Select(item =>
                $"{item.AchievementId} {item.CurrentValue}/{item.MaxValue}{(item.Completed ? " done" : "")}"));
        // The 17 must stay apart from the 30 until an upload succeeds. No reward is on offer,
        // although the backend knows the 115 of last week, because that one is already claimed.
        Assert.Equal((30, 17, false), (PlayFab.GetScores, PlayFab.TempScores, PlayFab.CheckRewardForLeaderboard()));

        var statistics = AnalyticsController.Instance.AdditionalData;
        // The start adds one to the total of sessions (5 to 6) and to those of the day (1 to 2).
        // The second number shows that the day is taken from the local clock: 01:00 UTC on the
        // 13th is still 21:00 on the 12th there. The other three are read back as stored.
        Assert.Equal(
            (6, 2, 11, 11, 1),
            (statistics.SessionNumber, statistics.SessionNumberPerDay, statistics.GamesNumber, statistics.LevelNumber,
                statistics.RewardedNumber));
        // Stored times are local and must come back unshifted, to the millisecond. The game day is
        // 8, from 4 to 12 March by the local clock; counted by UTC dates it would be 9.
        Assert.Equal(
            (new DateTime(2026, 3, 4, 7, 0, 0), new DateTime(2026, 3, 6, 7, 0, 8, 833), 8),
            (AnalyticsAdditionalData.InstallTime, statistics.LastGamePlayed, AnalyticsAdditionalData.CurrentGameDay));

        // In the override the pack's rewards are keyed "coins" and "151". Both must resolve to
        // inventory items, the second to LUCKY_WHEEL_SPIN, with their counts 600 and 1 kept.
        var pack = ShopDataConfigs.Instance.GetStoreItemById(EInAppPurchaseItem.C_COINS_T1)!;
        Assert.Equal(
            (40, 15, "COINS 600, LUCKY_WHEEL_SPIN 1"),
            (RemoteConfigValues.GetInt(ERemoteConfigKey.coins_level_win), pack.Discount,
                Describe(pack.GetRewards.Select(reward => (reward.EntityType, reward.EntityCount)))));
        // Arguments 1 and 115 lead to the entry stored under "3", not to the one under "1" with
        // its 500 coins.
        Assert.Equal(
            "COINS 200, LUCKY_WHEEL_SPIN 1",
            Describe(LeaderboardReward.Parse(PlayFab.GetLeaderboardReward(1, 115)!).Select(entry => (entry.Key, entry.Value))));

        // Read before the quit, because the stored session time is compared to the millisecond and
        // has to be this very moment.
        var quit = game.Time.GetLocalNow().DateTime;
        game.Quit();

        // A start counts a session, and the quit stores its moment; the owed prize is in the wallet.
        var expected = new Dictionary<string, object?>(Rows)
        {
            ["_app_session_number"] = 6L,
            ["_app_session_number_per_day"] = 2L,
            ["_app_session_time"] = quit.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture),
            ["_inv_lucky_wheel_prize_owedCOINS"] = null,
            ["_player_data_coins"] = 1540L,
        };
        var stored = StoredRows.Read(game.DataFolder);
        // Only keys of Rows are compared, so rows that this build adds do not matter. A row that
        // is gone reads as null, which is how the paid prize is expected; any other lost row would
        // show up as a difference.
        Assert.Equal(Describe(expected), Describe(Rows.Keys.ToDictionary(key => key, stored.GetValueOrDefault)));

        // A fresh start proves that the waiting 17 points survive a quit. The upload needs frames
        // to finish, hence the two steps. The sum is then asked of the backend itself as well as
        // of the controller, so a gain booked only locally would fail: 30 + 17 = 47, with 0 left
        // waiting.
        game.Restart();
        PlayFab.UploadLeaderboardTempScore();
        game.Step(2);
        var uploaded = game.Ask(game.Backend, new StatisticsRequest()).Single().Value;
        Assert.Equal((47, (47, 0)), (uploaded, (PlayFab.GetScores, PlayFab.TempScores)));
    }

    /// <summary>
    /// The backend is no part of the folder, so a first run gives it what it knew: the account of the folder's device, twelve
    /// rivals and the player's 115 last week, and the player's 30 this week. Then the folder takes the place of that run's.
    /// </summary>
    private static TestGame StartOnTheFolder()
    {
        // The device id has to be in place before this first start, so that the account made on
        // the backend is the one the folder will sign in to.
        var game = TestGame.Start(new GameSetup { Level = null, Zone = Zones.WithSummerTime, Files = WriteDeviceId });
        game.FillBoard(12);
        game.Ask(game.Backend, TestGame.AddScore(115));
        // The clock moves between the two scores on purpose: the rivals and the 115 fall in the
        // earlier week, the 30 in the week of the reopening. Moving this line would put them in
        // the same week.
        game.SetClock(Reopened);
        game.Ask(game.Backend, TestGame.AddScore(30));
        // The game must quit before the folder is replaced, since a quit writes rows of its own,
        // such as the session time, and would overwrite the prepared ones.
        game.Quit();

        // Emptied first, because writing Rows alone would leave behind any row of the first run
        // that Rows does not name. The store is closed again before the new rows are written.
        using (var store = PreferenceStore.Open(game.DataFolder))
            store.DeleteAll();
        Write(game.DataFolder);
        game.Restart();
        return game;
    }

    private static void Write(string folder)
    {
        StoredRows.Write(folder, Rows);
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), RemoteFile);
        File.WriteAllText(Path.Combine(folder, SocialProfile.FileName), SocialProfileFile);
        WriteDeviceId(folder);
    }

    /// <summary>A text as JSON writes it, within its quotes.</summary>
    private static string Text(string value) => JsonConvert.ToString(value);

    /// <summary>
    /// Serves both as the setup step of the first run and as part of Write, which keeps the two ids
    /// equal.
    /// </summary>
    private static void WriteDeviceId(string folder) => File.WriteAllText(Path.Combine(folder, DeviceIdFile.FileName), DeviceId);

    /// <summary>
    /// Keeps the order it is given, so the assertions on rewards check the order too.
    /// </summary>
    private static string Describe<TKey>(IEnumerable<(TKey, int)> counts) =>
        string.Join(", ", counts.Select(entry => $"{entry.Item1} {entry.Item2}"));

    /// <summary>
    /// Sorted by ordinal key, so the order of the dictionaries plays no part. The type is printed
    /// with the value, as in "_game_difficulty = 2 (Int64)", so a number that came back as text is
    /// caught, and a null gets the type "none".
    /// </summary>
    private static List<string> Describe(Dictionary<string, object?> rows) =>
        [.. rows.OrderBy(row => row.Key, StringComparer.Ordinal)
            .Select(row => $"{row.Key} = {row.Value} ({row.Value?.GetType().Name ?? "none"})")];
}
