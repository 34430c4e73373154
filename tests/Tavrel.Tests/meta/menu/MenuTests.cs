/*
 * Tests the main menu as the place where a game starts and ends: it waits for a tap on Play, sends
 * a new player straight to the tutorial, and opens the popups. Each test starts its own game, taps
 * what a player would tap, and reads the labels, the session and the application state. The layout
 * beside a banner and the hidden way to the developer panel are covered too.
 */
using Tavrel.Ads;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Screens.Achievements;
using Tavrel.Screens.Leaderboard;
using Tavrel.Screens.Settings;
using Tavrel.Screens.Shop;

namespace Tavrel.Tests.Menu;

public sealed class MenuTests
{
    [Fact]
    public void The_menu_waits_for_play_and_returns_with_the_level_reached()
    {
        using var game = TestGame.Start(Layout.Row(+3) with { Level = 11, Coins = 340 });
        game.Run(3);
        game.Picture("menu");
        Assert.Equal((false, EApplicationState.MENU), (game.Session.IsGame, ApplicationController.Instance.State));
        Assert.True(game.Shows("Level 12"));

        game.StartLevel();
        Assert.False(game.Shows("Play"));
        game.WinLevel();
        game.Session.StopGame(save: false, close: true, force: true);
        game.Run(3);

        // Stored level 11 was shown as 12, so one win gives 13, and it raises the coins from 340
        // to 365.
        Assert.True(game.Shows("Play") && game.Shows("Level 13") && game.Shows("365"));
        Assert.Equal(EApplicationState.MENU, ApplicationController.Instance.State);
    }

    [Fact]
    public void A_new_player_is_taken_into_the_tutorial_without_a_tap()
    {
        using var game = TestGame.Start(GameSetup.NewPlayer);

        game.UntilDealt();

        Assert.True(GameTutorController.IsActive && game.Shows("Level 1"));
    }

    [Theory]
    [InlineData("Settings", typeof(UISettingsScreen))]
    [InlineData("MENU_shop", typeof(UIShopScreen))]
    [InlineData("MENU_leaderboard", typeof(UILeaderboardScreen))]
    [InlineData("MENU_achievements", typeof(UIAchievementsScreen))]
    public void Each_button_opens_its_popup(string button, Type popup)
    {
        using var game = TestGame.Start();

        game.Tap(button);
        game.Run(0.6f);

        // Fails also when a second popup is open, not just when the wrong one is.
        Assert.IsType(popup, Assert.Single(Scenes.FindAll<IPopupScreen>(), screen => screen.ScreenState == EScreenState.OPEN));
    }

    [Fact]
    public void The_buttons_stand_clear_of_the_banner()
    {
        using var game = TestGame.Start(new GameSetup { Level = 30 });
        AdsController.ShowBanner(force: true);
        game.Run(1);
        game.Picture("menu-banner");

        var caption = game.Labels.Single(label => label.Text == "Shop");
        // The canvas has its origin in the centre, so its lower edge is at minus half the height.
        // With a height of 1000 and a banner of 100, the caption would have to stay above -400.
        Assert.True(caption.Node.CanvasBounds.Min.Y > (-Display.ReferenceSize.Y / 2) + AdsController.BannerUnits);
    }

    [Fact]
    public void Tapping_the_three_cards_of_the_logo_turns_the_developer_panel_on()
    {
        using var game = TestGame.Start();

        foreach (var centre in Logo.CardCentres)
        {
            // Checked before each tap, so the panel may not open until the last card is tapped.
            // The centres are in canvas units and go through world units to the screen.
            Assert.False(GUIDevController.Instance.IsActive);
            game.Tap(Display.WorldToScreen(centre / Display.UnitsPerWorld));
        }

        Assert.True(GUIDevController.Instance.IsActive);
    }
}
