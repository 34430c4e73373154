/*
 * Checks by sampling which numbers the field draws for its cards at each difficulty. PlayMany
 * plays 300 random games and records every draw together with the result and the open cards at
 * that moment; the tests then filter these records. Two tests call NumberCreation directly on a
 * fixed table instead. The draws are random, so shares are checked within a tolerance, while rules
 * must hold for each draw.
 */
using Tavrel.Analytics;
using Tavrel.Numbers;

namespace Tavrel.Tests.Game.Field;

public sealed class CardNumberTests
{
    /// <summary>
    /// The zeros leave the numbers for the game to draw. Four piles of ten give forty draws a game,
    /// with up to four cards open at once.
    /// </summary>
    private static readonly GameSetup FourLongPiles = Layout.Stacks(new int[10], new int[10], new int[10], new int[10]);

    [Fact]
    public void A_normal_game_draws_all_numbers_alike_and_few_specials_one_at_a_time()
    {
        var draws = PlayMany(EGameDifficultType.normal);
        var counts = draws.Where(draw => draw.Number.IsNumber()).CountBy(draw => draw.Number).ToDictionary();

        Assert.Equal(Enumerable.Range(-9, 19).Except([0]), counts.Keys.Order());
        // About 12000 draws spread over 18 numbers make 600 or more for each, enough to keep
        // chance well within the 30 percent allowed.
        Assert.InRange(counts.Values.Max(), 0, counts.Values.Min() * 1.3);
        // The specials sort as Min 100, Max 101 and Mid 102, hence this order.
        Assert.Equal([Layout.Min, Layout.Max, Layout.Mid], draws.Select(draw => draw.Number).Except(counts.Keys).Order());
        // The maximum must be exactly 4: some game reaches the limit and none goes past it.
        Assert.Equal(4, draws.Where(draw => draw.Number.IsSpecial()).CountBy(draw => draw.Game).Max(game => game.Value));
        Assert.DoesNotContain(draws, draw => draw.Number.IsSpecial() && draw.BesideSpecial);
    }

    [Fact]
    public void An_easy_game_keeps_the_result_and_the_open_cards_in_range_whenever_a_number_can()
    {
        var draws = PlayMany(EGameDifficultType.easy);

        Assert.All(draws.Where(draw => draw.CanBeKind), draw => Assert.True(draw.IsKind, draw.ToString()));
        Assert.Contains(draws, draw => draw.Number.IsSpecial());
    }

    [Fact]
    public void A_hard_game_pushes_the_way_of_the_open_cards_from_its_third_card_on()
    {
        var against = PlayMany(EGameDifficultType.hard).Where(draw => draw.Number.IsNumber() && draw.Number * draw.OpenSum < 0);

        // The first card meets no open numbers, so its product is 0 and it is not counted. The
        // second may go against the open sum; from the third on none does.
        Assert.Equal([2], against.Select(draw => draw.Ordinal).Distinct());
    }

    [Theory]
    [InlineData(0, 0.4)]
    [InlineData(4, 0.6)]
    [InlineData(10, 0.8)]
    public void A_light_game_draws_like_a_normal_one_more_often_as_the_streak_grows(int winStreak, double normalShare)
    {
        // The open special keeps other specials from being drawn. Their values of 100 and more
        // would otherwise count as positive.
        using var game = TestGame.Start(Layout.Stack(Layout.Mid));
        using var field = new BareField();
        AnalyticsController.Instance.AdditionalData.WinStreak = winStreak;
        field.Model.ResultNumber.SetInitialNumber(20);

        // At 20 an easy draw is never positive, and half of the normal ones are.
        var positive = Enumerable.Range(0, 4000).Count(_ => field.Model.NumberCreation(first: false) > 0);

        // Half of the normal draws are positive, so dividing by half of the 4000 gives the normal
        // share: 1200 positive draws make 1200 / 2000 = 0.6.
        Assert.Equal(normalShare, positive / 2000.0, tolerance: 0.05);
    }

    [Fact]
    public void A_parked_special_lets_another_come_up()
    {
        using var game = TestGame.Start(Layout.Stack(Layout.Max));
        using var field = new BareField();
        bool DrawsSpecial() => Enumerable.Range(0, 200).Any(_ => field.Model.NumberCreation(first: false).IsSpecial());

        Assert.False(DrawsSpecial());
        // Parking takes the special out of the cards that block another one, though it has not
        // been played.
        field.Park(field.Card(Layout.Max));
        Assert.True(DrawsSpecial());
    }

    /// <summary>Clears the table again and again in a random order, reviving as often as it takes.</summary>
    private static List<Draw> PlayMany(EGameDifficultType difficulty)
    {
        using var game = TestGame.Start(FourLongPiles);
        using var field = new BareField();
        FieldController.DifficultType = difficulty;
        List<Draw> draws = [];
        // The handler below captures both variables themselves, so it sees the changes that the
        // loop makes to them.
        var (deal, ordinal) = (0, 0);
        field.Numbered += card =>
        {
            // The card just numbered is left out, so the record shows the table as it was when the
            // number was chosen.
            var others = field.Model.ActiveCards.Except([card]).Select(other => other.Number).ToList();
            var openSum = others.Where(number => number.IsNumber()).Sum();
            draws.Add(new Draw(deal, ++ordinal, card.Number, field.Result, openSum, others.Exists(number => number.IsSpecial())));
        };

        for (; deal < 300; deal++, ordinal = 0)
        {
            for (field.Deal(); field.Model.HaveActiveCards();)
            {
                field.Send(Chance.Pick(field.Model.ActiveCards));
                // A result outside 1 to 20 would end the game; setting it back to the middle lets
                // every pile be played to its end.
                if (!field.Model.ResultNumber.NumberInGoodRange())
                    field.Model.ResultNumber.ResetNumber(ResultNumberCellData.Mid);
            }
        }

        return draws;
    }

    private sealed record Draw(int Game, int Ordinal, int Number, int Result, int OpenSum, bool BesideSpecial)
    {
        /// <summary>
        /// A number from -9 to 9 can bring the sum into 1 to 20 only if the sum lies between -8 and
        /// 29. For example, 29 still works with -9, while 30 would leave 21.
        /// </summary>
        public bool CanBeKind => Result + OpenSum is >= 1 - 9 and <= 20 + 9;

        /// <summary>
        /// A special counts as kind whatever the sum is, because it sets the result instead of
        /// adding to it.
        /// </summary>
        public bool IsKind => Number.IsSpecial() || Result + OpenSum + Number is >= 1 and <= 20;
    }
}
