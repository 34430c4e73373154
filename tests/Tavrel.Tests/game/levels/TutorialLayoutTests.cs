/*
 * Checks that the first three layouts lead into the situations the tutorial needs and are won
 * afterwards whatever is played. Each test passes a level and a lesson, the fixed opening moves
 * with their checks, to AssertEveryEndingWins. That method deals the level, repeats the lesson and
 * then tries each order of the cards that remain.
 */
using Tavrel.Numbers;

namespace Tavrel.Tests.Game.Levels;

/// <summary>The tutorial's steps come at fixed moves, so its layouts must bring about what each step talks of.</summary>
public sealed class TutorialLayoutTests
{
    [Fact]
    public void The_first_level_is_won_in_any_order_after_the_two_cards_that_the_hand_shows() => AssertEveryEndingWins(0, field =>
    {
        Assert.Equal(field.Model.DeckDatas.Select(deck => deck.Cards[^1]), field.Model.ActiveCards);
        field.Send(field.Model.DeckDatas[0].Cards[^1]);
        field.Send(field.Model.DeckDatas[1].Cards[^1]);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_second_level_gets_stuck_twice_and_is_won_in_any_order_after_the_discard(int firstChoice)
    {
        // These are positions among the active cards. 0 is left out because the parked card must
        // not be the next one played.
        foreach (var rescue in new[] { 1, 2 })
        {
            AssertEveryEndingWins(1, field =>
            {
                Assert.Equal(2, field.Open.Length);
                field.Send(field.Model.ActiveCards[firstChoice]);
                field.Send(Assert.Single(field.Model.ActiveCards));
                field.Park(StuckCard(field));
                field.Discard(StuckCard(field));

                // The parked card was stuck at this very result, so one from the table has to go first.
                field.Send(field.Model.ActiveCards[rescue]);
            });
        }
    }

    [Fact]
    public void The_third_level_gets_stuck_at_once_and_is_won_in_any_order_after_the_MIN_card() => AssertEveryEndingWins(2, field =>
    {
        field.Send(Assert.Single(field.Model.ActiveCards));
        // Called only for its assertions: the field must be stuck at this point, whichever card is
        // reported.
        StuckCard(field);
        field.Send(field.Model.BoosterMinCard);
    });

    private static CardData StuckCard(BareField field)
    {
        // Stuck is not lost: LooseState reports a card, but the sum can still be added to, so a
        // booster or the discard can help.
        Assert.True(field.Model.LooseState(out var card) && field.Model.CanAddToSum);
        return Assert.IsType<CardData>(card);
    }

    private static void AssertEveryEndingWins(int level, Action<BareField> lesson)
    {
        using var game = TestGame.Start();
        using var field = new BareField();
        Explore([]);
        Assert.DoesNotContain(0, field.Model.DeckDatas.SelectMany(deck => deck.ForceValues));

        // Walks through the choices depth first. The field is shared by all branches, so each call
        // deals again and replays the lesson and the choices so far. After [1] with two open cards
        // it goes on to [1, 0] and [1, 1]; with none open the branch ends. As each step has its
        // own call, the range check covers the results along the way too.
        void Explore(int[] choices)
        {
            field.Deal(level);
            lesson(field);
            Assert.True(field.Model.HaveActiveCards(), "the level ends before the lesson does");
            Array.ForEach(choices, choice => field.Send(field.Model.ActiveCards[choice]));
            Assert.InRange(field.Result, 1, 20);
            foreach (var next in Enumerable.Range(0, field.Open.Length))
                Explore([.. choices, next]);
        }
    }
}
