/*
 * Checks the lose popup's ten-second countdown and its two ways out, revive and restart. Each test
 * gets a lost game from Lose, which plays 10 + 9 + 5 = 24, past the limit of 20. It then advances
 * game time by hand and reads the stored loss count, so the run lengths around each tap decide the
 * outcome.
 */
using Tavrel.Numbers.Screens.Game;

namespace Tavrel.Tests.Popups;

public sealed class LoseTests
{
    private const string Revive = "GAME_LOSE_button_revive";
    private const string Restart = "GAME_LOSE_button_restart";

    private static int Losses => PrefsManager.GetInt(EPrefsKey.player_games_lose);

    [Fact]
    public void The_countdown_runs_out_after_ten_seconds_and_the_level_starts_again()
    {
        using var game = Lose();
        game.MakeAdsUnavailable();
        game.UntilOpen<UIGameLoseScreen>();
        game.Run(3.3f);
        game.Picture("lose");
        Assert.True(game.Shows("6"));

        game.Tap(Revive);
        // The failed revive must not stop the clock: 3.3 + 6.5 = 9.8 seconds is still no loss, and
        // 0.3 more passes ten.
        game.Run(6.5f);
        Assert.Equal(0, Losses);
        game.Run(0.3f);
        Assert.Equal(1, Losses);

        game.UntilDealt();
        Assert.Equal((3, 10), (game.Level, game.Result));
    }

    [Fact]
    public void A_double_tap_on_restart_counts_one_loss_and_restarts_once()
    {
        using var game = Lose();
        game.Run(4);

        game.Tap(Restart);
        game.Tap(Restart);
        game.UntilDealt();

        Assert.Equal((1, 2), (Losses, game.Count(EAppEvent.GAME_START)));
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(3)]
    public void The_countdown_stands_behind_a_video_and_a_watched_one_revives(float secondsAfterShow)
    {
        using var game = Lose();
        game.Until(() => !game.IsClosed<UIGameLoseScreen>());
        game.Run(secondsAfterShow);

        game.Tap(Revive);
        // Both waits of 15 seconds outlast the countdown, so a clock running behind the video or
        // after the revive would record a loss.
        game.Run(15);
        game.WatchVideo();
        game.Run(15);

        Assert.Equal((0, 10, 1), (Losses, game.Result, game.Count(EAppEvent.GAME_START)));
        game.WinLevel();
    }

    [Fact]
    public void A_skipped_video_lets_the_countdown_go_on_from_where_it_stood()
    {
        using var game = Lose();
        game.UntilOpen<UIGameLoseScreen>();
        game.Run(7);

        game.Tap(Revive);
        game.Run(1.5f);
        game.CloseAd();
        // Only 7 + 2.5 = 9.5 seconds count; with the 1.5 behind the video it would be 11.
        game.Run(2.5f);
        Assert.Equal(0, Losses);
        game.Run(0.6f);

        Assert.Equal(1, Losses);
    }

    private static TestGame Lose()
    {
        var game = TestGame.Start(Layout.Stack(+9, +5, -1));
        game.StartLevel();
        game.Send(+9, +5);
        return game;
    }
}
