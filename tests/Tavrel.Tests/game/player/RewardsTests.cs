/*
 * Checks how RewardsController grants single items and bundles and how RewardsConverter reads
 * bundles from JSON. The first two tests run a game and compare what is returned with what the
 * wallet, the inventory or the error log holds; the last needs no game.
 */
using Newtonsoft.Json;
using Tavrel.Player;
using static Tavrel.Player.EInventoryItem;

namespace Tavrel.Tests.Player;

public sealed class RewardsTests
{
    /// <summary>
    /// Item and count decide together: zero COINS are refused while NO_ADS is granted with 0, and
    /// BOOSTER_HINT is refused even with 3. Each refusal must also be logged.
    /// </summary>
    [Theory]
    [InlineData(COINS, 10, true, 10, 0)]
    [InlineData(COINS, 0, false, 0, 0)]
    [InlineData(BOOSTER_HAMMER, 2, true, 0, 2)]
    [InlineData(BOOSTER_SWAP, -2, false, 0, 0)]
    [InlineData(BOOSTER_HINT, 3, false, 0, 0)]
    [InlineData(NO_ADS, 0, true, 0, 0)]
    public void A_reward_goes_where_it_belongs_or_is_refused(EInventoryItem item, int count, bool granted, int coins, int held)
    {
        using var game = TestGame.Start();

        Assert.Equal(granted, RewardsController.AddReward(item, count, updateCoins: true, ERewardsReason.DEFAULT));

        Assert.Equal((coins, held), (game.Wallet.Coins, game.Inventory.GetCount(item)));
        Assert.Equal(!granted, game.Errors.Contains($"RewardsController -> AddReward -> {item} - {count}"));
    }

    [Fact]
    public void A_bundle_reports_only_what_was_granted()
    {
        using var game = TestGame.Start();
        var bundle = new RewardModel("u", "chest", [new(COINS, 100), new(BOOSTER_HINT, 2), new(BOOSTER_X2, 0), new(COINS, 5)]);

        // The two coin entries are added up, 100 + 5 = 105. The refused entries between them are
        // left out and do not stop the rest.
        Assert.Equal(new() { [COINS] = 105 }, RewardsController.AddReward(bundle, ERewardsReason.DEFAULT, updateCoins: true));
        // A bundle without items gives null and not an empty dictionary, so callers have to allow
        // for that.
        Assert.Null(RewardsController.AddReward(new RewardModel("u", "empty"), ERewardsReason.DEFAULT, updateCoins: true));
        Dictionary<EInventoryItem, int> refused = new() { [BOOSTER_CLONE] = 1 };
        Assert.False(RewardsController.AddRewards(refused, updateCoins: true, ERewardsReason.DEFAULT));
        Assert.Equal(105, game.Wallet.Coins);
    }

    [Fact]
    public void Bundles_are_read_from_members_named_after_the_items()
    {
        // The 7 is not an object and is skipped, as is the unknown member swords. Member names
        // match in any case, and COINS comes out first although booster_x2 stands before it.
        const string Json = """[7, {"uid": "u", "id": "chest", "active": true, "booster_x2": 2, "Coins": 30, "swords": 1}]""";

        var bundle = Assert.Single(JsonConvert.DeserializeObject<List<RewardModel>>(Json, new RewardsConverter())!);

        Assert.Equal(("u", "chest", true), (bundle.UID, bundle.RewardId, bundle.Active));
        Assert.Equal([(COINS, 30), (BOOSTER_X2, 2)], bundle.RewardItems.Select(entry => (entry.EntityType, entry.EntityCount)));
        // An object in place of the list is read as an empty list, not as an error.
        Assert.Empty(JsonConvert.DeserializeObject<List<RewardModel>>("{}", new RewardsConverter())!);
    }
}
