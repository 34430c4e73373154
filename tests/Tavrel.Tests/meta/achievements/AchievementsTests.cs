/*
 * Tests achievement records from the event that moves them to the badge and popup that show them.
 * Records come from the stored preferences and the remote config, and events logged through
 * AppEventsController raise their values. The tests then read the service, the saved JSON or the
 * screen. Several of them restart or reload in between, since values must survive that while no
 * event may be counted twice.
 */
using Tavrel.Achievements;
using Tavrel.Screens.Achievements;
using static Tavrel.Screens.Achievements.UIAchievementsScreen;

namespace Tavrel.Tests.Meta.Achievements;

public sealed class AchievementsTests
{
    /// <summary>
    /// Read anew on each use, because the reload tests must not hold on to an earlier controller.
    /// </summary>
    private static AchievementsController Service => AchievementsController.Instance;

    [Theory]
    [InlineData(EAchievementType.COUNTER, null, 6)]
    [InlineData(EAchievementType.COUNTER, 1, 6)]
    [InlineData(EAchievementType.COUNTER, int.MaxValue, 7)]
    [InlineData(EAchievementType.COUNTER, -3, 5)]
    [InlineData(EAchievementType.SETTER, 2, 2)]
    [InlineData(EAchievementType.SETTER, 9, 7)]
    [InlineData(EAchievementType.SETTER, -2, 0)]
    [InlineData(EAchievementType.SETTER, "6", 5)]
    [InlineData(EAchievementType.NONE, 1, 5)]
    public void An_event_moves_a_record_by_its_kind(EAchievementType type, object? payload, int expected)
    {
        // From 5 with a target of 7, a counter adds its payload, or 1 for null, and stops at 7
        // even for int.MaxValue instead of overflowing. It ignores -3. A setter takes the value
        // itself, held between 0 and 7, so it can also fall to 2. A text payload and the kind NONE
        // change nothing.
        var item = new AchievementItem { AchievementType = type, MaxValue = 7 };
        item.SetValue(5);

        item.InvokeAction(payload);

        Assert.Equal(expected, item.CurrentValue);
    }

    [Fact]
    public void Stored_records_come_first_and_win_over_the_remote_ones()
    {
        // The null, the id 0 and the second record with id 8 are dropped, and the first 8 keeps
        // its 49 of 50. In the record with id 3 the negative target and the unreadable value both
        // become 0, which makes it complete. Of the remote records only pairs_1k is new and goes
        // to the end; the target 2 for game_win_50 loses to the stored record.
        using var game = TestGame.Start(new GameSetup
        {
            Prefs = Stored("""
                [{"achievement_id":8,"achievement_type":1,"max_value":50,"current_value":49,"reward_id":"chest"},
                 null, {"achievement_id":0}, {"achievement_id":99}, {"achievement_id":8,"max_value":1},
                 {"achievement_id":3,"achievement_type":1,"max_value":-4,"current_value":"many"}]
                """),
            Remote = new() { ["achievements_items"] = new[] { Record(EAchievementId.pairs_1k, 9), Record(EAchievementId.game_win_50, 2) } },
        });

        // Moves the new pairs record to 1, and the list is then read back as it was saved.
        AppEventsController.LogAction(EAppEvent.GAME_PAIR_COLLECT);

        Assert.Equal(
            """[{"achievement_id":8,"achievement_type":1,"max_value":50,"current_value":49,"completed":false,"collected":false"""
            + ""","reward_id":"chest"},"""
            + """{"achievement_id":99,"achievement_type":0,"max_value":0,"current_value":0,"completed":false,"collected":false},"""
            + """{"achievement_id":3,"achievement_type":1,"max_value":0,"current_value":0,"completed":true,"collected":false},"""
            + """{"achievement_id":4,"achievement_type":1,"max_value":9,"current_value":1,"completed":false,"collected":false}]""",
            PrefsManager.GetString(EPrefsKey.achievements_items));

        // The record that this build does not know is kept, but has nothing to show.
        UIAchievementsScreen.Instance.Show(EPage.ACHIEVEMENTS, EPage.ACHIEVEMENTS);
        game.Run(0.6f);
        Assert.Equal(3, Scenes.FindAll<UIAchievementItem>().Count);
    }

    [Fact]
    public void The_first_win_after_the_tutorial_raises_the_badge_and_shows_after_a_restart()
    {
        using var game = TestGame.Start(GameSetup.NewPlayer);
        game.FinishTutorial();
        // The wins of the tutorial levels must not have counted, so the next win is the first.
        Assert.Equal((0, 0), (Service.Notifications, Find(EAchievementId.game_win_50).CurrentValue));
        game.UntilDealt();
        game.WinLevel();
        Assert.Equal(["1"], Badge(game));
        Assert.Contains("game_classic_win_1", Assert.Single(game.Reported("appmetrica", "AchievementComplete")), StringComparison.Ordinal);

        game.Restart();
        game.StartLevel();
        // The badge is still there after the restart because nobody has opened the achievements
        // yet. Visiting their tab clears it.
        Assert.Equal(["1"], Badge(game));
        game.Tap("Achievements");
        game.UntilOpen<UIAchievementsScreen>();
        game.Tap("ACHIEVEMENTS_Tab");

        Assert.True(game.Shows("1 / 1") && game.Shows("1 / 50"));
        Assert.Empty(Badge(game));
    }

    [Fact]
    public void The_day_streak_of_each_start_counts_and_completes_once()
    {
        using var game = TestGame.Start();
        for (var day = 1; day <= 8; day++)
        {
            // The clock moves before the restart, since the streak is counted at the start of the
            // app.
            game.SetClock(TestHost.StartTime.AddDays(day));
            game.Restart();

            Assert.Equal(Math.Min(day, 7), Find(EAchievementId.app_day_launch_combo_7).CurrentValue);
            // The target is reached on day 7. Day 8 must neither raise the value nor notify again.
            Assert.Equal(day < 7 ? 0 : 1, Service.Notifications);
        }
    }

    [Theory]
    [InlineData(EAppEvent.PLAYER_DATA_COINS_ADD_BY_GAME, EAchievementId.player_coins_1k)]
    [InlineData(EAppEvent.PLAYER_DATA_SCORE_ADD, EAchievementId.player_score_1kk)]
    [InlineData(EAppEvent.BOOSTER_USE_REVERT, EAchievementId.boosters_use_revert_250)]
    public void An_event_is_heard_once_after_the_whole_app_is_reloaded(EAppEvent action, EAchievementId id)
    {
        // A target of 100 keeps the clamp out of the way. 3 + 4 = 7 is right; 4 would mean a lost
        // value, 3 a lost listener and 11 a second listener for the later event.
        using var game = TestGame.Start(new GameSetup { Remote = { ["achievements_items"] = new[] { Record(id, 100) } } });
        AppEventsController.LogAction(action, 3);

        ApplicationController.ReloadApp();
        game.Step(2);
        game.UntilMainScene();
        AppEventsController.LogAction(action, 4);

        Assert.Equal(7, Find(id).CurrentValue);
    }

    [Fact]
    public void Time_counts_once_after_the_scene_is_reloaded()
    {
        using var game = TestGame.Start();
        ApplicationController.ReloadScene();

        game.Run(125);

        // The last 5 of the 125 seconds are not added yet. A timer left over from before the
        // reload would count the same time twice.
        Assert.Equal(120, Find(EAchievementId.app_time_1h).CurrentValue);
    }

    [Fact]
    public void The_popup_lists_the_records_and_explains_the_one_that_is_tapped()
    {
        using var game = TestGame.Start();
        AppEventsController.LogAction(EAppEvent.GAME_CLASSIC_END_WIN);
        AppEventsController.LogAction(EAppEvent.GAME_END_WIN, 12);
        AppEventsController.LogAction(EAppEvent.PLAYER_DATA_COINS_ADD_BY_ADS, 640);
        // The record counts seconds but is shown in minutes: 1500 / 60 gives the 25 of "25 / 60".
        AppEventsController.LogAction(EAppEvent.APP_TIME_SECONDS, 1500);

        // The first argument sets the pages on offer, the second the one that opens. The
        // achievements therefore stay hidden until their tab is tapped.
        UIAchievementsScreen.Instance.Show(EPage.ALL, EPage.LEVELS);
        game.Run(0.6f);
        Assert.False(game.Shows("Champion"));
        game.Tap("ACHIEVEMENTS_Tab");
        game.Picture("achievements");
        Assert.All(["1 / 1", "12 / 50", "640 / 1000", "25 / 60"], figures => Assert.True(game.Shows(figures), figures));

        game.Tap("Piggy bank");
        game.Run(0.6f);
        game.Picture("achievement-info");
        Assert.True(game.Shows(EAchievementId.player_coins_1k.GetDescriptionText()));
        game.Tap("BUTTON_Ok");
        game.Run(0.6f);
        game.Tap("Close");
        game.UntilClosed<UIAchievementsScreen>();

        UIAchievementsScreen.Instance.Show(EPage.ACHIEVEMENTS, EPage.ACHIEVEMENTS);
        game.Run(0.6f);
        game.Picture("achievements-alone");
        Assert.False(game.Shows("Levels"));
        Assert.Equal(5, Scenes.FindAll<UIAchievementItem>().Count);
    }

    [Fact]
    public void Every_achievement_has_a_medal_and_texts_that_fit()
    {
        // Leaves out the lowest value, which stands for no achievement.
        var ids = Enum.GetValues<EAchievementId>()[1..];
        // A target of 0 is the edge case for the progress picture, which must come out full.
        using var game = TestGame.Start(new GameSetup { Remote = new() { ["achievements_items"] = ids.Select(id => Record(id, 0)) } });
        UIAchievementsScreen.Instance.Show(EPage.ACHIEVEMENTS, EPage.ACHIEVEMENTS);
        var info = Scenes.Find<UIAchievementInfoScreen>()!;

        foreach (var id in ids.Reverse())
        {
            Service.OnComplete(id, save: false);
            // Forced, because the same screen is still open from the round before.
            info.Show(Find(id), animated: false, force: true);
            game.Run(0.6f);

            game.Picture("achievement-completed");
            // Keys and ids are written with underscores, so one in the text gives away a missing
            // translation.
            Assert.DoesNotContain("_", id.GetCompletedText(), StringComparison.Ordinal);
            Assert.All(info.Node.GetInChildren<Image>(), image => Assert.Equal(1, image.FillAmount));
        }
    }

    /// <summary>
    /// An empty sequence means that the button carries no badge at all.
    /// </summary>
    private static IEnumerable<string> Badge(TestGame game) =>
        game.Button("Achievements").Node.GetInChildren<Label>().Select(label => label.Text);

    /// <summary>
    /// Single also makes a test fail when a record is missing or listed twice.
    /// </summary>
    private static AchievementItem Find(EAchievementId id) => Service.GetAchievements().Single(item => item.AchievementId == id);

    private static AchievementItem Record(EAchievementId id, int target) =>
        new() { AchievementId = id, AchievementType = EAchievementType.COUNTER, MaxValue = target };

    private static Action<PreferenceStore> Stored(string json) =>
        store => store.SetString(PrefsManager.GetKey(EPrefsKey.achievements_items), json);
}
