/*
 * Checks the shop catalogue: the products it ships with, the effect of remote JSON on it, and the
 * reading of price texts and product ids. Apart from the check of id ranges, a test starts a
 * TestGame and then reads the shared ShopDataConfigs.Instance. Remote data comes in through
 * SetShopInfo on a running game or through the Remote setup given at the start. Results are often
 * flattened into strings or tuples, so one assertion covers several fields.
 */
using Tavrel.Player;
using Tavrel.Screens.Shop;
using Tavrel.Sdks.Store;
using Tavrel.Shop;
using static Tavrel.Shop.EInAppPurchaseItem;

namespace Tavrel.Tests.Meta.Shop;

public sealed class CatalogueTests
{
    /// <summary>
    /// What the month plan holds when a remote entry is refused. The layout must match the string
    /// that the plan test builds from period, trial and once rewards.
    /// </summary>
    private const string AuthoredMonth = "MONTH 0, COINS 1000, LUCKY_WHEEL_SPIN 5";

    private static ShopDataConfigs Catalogue => ShopDataConfigs.Instance;

    [Fact]
    public void Every_product_has_a_price_and_a_name_and_promises_only_what_a_player_can_use()
    {
        using var game = TestGame.Start();

        Assert.All(Enum.GetValues<EInAppPurchaseItem>().Except([NONE]), product =>
        {
            var entry = Assert.IsAssignableFrom<BaseShopItem>(Catalogue.GetStoreItemByIds(product));
            Assert.True(entry.TryGetPriceString(out var shown, out _, out _));
            Assert.Equal(FormattableString.Invariant($"{entry.GetPriceNumber():F2}"), shown);
            Assert.NotNull(Localizer.Translate(ShopKit.TitleTerm(product)));
        });
        // Order sorts by enum value, so the expected list must stand in ascending value too.
        Assert.Equal(
            [EInventoryItem.NO_ADS, EInventoryItem.COINS, EInventoryItem.LUCKY_WHEEL_SPIN],
            Catalogue.ShopItems.SelectMany(item => item.GetRewards).Select(reward => reward.EntityType).Distinct().Order());
        Assert.All(Catalogue.SubscriptionItems, plan =>
        {
            Assert.Empty(plan.DailyRewards);
            Assert.Equal(EGameBooster.NO_ADS, Assert.Single(plan.Boosters).EntityType);
            Assert.NotNull(Localizer.Translate($"IAP/{plan.ItemId}_Price"));
        });
    }

    [Fact]
    public void Remote_products_update_or_join_the_catalogue_and_unknown_ones_are_skipped()
    {
        using var game = TestGame.Start();
        // The left operand runs first, so the sum is the catalogue's size before the removal.
        // C_COINS_T5 is taken out so that the remote entry has to add it again.
        var count = Catalogue.ShopItems.RemoveAll(item => item.ItemId == C_COINS_T5) + Catalogue.ShopItems.Count;

        // Product keys count by exact name or by number: 101 is C_COINS_T1, while the lower-case
        // key, the 7 and the null entry change nothing. Reward keys are looser: "coins" and a
        // padded 151 are accepted, but GEMS, the padded COINS and the combined name leave no
        // trace.
        Catalogue.SetShopInfo("""
            { "items": {
                "C_COINS_T2": { "discount": 20 },
                "c_coins_t3": { "discount": 1 }, "7": { "discount": 1 }, "C_COINS_T4": null,
                "101": { "profit_text": "Hot",
                    "rewards": { "coins": 7, " 151 ": 2, "GEMS": 9, " COINS": 3, "COINS, LUCKY_WHEEL_SPIN": 4 } },
                "C_COINS_T5": { "rewards": { "COINS": 1 } } } }
            """);

        // C_COINS_T2 keeps its coins because its entry has no rewards, but the profit text it
        // leaves out ends up empty.
        Assert.Equal((20, "", "COINS 1850"), Describe(C_COINS_T2));
        Assert.Equal((0, "+40%", "COINS 3600"), Describe(C_COINS_T3));
        Assert.Equal((0, "Hot", "COINS 7, LUCKY_WHEEL_SPIN 2"), Describe(C_COINS_T1));
        Assert.Equal((count, C_COINS_T5), (Catalogue.ShopItems.Count, Catalogue.ShopItems[^1].ItemId));

        static (int, string, string) Describe(EInAppPurchaseItem product)
        {
            var item = Catalogue.GetStoreItemById(product)!;
            return (item.Discount, item.ProfitText, string.Join(", ", item.GetRewards.Select(it => $"{it.EntityType} {it.EntityCount}")));
        }
    }

    [Fact]
    public void A_remote_plan_loses_its_trial_but_keeps_the_period_and_the_lists_it_leaves_out()
    {
        const string Plans = """{ "items": { "S_SUBS_WEEK_T1": { "rewards": { "once": [null, { "item": 100, "count": 5 }] } } } }""";
        using var game = TestGame.Start(new GameSetup { Remote = { ["shop_subscriptions"] = Plans } });

        var plan = Catalogue.GetSubscriptionItemByItemId(S_SUBS_WEEK_T1)!;

        Assert.Equal((false, ESubscriptionPeriod.WEEK, 1), (plan.HasTrial, plan.SubscriptionPeriod, plan.Boosters.Count));
        Assert.Equal(5, Assert.Single(plan.OnceRewards).EntityCount);
    }

    /// <summary>
    /// Period and item are raw JSON, hence the inner quotes. An empty period keeps MONTH and still
    /// applies the rest, giving MONTH 9, COINS 7. A combined name such as "WEEK, DAY" costs the
    /// plan its whole entry, even the trial of 9, and the authored terms remain.
    /// </summary>
    [Theory]
    [InlineData("S_SUBS_MONTH_T1", "\"week\"", "\"coins\"", "WEEK 9, COINS 7")]
    [InlineData("S_SUBS_MONTH_T1", "\" Week \"", "\" COINS\"", "WEEK 9, COINS 7")]
    [InlineData("1011", "2", "\"100\"", "WEEK 9, COINS 7")]
    [InlineData("S_SUBS_MONTH_T1", "\"\"", "100", "MONTH 9, COINS 7")]
    [InlineData("S_SUBS_MONTH_T1", "\"WEEK, DAY\"", "100", AuthoredMonth)]
    [InlineData("S_SUBS_MONTH_T1", "2", "\"COINS, LUCKY_WHEEL_SPIN\"", AuthoredMonth)]
    [InlineData("s_subs_month_t1", "2", "100", AuthoredMonth)]
    [InlineData(" S_SUBS_MONTH_T1", "2", "100", AuthoredMonth)]
    public void A_remote_plan_is_named_exactly_and_gives_its_period_and_items_by_one_name_in_any_case_or_a_number(
        string product, string period, string item, string terms)
    {
        var plans = $$"""
            { "items": { "{{product}}": {
                "trial_period": 9, "subscription_period": {{period}}, "rewards": { "once": [{ "item": {{item}}, "count": 7 }] } } } }
            """;
        using var game = TestGame.Start(new GameSetup { Remote = { ["shop_subscriptions"] = plans } });
        game.AllowExceptions = true;

        var plan = Catalogue.GetSubscriptionItemByItemId(S_SUBS_MONTH_T1)!;

        var once = plan.OnceRewards.Select(reward => $"{reward.EntityType} {reward.EntityCount}");
        Assert.Equal(terms, string.Join(", ", [$"{plan.SubscriptionPeriod} {plan.TrialPeriod}", .. once]));
    }

    [Fact]
    public void The_last_fetched_catalogue_holds_from_the_start_of_the_next_run()
    {
        const string Items = """{ "items": { "C_COINS_T1": { "discount": 15 } } }""";
        // The first run is held before its first frame and then driven to the main scene. After
        // Restart the test reads the discount without another step of its own.
        using var game = TestGame.Start(new GameSetup { Remote = { ["shop_items"] = Items }, StopBeforeFirstFrame = true });
        game.UntilMainScene();

        game.Restart();

        Assert.Equal(15, Catalogue.GetStoreItemById(C_COINS_T1)!.Discount);
    }

    [Theory]
    [InlineData("shop_items", "{ not json")]
    [InlineData("shop_items", """{ "items": { "C_COINS_T1": { "rewards": { "COINS": "many" } } } }""")]
    [InlineData("shop_subscriptions", """{ "items": [1] }""")]
    public void A_malformed_remote_catalogue_is_logged_and_the_shop_opens_with_what_it_had(string key, string value)
    {
        using var game = TestGame.Start(new GameSetup { Remote = { [key] = value } });
        game.AllowExceptions = true;

        game.Open(UIShopScreen.Instance);

        Assert.StartsWith("Json", Assert.Single(game.Exceptions));
        Assert.True(game.Shows("500"));
        Assert.Equal(6, Catalogue.SubscriptionItems.Count);
    }

    /// <summary>
    /// The listed amount is 0, so the number has to come from the text. "$4.99" splits into $ and
    /// 4.99 and reads as 4.99; "4,99 €" splits too, but its number is 0.
    /// </summary>
    [Theory]
    [InlineData("$4.99", "$|4.99|", 4.99f)]
    [InlineData("4,99 €", "|4,99| €", 0)]
    [InlineData("free", null, 0)]
    [InlineData("", null, 0)]
    public void Without_a_decimal_price_the_price_text_is_split_and_read(string text, string? parts, float number)
    {
        using var game = TestGame.Start();
        game.Store.Listings[nameof(C_COINS_T1)] = new StoreListing(0, text, "EUR");
        var product = InAppPurchasesManager.GetProductByItemId(C_COINS_T1)!;

        var isSplit = product.TryGetPriceString(out var price, out var prefix, out var postfix);

        Assert.Equal((parts is not null, parts ?? "||"), (isSplit, $"{prefix}|{price}|{postfix}"));
        Assert.Equal(number, product.GetPriceNumber());
    }

    /// <summary>
    /// The cast accepts numbers without a named member, so edges can be probed: 10, 100, 1000, 2000
    /// and 3000 belong to no category.
    /// </summary>
    [Fact]
    public void Categories_follow_the_ranges_of_the_ids() => Assert.Equal(
        "none noads none soft none subs none offer none",
        string.Join(' ', new[] { 10, 11, 100, 101, 1000, 1999, 2000, 2021, 3000 }.Select(id => ((EInAppPurchaseItem)id).GetStringType())));
}
