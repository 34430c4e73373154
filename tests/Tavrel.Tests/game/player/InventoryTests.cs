/*
 * Checks how the inventory counts, announces, stores and reloads its items, with BOOSTER_REVERT as
 * the example. The first test changes counts in a running game and restarts it; the second plants
 * stored text before the start and shows by one increment what survived.
 */
using Tavrel.Player;
using static Tavrel.Player.EInventoryItem;

namespace Tavrel.Tests.Player;

public sealed class InventoryTests
{
    [Fact]
    public void Counts_are_stored_by_name_and_never_go_below_zero()
    {
        using var game = TestGame.Start();
        List<int> announced = [];
        game.Inventory.onChangeInventoryItemCount += (_, count) => announced.Add(count);

        game.Inventory.Increment(BOOSTER_REVERT, 3);
        game.Inventory.Decrement(BOOSTER_REVERT, 4);
        game.Inventory.Decrement(BOOSTER_REVERT, 1);

        // Taking 4 from 3 is refused as a whole, yet the unchanged 3 is announced again.
        Assert.Equal([3, 3, 2], announced);
        Assert.Equal(0, game.Inventory.GetCoinsPrice(BOOSTER_REVERT));
        Assert.Contains("""
            "BOOSTER_REVERT":{"count":2,"default_count":0,"coins_price":25}
            """, PrefsManager.GetString(EPrefsKey.player_data_inventory));
        game.Restart();
        Assert.Equal(2, game.Inventory.GetCount(BOOSTER_REVERT));
    }

    /// <summary>
    /// Item names are read in any case or as a number, and a bad price does not cost the count: 2 +
    /// 1 = 3. A count of -7 starts from 0, and the largest int stays as it is instead of
    /// overflowing.
    /// </summary>
    [Theory]
    [InlineData("""{"items": {"booster_revert": {"count": 2}, "SWORD": {"count": 9}}}""", 3)]
    [InlineData("""{"items": {"202": {"count": 2, "coins_price": "dear"}}}""", 3)]
    [InlineData("""{"items": {"BOOSTER_REVERT": {"count": -7}}}""", 1)]
    [InlineData("""{"items": {"BOOSTER_REVERT": {"count": 2147483647}}}""", int.MaxValue)]
    [InlineData("""{"items": {"BOOSTER_REVERT": null}}""", 1)]
    [InlineData("""{"items": null}""", 1)]
    [InlineData("""{"items": 4}""", 1)]
    [InlineData("not JSON", 1)]
    public void A_stored_inventory_keeps_what_can_be_read_of_it(string stored, int afterOneMore)
    {
        var key = PrefsManager.GetKey(InventoryController.PrefsKey);
        using var game = TestGame.Start(new GameSetup { Prefs = prefs => prefs.SetString(key, stored) });
        game.AllowExceptions = stored == "not JSON";

        game.Inventory.Increment(BOOSTER_REVERT);

        Assert.Equal(afterOneMore, game.Inventory.GetCount(BOOSTER_REVERT));
    }
}
