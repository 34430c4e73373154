/*
 * Checks what the shop and its offer screens show and where they lead. The tests open a screen,
 * read its texts in order with TextsOf, tap through it and look at the raised events. Whether a
 * video offer follows the shop is decided on closing, from the remote threshold, the player's
 * coins and what was done during the visit; VideoOfferFollows plays such a visit from opening to
 * closing.
 */
using Tavrel.Numbers.Screens.Game;
using Tavrel.Screens.LuckyWheel;
using Tavrel.Screens.Shop;
using Tavrel.Screens.Subscriptions;
using Tavrel.Sdks.Store;
using Tavrel.Shop;
using static Tavrel.Shop.EInAppPurchaseItem;

namespace Tavrel.Tests.Meta.Shop;

public sealed class ShopScreenTests
{
    private const string Threshold = "ads_rewrd_shop_close_show_less_gems_count";

    [Fact]
    public void The_shop_shows_its_packs_announces_itself_and_leads_to_the_plans()
    {
        using var game = TestGame.Start(new GameSetup { Coins = 340 });
        game.Events.Clear();

        game.Open(UIShopScreen.Instance);
        Assert.Equal([EAppEvent.UI_SCREEN_SHOW, EAppEvent.UI_SCREEN_SHOP_SHOW], game.Events.Select(raised => raised.Event));
        game.Picture("shop");
        Assert.Equal(["1850", "$2.99", "+20%"], TestGame.TextsOf(game.Button(nameof(C_COINS_T2))));
        // The old price is worked back from the discount: 19.99 / (1 - 0.50) = 39.98.
        Assert.Equal(["20000", "$19.99", "$39.98", "-50%"], TestGame.TextsOf(game.Button(nameof(C_COINS_T5))));

        game.Tap("Plans");
        game.UntilOpen<UISubscription3Screen>();
        game.Tap("Close");
        game.UntilClosed<UISubscription3Screen>();
        game.Tap("Close");
        game.UntilClosed<UIShopScreen>();
        // Two hides are counted, as the shop gives way once to the plans and is later closed
        // itself.
        Assert.Equal(2, game.Count(EAppEvent.UI_SCREEN_SHOP_HIDE));
    }

    [Fact]
    public void A_product_that_the_store_does_not_know_shows_no_price_and_cannot_be_bought()
    {
        using var game = TestGame.Start();
        // With both the listing and the catalogue entry gone, the button is still there but shows
        // -1 for the amount and the NoPrice text.
        game.Store.Listings.Remove(nameof(C_COINS_T5));
        ShopDataConfigs.Instance.ShopItems.RemoveAll(item => item.ItemId == C_COINS_T5);
        game.Open(UIShopScreen.Instance);
        Assert.Equal(["-1", ShopKit.NoPrice], TestGame.TextsOf(game.Button(nameof(C_COINS_T5))));

        game.Tap(C_COINS_T5);
        game.UntilOpen<UIMessageScreen>();

        Assert.True(game.ShowsPurchaseError && game.IsClosed<UIStoreSheet>() && !UIShopScreen.Instance.IsBlocked);
    }

    /// <summary>
    /// The offer follows when coins are strictly below the threshold, so 99 of 100 brings it and
    /// 100 does not. A threshold of -1 brings it whatever the coins, as with 5000, and 0 turns it
    /// off.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(-1, 5000, true)]
    [InlineData(100, 99, true)]
    [InlineData(100, 100, false)]
    public void The_video_offer_follows_the_shop_while_coins_are_below_the_threshold(int threshold, int coins, bool follows)
    {
        using var game = TestGame.Start(new GameSetup { Coins = coins, Remote = { [Threshold] = threshold } });

        Assert.Equal(follows, VideoOfferFollows(game, visit: game.Events.Clear));
        Assert.Equal([EAppEvent.UI_SCREEN_HIDE, EAppEvent.UI_SCREEN_SHOP_HIDE], game.Events.Take(2).Select(raised => raised.Event));
    }

    [Fact]
    public void A_purchase_or_a_video_spares_the_player_the_video_offer_for_that_visit_only()
    {
        using var game = TestGame.Start(new GameSetup { Remote = { [Threshold] = -1 } });
        bool FollowsAfter(string button, Action finish) => VideoOfferFollows(game, () =>
        {
            game.Tap(button);
            finish();
        });

        // The three visits share one game, and the cancelled purchase comes last on purpose: it
        // shows that the earlier purchase and video do not count for later visits.
        Assert.False(FollowsAfter(nameof(C_COINS_T1), game.ConfirmPurchase));
        Assert.False(FollowsAfter("CoinsForVideo", game.WatchVideo));
        Assert.True(FollowsAfter(nameof(C_COINS_T1), game.CancelPurchase));
    }

    [Fact]
    public void The_developer_page_opens_every_offer_the_plans_and_the_wheel()
    {
        using var game = TestGame.Start();

        Visit<UIOfferNoadsScreen>("NoAds", "offer-no-ads");
        Visit<UIOfferSpecialScreen>("Special", "offer-special");
        Visit<UIOfferBeginnerScreen>("Beginner", "offer-beginner");
        Visit<UIOfferNewYearScreen>("NewYear", "offer-new-year");
        Visit<UISubscription3Screen>("Subs3");
        Visit<UILuckyWheelScreen>("Show");

        void Visit<T>(string caption, string? picture = null)
            where T : IScreen
        {
            game.TapDev(EDevGroup.UI, caption);
            game.UntilOpen<T>();
            game.Run(0.3f);
            if (picture is not null)
                game.Picture(picture);
            game.Tap("Close");
            game.UntilClosed<T>();
        }
    }

    /// <summary>
    /// A discount of 25 gives 2.99 / 0.75 = 3.99 in the currency form of the price text, or bare
    /// when that text has no number. From 100 up there is no price to work back to, so just the
    /// badge remains; 0 and below show neither.
    /// </summary>
    [Theory]
    [InlineData(25, "$2.99", "-25%", "$3.99")]
    [InlineData(25, "2.99 €", "-25%", "3.99 €")]
    [InlineData(25, "a song", "-25%", "3.99")]
    [InlineData(100, "$2.99", "-100%", null)]
    [InlineData(150, "$2.99", "-150%", null)]
    [InlineData(0, "$2.99", null, null)]
    [InlineData(-5, "$2.99", null, null)]
    public void An_offer_shows_its_contents_and_the_price_before_its_discount(int discount, string price, string? badge, string? oldPrice)
    {
        using var game = TestGame.Start();
        game.Store.Listings[nameof(C_OFFER_SPECIAL)] = new StoreListing(2.99m, price, "USD");
        ShopDataConfigs.Instance.SetShopInfo(
            $$"""{ "items": { "C_OFFER_SPECIAL": { "discount": {{discount}}, "rewards": { "COINS": 70, "BOOSTER_X2": 8 } } } }""");

        var texts = TestGame.TextsOf(game.Open(UIOfferSpecialScreen.Instance));

        // Titles and captions are dropped by keeping texts with a digit, plus the price itself,
        // since "a song" has none. The 0 is the spins: the remote rewards replace the whole list,
        // and BOOSTER_X2 is not shown.
        var figures = texts.Where(text => text.Any(char.IsDigit) || text == price);
        Assert.Equal(new[] { badge, "70", "0", oldPrice, price }.OfType<string>(), figures);
    }

    /// <summary>
    /// Runs the visit between opening and closing the shop. A true result leaves the video popup
    /// open, so such a visit should be the last in its game.
    /// </summary>
    private static bool VideoOfferFollows(TestGame game, Action visit)
    {
        game.Open(UIShopScreen.Instance);
        visit();
        game.Tap("Close");
        game.UntilClosed<UIShopScreen>();
        return !game.IsClosed<UIWatchAdsPopup>();
    }
}
