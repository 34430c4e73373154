/*
 * Plays the tutorial levels, numbered from 0 to 2, by following the hand that points out the next
 * gesture. StartAt writes the level into the preferences before the game starts and waits for the
 * deal, and the tests then follow, disobey, lose, leave or reload the tutorial. The outcome is
 * read from the result, the coins, the logged events and the saved level. Finishing the tutorial
 * pays 100 start coins on top of 25 for a level won.
 */
using Tavrel.Numbers;
using Tavrel.Numbers.Screens.Game;

namespace Tavrel.Tests.Game.Tutorial;

public sealed class TutorialTests
{
    /// <summary>
    /// Asks for the instance at the moment of use, so it holds no reference across a scene reload.
    /// </summary>
    private static UIGameTutorScreen Overlay => UIGameTutorScreen.Instance;

    [Fact]
    public void Following_the_hand_meets_every_step_and_ends_with_the_start_coins()
    {
        using var game = StartAt(0);
        // The wait lets the step appear before its text is checked. The term doubles as the
        // failure message, so a failed run names the step.
        void Meet(string picture, string term)
        {
            game.Run(0.8f);
            Assert.True(game.Shows(Localizer.Translate(term)!), term);
            game.Picture(picture);
        }

        Meet("tutorial-1-pick", "TUTOR_text_take_card");
        game.FollowHand();
        game.FollowHand();
        Meet("tutorial-2-sum", "TUTOR_sum_text");
        game.FollowTutorialLevel();
        game.NextLevel();

        // The steps of this level begin only after +3 and +5, which bring the result to 18.
        game.Send(+3, +5);
        Meet("tutorial-3-hold", "TUTOR_text_hold_card");
        game.FollowHand();
        Meet("tutorial-4-discard", "TUTOR_text_delete_card");
        game.FollowTutorialLevel();
        game.NextLevel();

        game.Send(+9);
        Meet("tutorial-5-take-min", "TUTOR_text_min_use");
        game.FollowHand();
        Meet("tutorial-6-send-min", "TUTOR_text_min_add");
        game.FollowHand();
        // Min sets the result from 19 to 1, and the Max holder has come into view by then.
        Assert.Equal((1, true), (game.Result, game.Table.MaxHolder.IsShowing));
        game.FollowTutorialLevel();
        game.NextLevel();

        Assert.Equal((false, null), (GameTutorController.IsActive, UIGameTutorScreen.Loaded));
        Assert.Equal((100 + (3 * 25), 0), (game.Wallet.Coins, game.Count(EAppEvent.FULLSCREEN_ADS_STARTED)));
        Assert.All(game.Table.Boosters, booster => Assert.True(booster.IsShowing));

        // The balance of 175 must survive a further win, which shows that the start coins are not
        // paid again.
        game.WinLevel();
        Assert.Equal(175, game.Wallet.Coins);
    }

    [Fact]
    public void The_first_level_allows_only_the_card_under_the_hand_and_only_onto_the_result()
    {
        using var game = TestGame.Start(GameSetup.NewPlayer);
        // The cards rest and the fade is gone, but there is no hand yet. The tap on the right card
        // in this gap must be ignored as well.
        game.Until(() => game.Session.IsGame && game.Card(+5).IsAtRest && game.IsClosed<UIFadeScreen>());
        Assert.Null(game.Hand);
        game.Tap(game.Card(+5));

        game.WatchHand();
        game.Send(-3);
        game.Park(game.Card(+5));
        game.Run(0.3f);
        game.Discard(game.Card(+5));

        // Neither the early tap nor the wrong card, the parking or the discard may count as a
        // move.
        Assert.Equal(0, game.Count(EAppEvent.GAME_MOVE_END));
    }

    [Fact]
    public void A_step_lets_no_card_reach_the_result_until_it_is_done()
    {
        using var game = StartAt(1);
        game.Send(+3, +5);

        game.Send(+6);
        game.Drag(game.Card(+6), game.Table.ResultCell);
        game.Run(0.3f);
        game.Discard(game.Card(+6));

        // The 18 and the two moves come from +3 and +5. All three attempts with +6 were refused,
        // and the step still waits for its card to be held.
        Assert.Equal((18, 2, true), (game.Result, game.Count(EAppEvent.GAME_MOVE_END), Overlay.WaitHold));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    public void A_loss_in_any_step_starts_the_steps_of_the_level_over(int level, int gestures)
    {
        using var game = StartAt(level);
        // Plays the cards that lead up to the first step of the level; level 0 opens with its step
        // and needs none.
        game.Send(level switch { 0 => [], 1 => [+3, +5], _ => [+9] });
        for (var i = 0; i < gestures; i++)
            game.FollowHand();

        game.TapDev(EDevGroup.GAME, "Lose");
        game.GiveUp();

        // Nothing that a step had raised above the fade may be left there after the loss.
        Assert.Empty(game.Session.AfterTutorFadeTransform.Children);
        // The count is 2 however many gestures came before the loss, so the steps begin again from
        // the first.
        Assert.Equal(2, game.FollowTutorialLevel());
        Assert.Equal((level + 1, 0), (game.Level, game.Count(EAppEvent.FULLSCREEN_ADS_STARTED)));
    }

    [Fact]
    public void A_tutorial_that_is_left_goes_on_at_its_level_and_saves_no_game()
    {
        using var game = StartAt(1);
        game.Send(+3, +5);

        game.Restart();
        game.UntilDealt();

        // The result is back at 10 from 18, so the level was dealt anew and not resumed.
        Assert.Equal((true, 1, 10), (GameTutorController.IsActive, game.Level, game.Result));
        Assert.False(GameDataController.HasSaves(EGameMode.CLASSIC, validate: false));
    }

    [Fact]
    public void Reloading_the_scene_in_a_step_starts_the_level_over_with_one_tutorial()
    {
        using var game = StartAt(2);
        game.Send(+9);

        ApplicationController.ReloadScene();
        game.Step(2);
        game.FinishTutorial();

        // Only the last level was won, hence one payment of 25. A tutorial surviving the reload
        // next to the new one would log its completion twice.
        Assert.Equal((1, 100 + 25), (game.Count(EAppEvent.TUTORIAL_COMPLETED), game.Wallet.Coins));
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(-1, 3)]
    [InlineData(int.MinValue, 3)]
    public void A_player_past_the_tutorial_levels_is_neither_taught_nor_given_the_start_coins(int level, int next)
    {
        using var game = TestGame.Start(At(level));
        game.Run(2);
        Assert.False(GameTutorController.IsActive || game.Session.IsGame);

        game.StartLevel();
        // A negative level must be lifted past the tutorial, not clamped to 0, where teaching
        // would start.
        Assert.InRange(game.Session.FieldController!.Level.Index, LevelConfig.Instance.TutorLevelsCount, int.MaxValue);
        game.WinLevel();
        Assert.Equal(0, game.Wallet.Coins);

        // A win on a damaged level leads past the tutorial too, in this run and the next.
        game.NextLevel();
        Assert.Equal((next, false), (game.Session.FieldController!.Level.Index, GameTutorController.IsActive));
        game.Restart();
        Assert.Equal((next, false), (FieldConfig.GetCurrentLevel(EGameMode.CLASSIC), GameTutorController.IsActive));
    }

    /// <summary>
    /// Goes through GetKey so that the value lands under the key the game reads.
    /// </summary>
    private static GameSetup At(int level) =>
        GameSetup.NewPlayer with { Prefs = prefs => prefs.SetInt(PrefsManager.GetKey(EPrefsKey.player_current_level), level) };

    private static TestGame StartAt(int level)
    {
        var game = TestGame.Start(At(level));
        game.UntilDealt();
        return game;
    }
}
