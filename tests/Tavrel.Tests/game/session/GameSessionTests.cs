/*
 * Follows whole games through the session: winning, losing, reviving, restarting, quitting, saving
 * and timing. A game starts at 10, cards add to the result, clearing the table wins and going
 * above 20 loses. The outcome is fixed when the deciding card lands, but its popup comes later,
 * and many tests act in that gap or during the card's flight. Layouts are therefore chosen for
 * their sums, such as 9 and 1 to win at exactly 20 or 9 and 2 to lose at 21. Results are read from
 * the game, the stored counters and the logged events, whose counts expose anything that happens
 * twice.
 */
using System.Globalization;
using Tavrel.Numbers;
using Tavrel.Numbers.Boosters;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Screens.Achievements;
using Tavrel.Screens.LevelsMap;
using Tavrel.Screens.LuckyWheel;
using Tavrel.Screens.Settings;

namespace Tavrel.Tests.Game.Session;

public sealed class GameSessionTests
{
    /// <summary>
    /// The points at which a game is cut off, each with something still on its way: a card, or the
    /// popup of a decided game.
    /// </summary>
    public enum EMoment
    {
        CardInFlight,
        CardMovingToTheHoldCell,
        MaxInFlight,
        LossPending,
        WinPending,
    }

    public enum ECover
    {
        Wheel,
        Video,
    }

    [Fact]
    public void The_last_card_wins_at_twenty_and_advances_the_level_at_once()
    {
        using var game = TestGame.StartPlaying(Layout.Stack(+9, +1));

        game.Send(+9, +1);

        Assert.Equal([EAppEvent.GAME_END, EAppEvent.GAME_CLASSIC_END_WIN, EAppEvent.GAME_END_WIN], Endings(game));
        // Asserted without advancing time, so the level and the win count must change with the
        // landing and not with the popup.
        Assert.Equal((4, 1, false), (game.Level, PrefsManager.GetInt(EPrefsKey.player_games_win), game.Session.IsGame));
        Assert.Contains("result='win'", Assert.Single(game.Reported("appmetrica", "level_finish")));
        game.Run(1.7f);
        Assert.True(game.IsClosed<UIGameVictoryScreen>());
        game.UntilOpen<UIGameVictoryScreen>();
    }

    [Fact]
    public void The_last_card_loses_at_twenty_one_and_a_revive_then_wins()
    {
        using var game = TestGame.StartPlaying(Layout.Stack(+9, +2));

        game.Send(+9, +2);
        game.Run(1);
        game.Picture("table-out-of-range");
        // One second after the landing the loss is known, but its popup is still to come.
        Assert.True(game.Session.Lose && game.IsClosed<UIGameLoseScreen>());
        game.Revive();

        // Both cards are already played, so once the revive puts the result back to 10 the empty
        // table counts as won, and no loss is recorded.
        Assert.Equal((10, 4, 0), (game.Result, game.Level, game.Count(EAppEvent.GAME_END_LOSE)));
        Assert.Equal(1, GameDataController.Instance.Data.ReviveCount);
    }

    [Fact]
    public void A_loss_is_counted_once_and_never_as_a_classic_win()
    {
        using var game = TestGame.StartPlaying(Layout.Stack(+9, +2, +1));
        game.Send(+9, +2);
        // The hold cell still takes a card while the loss is pending; the restart after giving up
        // has to empty it.
        game.Park(game.Card(+1));

        game.GiveUp();

        Assert.Equal([EAppEvent.GAME_END, EAppEvent.GAME_END_LOSE], Endings(game));
        Assert.Equal((3, 10, 1), (game.Level, game.Result, PrefsManager.GetInt(EPrefsKey.player_games_lose)));
        Assert.Contains("result='lose'", Assert.Single(game.Reported("appmetrica", "level_finish")));
        Assert.True(game.Table.HoldCell.IsEmpty);
    }

    [Theory]
    [InlineData(EMoment.CardInFlight, false)]
    [InlineData(EMoment.CardInFlight, true)]
    [InlineData(EMoment.CardMovingToTheHoldCell, true)]
    [InlineData(EMoment.MaxInFlight, false)]
    [InlineData(EMoment.LossPending, false)]
    [InlineData(EMoment.LossPending, true)]
    [InlineData(EMoment.WinPending, false)]
    [InlineData(EMoment.WinPending, true)]
    public void Nothing_of_a_game_reaches_past_a_restart_or_a_quit(EMoment moment, bool quit)
    {
        // The 50 coins are the price of one Max, which the MaxInFlight case needs.
        using var game = TestGame.StartPlaying(Layout.Row(+9, +5, -7) with { Coins = 50 });
        // Both decided cases use all the numbers with care: 10 + 9 + 5 = 24 loses, while 9, -7, 5
        // passes through 19, 12 and 17 and clears the table.
        Action reach = moment switch
        {
            EMoment.CardInFlight => () => game.Tap(game.Card(+9)),
            EMoment.CardMovingToTheHoldCell => () => game.Drag(game.Card(+9), game.Table.HoldCell),
            EMoment.MaxInFlight => () => Array.ForEach([game.Table.MaxHolder, game.Table.MaxHolder], game.Tap),
            EMoment.LossPending => () => game.Send(+9, +5),
            EMoment.WinPending => () => game.Send(+9, -7, +5),
            _ => throw new ArgumentOutOfRangeException(nameof(moment)),
        };
        reach();
        // Taken right after the action, so a card still in flight is not included; if it landed
        // after the cut, the count would rise.
        var moves = game.Count(EAppEvent.GAME_MOVE_END);

        if (quit)
        {
            game.Session.LeaveGame();
            game.Session.StopGame(save: true, close: true, force: true);
            game.Run(1.2f);
            game.StartLevel();
        }
        else
        {
            game.Session.RestartGame(force: true);
        }

        // Long enough for a leftover flight to land or a pending popup to open in the new game.
        game.Run(4);
        Assert.Equal((10, 3, moves), (game.Result, game.OpenCards.Count, game.Count(EAppEvent.GAME_MOVE_END)));
        Assert.True(game.IsClosed<UIGameLoseScreen>() && game.IsClosed<UIGameVictoryScreen>());
        // Quitting before a win counts as one loss, also when the loss was already pending. A
        // forced restart counts none, and a game already won cannot turn into a loss.
        Assert.Equal(quit && moment != EMoment.WinPending ? 1 : 0, game.Count(EAppEvent.GAME_END_LOSE));
    }

    [Theory]
    [InlineData(+1)]
    [InlineData(+2)]
    public void Settings_opened_during_the_deciding_flight_make_way_for_the_ending(int lastCard)
    {
        using var game = TestGame.StartPlaying(Layout.Stack(+9, lastCard));
        game.Send(+9);
        game.Tap(game.Card(lastCard));
        // The card is still in the air here, so the settings open before the game is decided.
        game.Run(0.2f);

        UISettingsScreen.Instance.Show();
        game.Run(1);

        Assert.True(game.IsClosed<UISettingsScreen>());
    }

    [Theory]
    [InlineData(ECover.Wheel)]
    [InlineData(ECover.Video)]
    public void The_lose_popup_waits_until_nothing_covers_it(ECover cover)
    {
        using var game = TestGame.StartPlaying(Layout.Stack(+9, +2, +1));
        game.Send(+9, +2);

        // The setup gives no coins, so MIN is paid for with a video, which then covers the table.
        game.Tap(cover == ECover.Video ? "MIN" : nameof(UILuckyWheelButton));
        // Far longer than the popup's usual delay, so only the cover can be holding it back.
        game.Run(15);
        Assert.True(game.Session.Lose && game.IsClosed<UIGameLoseScreen>());

        if (cover == ECover.Video)
            game.WatchVideo();
        else
            UILuckyWheelScreen.Instance.Hide();
        game.Revive();
        Assert.Equal((10, 0), (game.Result, game.Count(EAppEvent.GAME_END_LOSE)));
    }

    [Theory]
    [InlineData(+1)]
    [InlineData(+2)]
    public void A_level_decided_behind_the_map_ends_in_its_popup_though_the_current_level_is_tapped(int lastCard)
    {
        var won = lastCard == +1;
        using var game = TestGame.StartPlaying(Layout.Stack(+9, lastCard));
        game.Send(+9);
        game.Tap(game.Card(lastCard));
        game.Tap("Achievements");
        game.Run(4);
        Assert.True(game.IsClosed<UIGameLoseScreen>() && game.IsClosed<UIGameVictoryScreen>());

        // Single throws unless exactly one point on the map carries the number, so the tap cannot
        // silently miss.
        game.Tap(Scenes.FindAll<UILevelCellItem>().Single(point => point.ItemData?.LevelNumber == 3));
        game.UntilClosed<UIAchievementsScreen>();
        if (won)
        {
            game.UntilOpen<UIGameVictoryScreen>();
            Assert.Equal(25, game.Wallet.Coins);
            game.NextLevel();
        }
        else
        {
            game.GiveUp();
        }

        var ending = won ? EAppEvent.GAME_END_WIN_CONTINUE : EAppEvent.GAME_END_LOSE;
        // Exactly one ending and two starts: the first game and the one that follows it. A tap
        // that started the level itself would add a third start or lose the ending.
        Assert.Equal((won ? 4 : 3, 1, 2), (game.Level, game.Count(ending), game.Count(EAppEvent.GAME_START)));
    }

    [Fact]
    public void A_won_table_sells_nothing_more()
    {
        using var game = TestGame.StartPlaying(Layout.Stack(+1) with { Coins = 50 });
        // A single +1 makes 11 and clears the table, so the game is won well below 20.
        game.Send(+1);

        game.Tap(game.Table.MinHolder);

        Assert.Equal(50, game.Wallet.Coins);
    }

    [Fact]
    public void The_background_saves_the_game_and_is_not_counted_as_play_but_the_level_starts_afresh()
    {
        using var game = TestGame.StartPlaying(Layout.Stack(+4, +1) with { Coins = 50 });
        var start = Clock.Time;
        game.Tap(game.Table.MinHolder);
        game.Send(+4);

        game.Background(TimeSpan.FromMinutes(10));
        game.Run(5);
        // Going to the background once more brings the counted time up to date before it is read.
        game.Background(TimeSpan.Zero);

        var saved = GameDataController.LoadData(EGameMode.CLASSIC)!;
        Assert.Equal(50, saved.SoftSpend);
        // Counted play may exceed the game clock since the start by up to a second, for play
        // before that reading; the ten minutes away would add 600.
        Assert.InRange(GameDataController.Instance.Data.Time - (Clock.Time - start), 0, 1);

        game.Restart();
        game.StartLevel();
        // The save keeps the spending, but starting the level deals it anew: the result is 10
        // rather than 14, and no continue is logged.
        Assert.Equal((10, 0), (game.Result, game.Count(EAppEvent.GAME_CONTINUE)));
    }

    /// <summary>Twenty minutes of play in Berlin, from ten to three in the night on which the clock changes.</summary>
    [Theory]
    [InlineData("2026-10-25T00:50Z")] // 2:50 summer time to 2:10 winter time
    [InlineData("2026-03-29T00:50Z")] // 1:50 winter time to 3:10 summer time
    [InlineData("2026-06-10T00:50Z")]
    public void A_stretch_of_play_counts_its_real_time_across_a_change_of_daylight_saving(string from)
    {
        var start = DateTimeOffset.Parse(from, CultureInfo.InvariantCulture);
        using var game = TestGame.StartPlaying(new GameSetup { Zone = Zones.Berlin, Now = start.AddMinutes(-1) });
        game.SetClock(start);
        // Closes the stretch played so far, so the difference below covers the twenty minutes
        // alone.
        game.Background(TimeSpan.Zero);
        var played = GameDataController.Instance.Data.Time;

        game.SetClock(start.AddMinutes(20));
        game.Background(TimeSpan.Zero);

        // Local clock readings would give minus 40 minutes in October and 80 in March; the elapsed
        // time is 1200 seconds in all three cases.
        Assert.Equal(20 * 60, GameDataController.Instance.Data.Time - played, tolerance: 0.01);
    }

    [Fact]
    public void A_start_leaves_a_running_game_alone_unless_it_is_forced()
    {
        using var game = TestGame.StartPlaying(Layout.Stack(+4, +1));
        game.Send(+4);

        game.Session.StartGame(EGameMode.CLASSIC, EFieldMode.RANDOM);
        Assert.Equal(14, game.Result);

        game.Session.StartGame(EGameMode.CLASSIC, EFieldMode.RANDOM, force: true);
        Assert.Equal((10, 2), (game.Result, game.Count(EAppEvent.GAME_START)));
    }

    [Fact]
    public void The_developer_page_skips_levels_hands_out_cards_and_ends_games()
    {
        using var game = TestGame.StartPlaying();

        game.TapDev(EDevGroup.GAME, "5lvl");
        game.TapDev(EDevGroup.GAME, "Add MAX");
        game.TapDev(EDevGroup.GAME, "hard");
        // Five levels on from 3 is 8.
        Assert.Equal((8, EGameDifficultType.hard), (game.Session.FieldController!.Level.Index, FieldController.DifficultType));
        Assert.True(game.Table.MaxHolder.Card.IsRunning);

        game.TapDev(EDevGroup.GAME, "Win");
        // The second tap hits a game that is already won and must not advance the level again, so
        // it ends at 9 and not 10.
        game.TapDev(EDevGroup.GAME, "Win");
        Assert.Equal(9, game.Level);
    }

    [Fact]
    public void A_new_player_is_taught_plays_on_and_finds_everything_again_after_a_restart()
    {
        // A null level makes a player without progress, who gets the tutorial first.
        using var game = TestGame.Start(Layout.Stacks([+9, +8], [+5, -3], [-6]) with { Level = null });
        game.FinishTutorial();
        Assert.Equal((3, 100 + (3 * 25)), (game.Level, game.Wallet.Coins));

        game.Send(+9, +5);
        game.GiveUp();
        game.Send(+9, +5);
        // Here +9 and +5 are gone and the result is back at 10, with +8, -3 and -6 left to play.
        game.Revive();
        game.Park(game.Card(+8));
        game.Discard(game.Card(-3));
        game.UseHolder(game.Table.MaxHolder);
        game.Send(-6);
        // Max raised the result to 20 and -6 left 14, so +8 would make 22; Min has to bring it
        // down first.
        game.UseHolder(game.Table.MinHolder);
        game.Send(+8);
        game.NextLevel();

        game.Restart();
        game.Run(2);
        // Max and Min cost 50 each and the win pays 25.
        Assert.Equal((4, 175 - 50 - 50 + 25, false), (game.Level, game.Wallet.Coins, game.Session.IsGame));
    }

    /// <summary>
    /// Compares enum values, so it depends on the order in which the events are declared: one moved
    /// out of this range would vanish from the assertions.
    /// </summary>
    private static IEnumerable<EAppEvent> Endings(TestGame game) => game.Events.Select(raised => raised.Event)
        .Where(raised => raised is >= EAppEvent.GAME_END and <= EAppEvent.GAME_CLASSIC_END_WIN);
}
