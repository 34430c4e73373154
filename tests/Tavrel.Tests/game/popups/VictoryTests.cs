/*
 * Checks what a won level pays and when, through the victory popup, a video that multiplies the
 * coins, or a restart of the program. Win plays a one-card level to its end and returns before the
 * popup shows, so each test chooses the moment to act. The wallet, the level and the logged events
 * then show that the 25 coins arrive once on every path.
 */
using Tavrel.Numbers.Screens.Game;

namespace Tavrel.Tests.Popups;

public sealed class VictoryTests
{
    private const string Next = "GAME_VICTORY_button_next";
    private const string Multiply = "GAME_VICTORY_button_get";

    [Theory]
    [InlineData(Next)]
    [InlineData("Close")]
    public void A_win_pays_once_and_leads_to_the_next_level_however_often_the_button_is_tapped(string button)
    {
        using var game = Win();
        game.UntilOpen<UIGameVictoryScreen>();
        Assert.Equal(25, game.Wallet.Coins);
        game.Run(2);

        // The point is taken before the first tap, so the second one lands on the same spot
        // whatever the popup does meanwhile.
        var point = TestHost.PointOf(game.Button(button));
        game.Tap(point);
        game.Tap(point);
        game.UntilDealt();

        Assert.Equal([false], Continues(game));
        Assert.Equal(2, game.Count(EAppEvent.GAME_START));
        Assert.True(game.Shows("Level 5"));
        game.Restart();
        // The stored level is 4 where the screen says "Level 5", so the display counts one higher.
        Assert.Equal((25, 4), (game.Wallet.Coins, game.Level));
    }

    [Fact]
    public void Only_a_watched_video_multiplies_the_coins()
    {
        using var game = Win();
        game.Run(3.9f);
        game.Picture("victory");
        Assert.True(game.Shows("25") && game.Shows("Get x3"));

        game.Tap(Multiply);
        game.Step(3);
        game.CloseAd();
        game.MakeAdsWork();
        // A video closed early adds nothing and leaves the popup open, so the offer can be taken
        // again.
        Assert.Equal((25, true), (game.Wallet.Coins, game.IsOpen<UIGameVictoryScreen>()));

        game.Tap(Multiply);
        game.Step(3);
        game.WatchVideo();
        game.UntilDealt();

        // The factor applies to the whole prize: 25 x 3 = 75, of which 25 were already paid.
        Assert.Equal(75, game.Wallet.Coins);
        Assert.Equal([true], Continues(game));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    public void A_multiplier_that_adds_nothing_is_not_offered(int factor)
    {
        using var game = Win(new() { ["coins_level_win_factor"] = factor });
        game.Run(4);

        Assert.True(game.IsOpen<UIGameVictoryScreen>());
        // Looking up a button that is not there throws, which is how its absence is proved.
        Assert.Throws<InvalidOperationException>(() => game.Button(Multiply));
        Assert.Equal(25, game.Wallet.Coins);
    }

    [Fact]
    public void Leaving_while_the_popup_opens_keeps_the_coins()
    {
        using var game = Win(new() { ["lose_screen_restart_delay"] = 0 });
        game.Until(() => !game.IsClosed<UIGameVictoryScreen>());
        // Counted in frames, so that the tap falls while the popup is still opening.
        game.Step(14);

        game.Tap(Next);

        Assert.Equal((25, EScreenState.CLOSING), (game.Wallet.Coins, UIGameVictoryScreen.Instance.ScreenState));
        Assert.Equal(1, game.Count(EAppEvent.PLAYER_DATA_COINS_ADD));
    }

    [Fact]
    public void Closing_the_program_before_the_popup_pays_at_the_next_start_and_only_then()
    {
        using var game = Win();
        // The win is recorded but not yet paid; the first restart pays it, and the second must not
        // pay again.
        Assert.Equal(0, game.Wallet.Coins);

        game.Restart();
        Assert.Equal((25, 4), (game.Wallet.Coins, game.Level));
        game.Restart();
        Assert.Equal(25, game.Wallet.Coins);
    }

    private static TestGame Win(Dictionary<string, object>? remote = null)
    {
        // Null stands for no remote settings and becomes an empty dictionary.
        var game = TestGame.Start(Layout.Row(+3) with { Remote = remote ?? [] });
        game.StartLevel();
        game.WinLevel();
        return game;
    }

    /// <summary>
    /// The event's data is true when the player went on with multiplied coins and false otherwise.
    /// </summary>
    private static IEnumerable<object?> Continues(TestGame game) =>
        game.Events.Where(raised => raised.Event == EAppEvent.GAME_END_WIN_CONTINUE).Select(raised => raised.Data);
}
