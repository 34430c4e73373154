/*
 * Checks that the coin balance is changed, limited, announced and stored as it should be. Each
 * test starts a TestGame with a given stored balance, changes it through the wallet or the
 * developer menu, and compares the balance with the expected one. Where storage matters,
 * game.Restart comes first, so that the balance is read back from what was saved.
 */
using Tavrel.Player;

namespace Tavrel.Tests.Player;

public sealed class WalletTests
{
    [Theory]
    [InlineData(ERewardsReason.GAME_VICTORY, EAppEvent.PLAYER_DATA_COINS_ADD_BY_GAME)]
    [InlineData(ERewardsReason.GAME_LEADERBOARD_REWARD, EAppEvent.PLAYER_DATA_COINS_ADD_BY_GAME)]
    [InlineData(ERewardsReason.APP_SHOP_ITEM, EAppEvent.PLAYER_DATA_COINS_ADD_BY_PURCHASE)]
    [InlineData(ERewardsReason.ADS_REWARDED, EAppEvent.PLAYER_DATA_COINS_ADD_BY_ADS)]
    [InlineData(ERewardsReason.GAME_VICTORY_INCREASE, null)]
    public void Added_coins_are_stored_and_announced_with_their_source(ERewardsReason reason, EAppEvent? source)
    {
        using var game = TestGame.Start(new GameSetup { Coins = 5 });
        // Drops what was raised during the start, so that the exact comparison below sees only the
        // events of AddCoins.
        game.Events.Clear();

        game.Wallet.AddCoins(20, update: true, animated: true, reason);

        EAppEvent?[] expected = [EAppEvent.PLAYER_DATA_COINS_ADD, source];
        // OfType drops a null source, so GAME_VICTORY_INCREASE expects the general event alone.
        // Otherwise the general event has to come before the one for the source.
        Assert.Equal(expected.OfType<EAppEvent>(), game.Events.Select(raised => raised.Event));
        Assert.All(game.Events, raised => Assert.Equal(20, raised.Data));
        Assert.Contains($"'{reason}'", Assert.Single(game.Reported("firebase", "CoinsIncrease")));
        game.Restart();
        Assert.Equal(25, game.Wallet.Coins);
    }

    [Theory]
    [InlineData(25, false, 0)]
    [InlineData(30, false, 25)]
    [InlineData(-5, false, 25)]
    [InlineData(10, true, 25)]
    public void Spending_takes_the_whole_price_or_nothing(int price, bool unlimited, int left)
    {
        using var game = TestGame.Start(new GameSetup { Coins = 25 });
        DevProperties.UnlimCoins.Value = unlimited;

        var taken = game.Wallet.DecCoins(price, update: true, animated: true, ERewardsReason.BOOSTER_MIN);

        // A price counts as taken only if the balance fell below 25. With unlimited coins DecCoins
        // therefore returns false and raises no event, just as for a price that is too high or
        // negative.
        Assert.Equal((left < 25, left), (taken, game.Wallet.Coins));
        Assert.Equal(taken ? 1 : 0, game.Count(EAppEvent.PLAYER_DATA_COINS_DEC));
    }

    /// <summary>
    /// A stored -40 counts as 0, so adding 10 gives 10. Adding -50 is ignored instead of emptying
    /// the wallet, and a sum beyond the largest int stops there.
    /// </summary>
    [Theory]
    [InlineData(-40, 10, 10)]
    [InlineData(40, -50, 40)]
    [InlineData(int.MaxValue - 1, 10, int.MaxValue)]
    public void The_balance_neither_overflows_nor_turns_negative(int stored, int added, int balance)
    {
        using var game = TestGame.Start(new GameSetup { Coins = stored });

        game.Wallet.AddCoins(added, update: true, animated: true, ERewardsReason.DEV);

        Assert.Equal(balance, game.Wallet.Coins);
    }

    [Fact]
    public void A_data_wipe_leaves_no_coins_to_be_written_back()
    {
        using var game = TestGame.Start(new GameSetup { Coins = 500 });
        VictoryCoins.Owe(25);

        game.TapDev(EDevGroup.APP, "Clear Data");
        game.UntilMainScene();
        game.TapDev(EDevGroup.APP, "+5");
        game.Restart();

        // Only the 5 coins added after the wipe may be left: 505 would mean that the old balance
        // was written back, 30 that the 25 owed were still paid.
        Assert.Equal(5, game.Wallet.Coins);
        Assert.False(PrefsManager.HasKey(EPrefsKey.player_current_level));
    }
}
