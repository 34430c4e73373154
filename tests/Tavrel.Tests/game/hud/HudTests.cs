/*
 * Checks the panels around the game: settings button, coins, achievements badge, button bar, play
 * clock and score. The first two tests start a level and use the panels found there; the others
 * spawn a single panel from HudTemplates through Place, on a popup canvas. The tests then tap,
 * change a controller's data or let time run, and judge by the texts shown and the screens opened.
 */
using Tavrel.Achievements;
using Tavrel.Numbers;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Player;
using Tavrel.Screens.Leaderboard;
using Tavrel.Screens.LuckyWheel;
using Tavrel.Screens.Settings;
using Tavrel.Screens.Shop;

namespace Tavrel.Tests.Hud;

public sealed class HudTests
{
    /// <summary>
    /// The second case is decided with -4 still on the table, the third by playing all three cards
    /// of the row. In both, the tap on the settings must open nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { +9 }, true)]
    [InlineData(new[] { +9, +5 }, false)]
    [InlineData(new[] { +9, -4, +5 }, false)]
    public void The_settings_open_only_while_the_game_is_undecided(int[] moves, bool opens)
    {
        using var game = TestGame.Start(Layout.Row(+9, +5, -4));
        game.StartLevel();
        game.Send(moves);

        game.Tap("Settings");
        game.Run(0.6f);

        Assert.Equal(opens, game.IsOpen<UISettingsScreen>());
        Assert.True(game.Shows("Level 4"));
    }

    [Fact]
    public void The_coins_panel_counts_to_the_latest_balance_and_opens_the_shop()
    {
        using var game = TestGame.Start(new GameSetup { Coins = 340 });
        game.StartLevel();

        // With update: false the balance grows to 1340 but the panel keeps showing 340. The next
        // 60 coins come with update: true and send it counting towards 1400, so after 0.2 seconds
        // it shows neither number.
        game.Wallet.AddCoins(1000, update: false, animated: true, ERewardsReason.DEV);
        game.Run(1);
        Assert.True(game.Shows("340"));
        game.Wallet.AddCoins(60, update: true, animated: true, ERewardsReason.DEV);
        game.Run(0.2f);
        Assert.False(game.Shows("340") || game.Shows("1400"));
        // This balance arrives while the panel is still counting to 1400, and the running count
        // must not win over it. It is also the widest positive number that an int can hold.
        game.Wallet.SetCoins(int.MaxValue, update: true, animated: false);
        game.Run(1);
        Assert.True(game.Shows("2147483647"));
        game.Picture("hud-rich");

        game.Tap("AddCoins");
        game.UntilOpen<UIShopScreen>();
    }

    [Fact]
    public void The_achievements_badge_shows_only_when_there_is_news()
    {
        using var game = TestGame.Start();
        // The badge is not running yet, so the search has to include inactive nodes; Single would
        // throw if it found none.
        var badge = Place(HudTemplates.AchievementsPanel()).Node.GetInChildren<Label>(includeInactive: true).Single();
        Assert.False(badge.IsRunning);

        AchievementsController.Instance.IncNotificationState(3);

        Assert.Equal((true, "3"), (badge.IsRunning, badge.Text));
    }

    [Theory]
    [InlineData("Pause", typeof(UISettingsScreen))]
    [InlineData("Leaderboard", typeof(UILeaderboardScreen))]
    [InlineData("LuckyWheel", typeof(UILuckyWheelScreen))]
    public void The_button_bar_opens_its_popups(string button, Type popup)
    {
        using var game = TestGame.Start();
        Place(HudTemplates.ButtonBar());

        game.Tap(button);

        // Exactly one popup may be opening. Screens in another state are filtered out, so they do
        // not disturb the count.
        Assert.IsType(popup, Assert.Single(Scenes.FindAll<IPopupScreen>(), screen => screen.ScreenState == EScreenState.OPENING));
    }

    [Fact]
    public void The_play_clock_takes_hours_after_the_first_and_starts_over_when_switched_on()
    {
        using var game = TestGame.Start();
        var clock = Place(HudTemplates.PlayClock());

        // The quarter second keeps the readings clear of the moment when the second changes: 65.25
        // seconds show as 01:05, and 3536 more make 3601.25, which is 01:00:01.
        game.Run(65.25f);
        Assert.True(game.Shows("01:05"));
        game.Run(3536);
        Assert.True(game.Shows("01:00:01"));
        clock.Node.SetActive(false);
        clock.Node.SetActive(true);

        Assert.True(game.Shows("00:00"));
    }

    [Fact]
    public void The_score_panel_follows_the_game_data()
    {
        using var game = TestGame.Start();
        // Place only spawns the panel, so the scene's container has to inject it here, before the
        // score changes.
        Scenes.Active.Container.Inject(Place(HudTemplates.ScorePanel()));

        GameDataController.Instance.Data.AddScore(77);
        game.Run(0.6f);

        Assert.True(game.Shows("77"));
    }

    private static T Place<T>(T panel)
        where T : IElement => Scenes.Spawn(panel.Having(new Canvas(Layers.Popup)));
}
