/*
 * Checks how the counters of a classic game are saved, loaded, cleared and used for booster
 * prices. The storage tests read or write the saved text directly through Stored and let the
 * static methods of GameDataController do the other half. The counters sit on the shared
 * controller instance, so a TestGame is started before they are touched.
 */
using Tavrel.Numbers;
using Tavrel.Player;

namespace Tavrel.Tests.Game.Data;

public sealed class GameDataTests
{
    /// <summary>
    /// A single cell, so that a save has a field to restore. It must stay a constant because
    /// attribute arguments below are built from it.
    /// </summary>
    private const string Cell = """[{"n":3,"a":true}]""";

    /// <summary>
    /// Goes past the controller to the raw text under the classic mode's key, so that a test can
    /// plant broken saves. A missing entry reads as an empty string.
    /// </summary>
    private static string Stored
    {
        get => PrefsManager.GetString(EPrefsKey.game_save_data, "CLASSIC", defaultValue: "");
        set => PrefsManager.SetString(EPrefsKey.game_save_data, "CLASSIC", value);
    }

    [Fact]
    public void A_card_game_is_saved_in_the_stored_format_and_never_validates()
    {
        using var game = TestGame.Start();
        using var field = new BareField();
        var data = GameDataController.Instance.Data;
        data.AddScore(7);
        data.AddTime(12.5f);
        data.IncReviveCount();
        data.AddSoftSpend(50);
        data.IncBoosterUse(EInventoryItem.BOOSTER_X2, 2);
        data.IncBoosterUse(EInventoryItem.BOOSTER_SWAP);

        GameDataController.SaveData(field.Model, GameDataController.Instance);

        // The whole text is compared, so the order of keys, the null and the zero counters belong
        // to the format. A swap count of 1 shows that an increment without an amount adds one.
        Assert.Equal(
            """{"gm":1,"fm":1,"cs":[],"rn":null,"score":7,"time":12.5,"matches":0,"rev":1,"sspend":50,"boosters":"""
            + """{"revert_used":0,"hammer_used":0,"x2_used":2,"swap_used":1}}""",
            Stored);
        // The save exists but its cell list is empty, so it is found without validation and
        // refused with it.
        Assert.True(GameDataController.HasSaves(field.Model, validate: false));
        Assert.False(GameDataController.HasSaves(field.Model, validate: true));
    }

    /// <summary>
    /// A save whose boosters entry is null still loads: the other counters return and the booster
    /// count reads 0.
    /// </summary>
    [Theory]
    [InlineData("""{"x2_used":2}""", 2)]
    [InlineData("null", 0)]
    public void A_save_with_cells_brings_its_counters_back(string boosters, int x2Uses)
    {
        using var game = TestGame.Start();
        using var field = new BareField();
        var data = GameDataController.Instance.Data;
        // With two dollar signs, single braces are plain JSON and only double braces insert a
        // value.
        Stored = $$"""{"gm":1,"fm":1,"cs":{{Cell}},"score":7,"time":3.5,"matches":4,"rev":1,"sspend":50,"boosters":{{boosters}}}""";

        Assert.True(GameDataController.LoadData(field.Model, GameDataController.Instance));

        Assert.Equal((7, 3.5f, 4, 1, 50), (data.Score, data.Time, data.Matches, data.ReviveCount, data.SoftSpend));
        Assert.Equal(x2Uses, data.GetBoosterUse(EInventoryItem.BOOSTER_X2));
        // The last two events are compared in order: the field is reported as loaded before the
        // counters are.
        Assert.Equal([(EAppEvent.GAME_FIELD_LOAD, field.Model), (EAppEvent.GAME_DATA_LOAD, null)], game.Events[^2..]);
    }

    /// <summary>
    /// Covers empty text, broken JSON, a zero mode in either of the two mode keys, and a missing
    /// cell list.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ cut off")]
    [InlineData($$"""{"gm":0,"fm":1,"cs":{{Cell}}}""")]
    [InlineData($$"""{"gm":1,"fm":0,"cs":{{Cell}}}""")]
    [InlineData("""{"gm":1,"fm":1,"cs":null}""")]
    public void A_save_that_does_not_fit_is_deleted(string text)
    {
        using var game = TestGame.Start();
        using var field = new BareField();
        (Stored, game.AllowExceptions) = (text, true);

        Assert.False(GameDataController.LoadData(field.Model, GameDataController.Instance));
        // Validation is off here, so a save that was merely refused, but left in storage, would be
        // found.
        Assert.False(GameDataController.HasSaves(EGameMode.CLASSIC, validate: false));
    }

    [Fact]
    public void A_deal_clears_the_counters()
    {
        using var game = TestGame.Start();
        var data = GameDataController.Instance.Data;
        // Every counter compared below starts off zero, so one that the deal forgot would show.
        data.SetLoadData(new() { Score = 1, Time = 20, Revive = 3, SoftSpend = 4, Boosters = new() { BoosterX2Used = 5 } });

        game.StartLevel();

        Assert.Equal((0, 0f, 0, 0, 0), (data.Score, data.Time, data.ReviveCount, data.SoftSpend, data.Boosters.Count));
    }

    /// <summary>
    /// A power of 9 still gives the swap its plain price, 11 is past the threshold and 500 is far
    /// enough to meet the limit. The hammer, 200 coins in a new game, stops at 1200. The hint has
    /// no coin price and gives 0.
    /// </summary>
    [Theory]
    [InlineData(EInventoryItem.BOOSTER_REVERT, 0, 50)]
    [InlineData(EInventoryItem.BOOSTER_SWAP, 9, 225)]
    [InlineData(EInventoryItem.BOOSTER_X2, 11, 300)]
    [InlineData(EInventoryItem.BOOSTER_HAMMER, 500, 1200)]
    [InlineData(EInventoryItem.BOOSTER_HINT, 20, 0)]
    public void Boosters_grow_dearer_past_the_ninth_power_up_to_a_limit(EInventoryItem item, int highestPower, int price) =>
        Assert.Equal(price, new GameDataController { Data = { MaxNumPowMerged = highestPower } }.GetPriceForBooster(item));
}
