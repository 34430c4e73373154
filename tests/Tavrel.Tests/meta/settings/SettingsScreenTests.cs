/*
 * Tests the settings popup, whose content depends on where it is opened: languages and the removal
 * of ads from the menu, Restart and Quit during a game, and neither of those two in the tutorial.
 * StartInSettings gives a running game with the popup opened by its own button, and
 * CountingVibrator stands in for a device that vibrates. Results are read from the session, the
 * stored preferences and the reported events, so a button that only looks right does not pass.
 */
using Tavrel.Screens.Settings;
using Tavrel.Shop;

namespace Tavrel.Tests.Meta.Settings;

public sealed class SettingsScreenTests
{
    [Fact]
    public void From_the_menu_it_offers_the_languages_and_the_removal_of_ads_until_that_is_bought()
    {
        using var game = TestGame.Start();

        var settings = game.Open(UISettingsScreen.Instance);
        game.Run(0.3f);
        game.Picture("settings");
        Assert.Contains((EAppEvent.UI_SCREEN_SHOW, EScreenId.SETTINGS), game.Events);

        game.Tap(EInAppPurchaseItem.R_NO_ADS1);
        game.ConfirmPurchase();
        // The complete list of texts, so it also proves that Restart, Quit and the offer just
        // bought are absent.
        Assert.Equal(["Language", "English", "Русский", "Settings"], TestGame.TextsOf(settings));
    }

    [Fact]
    public void A_language_takes_effect_at_once_enlarges_its_button_and_is_remembered()
    {
        using var game = TestGame.Start();
        game.Open(UISettingsScreen.Instance);
        var (english, russian) = (game.Button("English").Node, game.Button("Русский").Node);
        Assert.True(english.Size.X > russian.Size.X);

        game.Tap(russian);
        Assert.True(game.Shows("Настройки") && russian.Size.X > english.Size.X);

        game.Restart();
        game.Open(UISettingsScreen.Instance);
        Assert.True(game.Shows("Настройки"));
    }

    [Fact]
    public void On_a_device_that_vibrates_the_toggle_slides_over_and_silences_it()
    {
        using var game = TestGame.Start();
        var vibrator = new CountingVibrator();
        // Set before the popup opens, so that it finds a device that vibrates and shows the
        // toggle.
        VibrationManager.Use(vibrator);
        game.Open(UISettingsScreen.Instance);
        game.Run(0.3f);
        game.Picture("settings-vibration");
        var toggle = game.Button("SETTINGS_vibration");
        var knob = toggle.Face!.Node.Children[^1];
        // The knob rests a quarter of its width right of the centre when on, and as far left when
        // off.
        Assert.Equal(knob.Size.X / 4, knob.AnchoredPosition.X);

        game.Tap(toggle);
        // The fallback is true, so false can only come from a stored value.
        Assert.False(PrefsManager.GetBool(EPrefsKey.app_settings_vibration, true));
        game.Run(0.3f);
        Assert.Equal((-knob.Size.X / 4, 0), (knob.AnchoredPosition.X, vibrator.Plays));

        game.Tap(toggle);
        // Turning vibration off played nothing; turning it on plays once, as a sample.
        Assert.Equal(1, vibrator.Plays);
    }

    [Fact]
    public void Restart_deals_the_same_level_again_once_however_often_it_is_tapped()
    {
        using var game = StartInSettings();
        game.Run(0.3f);
        game.Picture("settings-in-game");

        game.Tap("Restart");
        game.Tap("Restart");
        game.UntilClosed<UISettingsScreen>();

        // One start came from StartInSettings and one from the restart; the second tap adds
        // neither a start nor another finish report.
        Assert.Equal((true, 3, 2), (game.Session.IsGame, game.Level, game.Count(EAppEvent.GAME_START)));
        Assert.Contains("result='restart'", Assert.Single(game.Reported("appmetrica", "level_finish")));
    }

    [Fact]
    public void Quit_counts_the_game_as_lost_and_returns_to_the_menu()
    {
        using var game = StartInSettings();

        game.Tap("Quit");
        game.UntilClosed<UISettingsScreen>();
        game.Until(() => ApplicationController.Instance.State == EApplicationState.MENU);

        Assert.Equal((false, 1), (game.Session.IsGame, PrefsManager.GetInt(EPrefsKey.player_games_lose)));
        Assert.Contains("result='leave'", Assert.Single(game.Reported("appmetrica", "level_finish")));
    }

    [Fact]
    public void A_lost_game_cannot_be_restarted_and_quitting_it_leaves_nothing_running()
    {
        using var game = TestGame.Start(new GameSetup { Coins = 1000 });
        game.StartLevel();
        game.LoseLevel();
        game.Open(UISettingsScreen.Instance);

        game.Tap("Restart");
        // The tap on Restart changes nothing: the game is still lost and the popup still open.
        Assert.True(game.Session.Lose && game.IsOpen<UISettingsScreen>());

        game.Tap("Quit");
        // Leaves time for anything the lost game still had pending to show itself. The loss was
        // already counted, so quitting must not count it again.
        game.Run(15);
        Assert.Equal((false, EApplicationState.MENU), (game.Session.IsGame, ApplicationController.Instance.State));
        Assert.Equal(1, PrefsManager.GetInt(EPrefsKey.player_games_lose));
    }

    [Fact]
    public void The_tutorial_can_be_neither_restarted_nor_quit()
    {
        using var game = TestGame.Start(GameSetup.NewPlayer);
        game.UntilDealt();

        game.Open(UISettingsScreen.Instance);

        Assert.False(game.Shows("Restart") || game.Shows("Quit"));
    }

    private static TestGame StartInSettings()
    {
        var game = TestGame.Start();
        game.StartLevel();
        game.Tap("Settings");
        game.UntilOpen<UISettingsScreen>();
        return game;
    }

    /// <summary>
    /// Counts the calls whatever the mode. The base type is a class despite its prefix, hence the
    /// overrides.
    /// </summary>
    private sealed class CountingVibrator : IVibrationWrapper
    {
        public int Plays { get; private set; }

        public override bool IsAvailable => true;

        public override void Play(EVibrationMode mode) => Plays++;
    }
}
