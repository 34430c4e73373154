/*
 * Tests the reward for the place reached in last week's leaderboard. StartWeekAfter sends a score,
 * moves the clock on by seven days and restarts, so that the week with the score has become the
 * past one. The tests compare coins and wheel spins before and after the popup, since the reward
 * must arrive once on whichever way it is taken. The last test covers the parsing of the reward
 * text alone.
 */
using Tavrel.Backend;
using Tavrel.Player;
using Tavrel.Screens.Leaderboard;

namespace Tavrel.Tests.Meta.Leaderboard;

public sealed class LeaderboardRewardTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Last_weeks_reward_is_granted_once_whether_claimed_or_closed(bool claim)
    {
        using var game = StartWeekAfter(score: 115);
        var (coins, spins) = Holdings(game);
        Open(game);
        if (claim)
        {
            game.Picture("leaderboard-reward");
            game.Tap("LEADERBOARD_reward_claim");
            // The second tap must not pay again.
            game.Tap("LEADERBOARD_reward_claim");
            game.Run(0.6f);
        }

        // Closing without a claim pays as well, so both cases expect the same 300 coins and 2
        // spins.
        game.Tap(claim ? "BUTTON_Ok" : "Close");
        game.UntilClosed<UILeaderboardRewardScreen>();
        Assert.Equal((coins + 300, spins + 2), Holdings(game));

        game.Restart();
        Open(game);
        // The page still shows last week's ranking but no longer offers the claim.
        Assert.Equal((true, false), (game.Shows("Rival 1"), game.Shows("Claim")));
        game.Tap("BUTTON_Ok");
        Assert.Equal((coins + 300, spins + 2), Holdings(game));
    }

    [Fact]
    public void A_claim_that_is_undone_is_made_on_closing_once()
    {
        using var game = StartWeekAfter(score: 115);
        var (coins, spins) = Holdings(game);
        Open(game);
        // The write that marks the reward as claimed throws, and the whole claim must be undone
        // with it. Otherwise the retry on closing would pay a second time.
        game.BreakNextWrite(EPrefsKey.player_leaderboard_reward_claim);
        game.Tap("LEADERBOARD_reward_claim");
        game.Run(0.6f);
        Assert.Contains("InvalidOperationException: a faulty listener", game.Exceptions);
        Assert.Equal((coins, spins), Holdings(game));

        game.Tap("BUTTON_Ok");
        game.UntilClosed<UILeaderboardRewardScreen>();
        Assert.Equal((coins + 300, spins + 2), Holdings(game));

        Open(game);
        Assert.False(game.Shows("Claim"));
        game.Tap("BUTTON_Ok");
        Assert.Equal((coins + 300, spins + 2), Holdings(game));
    }

    [Fact]
    public void A_player_who_did_not_take_part_gets_an_empty_page_and_nothing_else()
    {
        // A score of 0 counts as not having taken part.
        using var game = StartWeekAfter(score: 0);
        var before = Holdings(game);
        Open(game);
        game.Picture("leaderboard-reward-none");
        Assert.Equal((true, false), (game.Shows("You did not take part\nlast week."), game.Shows("Claim")));

        game.Tap("Close");
        Assert.Equal(before, Holdings(game));
    }

    [Theory]
    [InlineData("250", "COINS 250")]
    [InlineData("""{"COINS": 50, "NO_SUCH_ITEM": 2, "BOOSTER_X2": 1}""", "COINS 50, BOOSTER_X2 1")]
    [InlineData("""{"coins": 500}""", "COINS 500")]
    [InlineData("""{" COINS": 500}""", "COINS 500")]
    [InlineData("""{"100": 500}""", "COINS 500")]
    [InlineData("""{"COINS": 5, "100": 6}""", "COINS 6")]
    [InlineData("""{"COINS, BOOSTER_X2": 3, "booster_revert": 2}""", "BOOSTER_REVERT 2")]
    [InlineData("{}", "COINS 0")]
    [InlineData("a chest", "COINS 0")]
    public void A_reward_text_is_a_map_of_items_or_a_number_of_coins(string text, string counts) =>
        Assert.Equal(counts, string.Join(", ", LeaderboardReward.Parse(text).Select(entry => $"{entry.Key} {entry.Value}")));

    /// <summary>
    /// Unknown items are skipped, while case and surrounding spaces do not matter. The key "100" is
    /// the number of COINS, so it overrides an earlier "COINS" entry. Two names joined by a comma
    /// are rejected. Text without a usable entry becomes 0 coins, so the map is not left empty.
    /// </summary>
    private static TestGame StartWeekAfter(int score)
    {
        // The score must be uploaded before the clock moves, or it would count for the new week.
        var game = TestGame.Start();
        game.FillBoard(12);
        PlayFabController.Instance.AddLeaderboardScore(score, upload: true);
        game.SetClock(TestHost.StartTime.AddDays(7));
        game.Restart();
        return game;
    }

    private static void Open(TestGame game)
    {
        UILeaderboardRewardScreen.Instance.Show();
        game.Run(0.6f);
    }

    private static (int Coins, int Spins) Holdings(TestGame game) =>
        (game.Wallet.Coins, game.Inventory.GetCount(EInventoryItem.LUCKY_WHEEL_SPIN));
}
