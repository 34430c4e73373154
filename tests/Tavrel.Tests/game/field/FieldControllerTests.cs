/*
 * Checks the rules of the card field on small layouts with fixed numbers: which cards are open,
 * what a card does to the result, when a game is stuck and which level is dealt. BareField moves
 * the cards: Launch leaves one in flight, Send lands it on the result, and Park sets it aside. The
 * result starts at 10 and has to stay within 1 to 20. Number cards add to it, while Min, Mid and
 * Max set it to 1, 10 and 20.
 */
using Tavrel.Analytics;
using Tavrel.Numbers;

namespace Tavrel.Tests.Game.Field;

public sealed class FieldControllerTests
{
    /// <summary>A +1 under both a +2 and a +3.</summary>
    private static readonly GameSetup Roof = Layout.Of(
        [[new(0, 100, Id: 1, CoveredBy: [2, 3], Number: +1), new(-100, 0, Id: 2, Number: +2), new(100, 0, Id: 3, Number: +3)]]);

    [Fact]
    public void A_stack_opens_card_by_card_and_a_move_ends_with_the_new_result_and_the_next_card()
    {
        using var game = TestGame.Start(Layout.Stack(+4, -9, Layout.Max, Layout.Min, Layout.Mid));
        using var field = new BareField();
        List<string> heard = [];
        field.Model.ResultNumber.OnChangeNumber += (number, kind) => heard.Add($"{kind} {number}");
        field.Model.onMoveEnd += () => heard.Add($"open [{string.Join(' ', field.Open)}] at {field.Model.GetLevelProgress() * 100:0}%");

        // Starting at 10, the result goes 14, 5, 20, 1, 10. Each of the five cards adds 20 percent
        // of progress, and by the time a move ends the next card is already open.
        field.Send(+4, -9, Layout.Max, Layout.Min, Layout.Mid);

        Assert.Equal(
            [
                "Plus 14", "open [-9] at 20%", "Minus 5", "open [101] at 40%", "Special 20", "open [100] at 60%",
                "Special 1", "open [102] at 80%", "Special 10", "open [] at 100%",
            ],
            heard);
        Assert.Equal(5, game.Count(EAppEvent.GAME_MOVE_END));
        Assert.False(field.Model.HaveActiveCards());
    }

    [Fact]
    public void A_card_in_flight_still_covers_but_a_parked_one_does_not()
    {
        using var game = TestGame.Start(Roof);
        using var field = new BareField();

        field.Launch(field.Card(+3));
        field.Park(field.Card(+2));
        // The +1 stays shut because the flying +3 still covers it, although the parked +2 no
        // longer does.
        Assert.Equal([+2, +3], field.Open);
        // Parking ends a move, hence the one event, but neither changes the result nor counts as
        // progress.
        Assert.Equal((10, 0f, 1), (field.Result, field.Model.GetLevelProgress(), game.Count(EAppEvent.GAME_MOVE_END)));

        field.Send(+3);
        Assert.Equal([+2, +1], field.Open);

        // A parked card can still be played: 10 + 3 + 1 + 2 = 16.
        field.Send(+1, +2);
        Assert.Empty(field.Open);
        Assert.Equal(16, field.Result);
    }

    [Fact]
    public void A_new_deal_keeps_nothing_of_the_game_before()
    {
        using var game = TestGame.Start(Roof);
        using var earlier = new BareField();
        // Leaves one card discarded, one landed and one parked and then launched, so that each of
        // these states could leak into the next deal.
        earlier.Discard(earlier.Card(+2));
        earlier.Send(+3);
        earlier.Park(earlier.Card(+1));
        earlier.Launch(earlier.Card(+1));

        using var field = new BareField();
        // The covered card reads 0 because its number is given only when it opens.
        Assert.Equal([(0, false), (2, true), (3, true)], field.Model.Level.Cards.Select(card => (card.Number, card.Opened)));
        Assert.All(field.Model.Level.Cards, card => Assert.True(card is { Active: true, InDeck: true, Flying: false }));

        field.Send(+2);
        field.Launch(field.Card(+3));
        // The earlier model's own flying +1 takes 19 to 20, which is allowed. If it also counted
        // the +3 launched in the new game, it would reach 23 and refuse.
        earlier.Model.ResultNumber.SetInitialNumber(19);
        Assert.True(earlier.Model.CanAddToSum, "the earlier model heard of a card of this game");
        Assert.Equal(12, field.Result);

        field.Deal();
        // At 20 a +3 still counted as flying would go out of range, so permission to add proves
        // that the deal forgot it.
        field.Model.ResultNumber.SetInitialNumber(20);
        Assert.True(field.Model.CanAddToSum, "a card of the last deal still counts as flying");
    }

    /// <summary>
    /// From 10, +9 and +1 reach 20 and pass, while +9 and +2 reach 21 and fail; -9 reaches 1 and
    /// passes, and a further -1 reaches 0 and fails. A special passes alone but not together with a
    /// +1.
    /// </summary>
    [Theory]
    [InlineData(true, +9, +1)]
    [InlineData(false, +9, +2)]
    [InlineData(true, -9)]
    [InlineData(false, -9, -1)]
    [InlineData(true, Layout.Max)]
    [InlineData(false, Layout.Mid, +1)]
    public void A_card_may_follow_only_while_those_in_flight_leave_the_result_in_range(bool expected, params int[] flying)
    {
        // The +5 stays on the table as the card that would follow, and it is not part of the sum.
        using var game = TestGame.Start(Layout.Row([.. flying, +5]));
        using var field = new BareField();

        Array.ForEach(flying, number => field.Launch(field.Card(number)));

        Assert.Equal(expected, field.Model.CanAddToSum);
        Assert.False(field.Model.IsWinState());
    }

    [Fact]
    public void The_booster_cards_set_the_result_and_end_no_move()
    {
        using var game = TestGame.Start(Layout.Stack(+1));
        using var field = new BareField();

        // The booster cards belong to the model and not to the layout, so playing them opens
        // nothing and leaves the dealt +1 in place.
        field.Send(field.Model.BoosterMaxCard);
        Assert.Equal(20, field.Result);
        field.Send(field.Model.BoosterMinCard);

        Assert.Equal((1, 0), (field.Result, game.Count(EAppEvent.GAME_MOVE_END)));
        Assert.Equal([+1], field.Open);
    }

    [Fact]
    public void The_stuck_card_is_the_lowest_on_a_pile_once_no_open_card_fits()
    {
        // The second coordinate decides which card is lowest: +8 at -100, then +9 and Max at 0,
        // then +7 at 100.
        using var game = TestGame.Start(Layout.Of(
            [new(-300, 100, Number: +7)], [new(-100, -100, Number: +8)], [new(100, 0, Number: +9)], [new(300, 0, Number: Layout.Max)]));
        using var field = new BareField();
        int? Stuck() => field.Model.LooseState(out var card) ? card?.Number : null;

        // At 19 no number fits, but the open Max does, so the game is not stuck until Max has been
        // played and the result is 20.
        field.Model.ResultNumber.SetInitialNumber(19);
        Assert.Null(Stuck());
        field.Send(Layout.Max);
        Assert.Equal(+8, Stuck());
        // A parked card is no longer on a pile, so the next lowest, +9, is named instead.
        field.Park(field.Card(+8));
        Assert.Equal(+9, Stuck());
        // At 13 the +7 makes exactly 20 and fits, which ends the stuck state.
        field.Model.ResultNumber.SetInitialNumber(13);
        Assert.Null(Stuck());
    }

    [Fact]
    public void Past_the_last_level_every_deal_draws_a_layout_that_is_not_the_tutorials()
    {
        using var game = TestGame.Start();
        using var field = new BareField();
        var (levels, statistics) = (LevelConfig.Instance, AnalyticsController.Instance.AdditionalData);

        // The last index is still dealt as it stands and is not marked as random.
        field.Deal(levels.Count - 1);
        Assert.Equal((levels.Count - 1, false), (field.Model.Level.Index, statistics.RandomLevel));

        // A damaged stored level below the first is as far out of range as one past the last.
        int[] outOfRange = [levels.Count, int.MaxValue, -1, int.MinValue];
        HashSet<int> drawn = [];
        // Each of the four values is dealt 250 times. The check after the loop needs every allowed
        // layout to turn up, so the number of deals must stay large compared with the number of
        // levels.
        for (var deal = 0; deal < 1000; deal++)
        {
            field.Deal(outOfRange[deal % outOfRange.Length]);
            drawn.Add(field.Model.Level.Index);
            Assert.True(statistics.RandomLevel);
        }

        // The range runs from the first level after the tutorial to the last, so a tutorial layout
        // or a missing one would both show.
        Assert.Equal(Enumerable.Range(levels.TutorLevelsCount, levels.Count - levels.TutorLevelsCount), drawn.Order());
    }

    /// <summary>
    /// Adding one to int.MaxValue would wrap to a negative level, so the step has to end on a
    /// positive one below it. A stored -7 leads to 3 and not to -6.
    /// </summary>
    [Theory]
    [InlineData(-7, 3)]
    [InlineData(int.MaxValue, int.MaxValue - 1)]
    public void A_win_on_a_damaged_stored_level_leads_to_one_that_can_be_shown(int stored, int next)
    {
        using var game = TestGame.Start(new GameSetup { Level = stored });

        FieldConfig.IncCurrentLevel(EGameMode.CLASSIC);

        Assert.Equal(next, FieldConfig.GetCurrentLevel(EGameMode.CLASSIC));
    }
}
