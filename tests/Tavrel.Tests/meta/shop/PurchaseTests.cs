/*
 * Drives purchases from the tap on a product to the saved reward, and breaks them off at awkward
 * moments. A purchase starts from a screen's button or from InAppPurchasesManager.Buy, waits on
 * the store sheet, and ends as cancelled, failed or confirmed. The tests then compare coins, spins
 * and freedom from ads, often again after Restart, because a paid purchase must survive a stop and
 * still be granted once. The store's receipts in the preferences are what carries an unfinished
 * purchase from one run to the next.
 */
using Tavrel.Ads;
using Tavrel.Player;
using Tavrel.Screens.Settings;
using Tavrel.Screens.Shop;
using Tavrel.Screens.Subscriptions;
using Tavrel.Sdks.Store;
using Tavrel.Shop;
using static Tavrel.Shop.EInAppPurchaseItem;

namespace Tavrel.Tests.Meta.Shop;

public sealed class PurchaseTests
{
    /// <summary>
    /// Preferences key of the store's receipts, a JSON array that is back to "[]" once a purchase
    /// is granted and reported to the store.
    /// </summary>
    private const string Receipts = "local_store_receipts";

    [Theory]
    [InlineData(EScreenId.SHOP, nameof(C_COINS_T2), 1850, 0, false, true)]
    [InlineData(EScreenId.SHOP, nameof(R_NO_ADS1), 0, 0, true, true)]
    [InlineData(EScreenId.SETTINGS, nameof(R_NO_ADS1), 0, 0, true, true)]
    [InlineData(EScreenId.OFFER_NOADS, nameof(R_NO_ADS_OFFER1), 500, 0, true, false)]
    [InlineData(EScreenId.OFFER_SPECIAL, nameof(C_OFFER_SPECIAL), 5000, 10, false, false)]
    [InlineData(EScreenId.SUBSCRIPTION1, "SUBS_buy", 300, 3, true, false)]
    [InlineData(EScreenId.SUBSCRIPTION3, "$10.99\nhalf a year", 7000, 35, true, false)]
    public void A_product_is_cancelled_quietly_fails_with_a_message_and_is_granted_once_confirmed(
        EScreenId screen, string button, int coins, int spins, bool noAds, bool staysOpen)
    {
        using var game = TestGame.Start();
        var popup = game.Open(Popup(screen));
        // Spins are compared as a difference, since a new game may already hold some, whereas
        // coins are compared as they are and start at 0 here.
        var spinsBefore = game.Inventory.GetCount(EInventoryItem.LUCKY_WHEEL_SPIN);
        (int, int, bool) Holdings() =>
            (game.Wallet.Coins, game.Inventory.GetCount(EInventoryItem.LUCKY_WHEEL_SPIN) - spinsBefore, game.Wallet.HasNoAds);
        bool IsBlocked() => popup.Node.GetInChildren<Image>().Exists(image => image.Node.Name == "BlockPanel");

        game.Tap(button);
        // The panel must cover the popup while a purchase is pending and be gone after each of the
        // three outcomes, or the player would be locked out.
        Assert.True(IsBlocked());
        game.CancelPurchase();
        Assert.Equal((false, true), (IsBlocked(), game.IsClosed<UIMessageScreen>()));

        game.Tap(button);
        game.FailPurchase();
        Assert.Equal((false, true), (IsBlocked(), game.ShowsPurchaseError));
        Assert.Equal((0, 0, false), Holdings());
        // On these three screens the message is dismissed with its button. On the others the test
        // just waits for it to close without a tap.
        if (screen is EScreenId.SETTINGS or EScreenId.SUBSCRIPTION1 or EScreenId.SUBSCRIPTION3)
            game.Tap("BUTTON_Ok");
        game.UntilClosed<UIMessageScreen>();

        game.Tap(button);
        game.ConfirmPurchase();
        game.Run(1);
        Assert.Equal((false, staysOpen), (IsBlocked(), popup.ScreenState == EScreenState.OPEN));
        Assert.Equal((coins, spins, noAds), Holdings());

        // The restart checks two things at once: the holdings were saved, and the receipt does not
        // pay a second time.
        game.Restart();
        Assert.Equal((coins, spins, noAds), Holdings());
    }

    [Fact]
    public void A_bought_pack_is_announced_and_reported_with_its_price()
    {
        using var game = TestGame.Start();
        game.Open(UIShopScreen.Instance);

        game.Tap(C_COINS_T3);
        game.UntilOpen<UIStoreSheet>();
        game.Picture("store-sheet");
        game.ConfirmPurchase();

        Assert.Contains((EAppEvent.SHOP_BUY_COINS, 3600), game.Events);
        Assert.Contains((EAppEvent.PLAYER_DATA_COINS_ADD_BY_PURCHASE, 3600), game.Events);
        var report = Assert.Single(game.Reported("appmetrica", "payment_succeed"));
        Assert.Contains("price=4.99 inapp_type='soft' inapp_id='C_COINS_T3'", report);
    }

    [Theory]
    [InlineData(C_COINS_T1, 500)]
    [InlineData(S_SUBS3_1M_1, 1000)]
    public void A_purchase_is_granted_exactly_once_wherever_the_program_stops(EInAppPurchaseItem product, int coins)
    {
        using var game = TestGame.Start();
        InAppPurchasesManager.Instance.Buy(product, EScreenId.SHOP);
        game.UntilOpen<UIStoreSheet>();
        // The point is looked up beforehand so that press and release can be sent directly, with
        // no step by the test between the payment and Quit. The coins are still 0 at that moment.
        var confirm = TestHost.PointOf(game.Button("STORE_confirm"));

        // It stops between the payment and the grant.
        Pointer.Press(confirm);
        Pointer.Release(confirm);
        Assert.Equal(0, game.Wallet.Coins);
        game.Quit();
        // A copy of the receipts while the purchase is paid but not yet granted. Putting it back
        // later recreates a store that was not told of the grant.
        var unfinished = game.Preferences.GetString(Receipts);
        game.Restart();
        Assert.Equal(coins, game.Wallet.Coins);

        // It stops between the grant and telling the store.
        game.Quit();
        game.Preferences.SetString(Receipts, unfinished);
        game.Restart();
        // The old receipt is recognised as already granted: the coins stay the same, yet the
        // receipt is still cleared from the list.
        Assert.Equal((coins, "[]"), (game.Wallet.Coins, game.Preferences.GetString(Receipts)));
    }

    /// <remarks>The banner, which the grant of freedom from ads hides on its way, is back with the undo.</remarks>
    [Theory]
    [InlineData(C_COINS_T1, 500, 0, false)]
    [InlineData(S_SUBS3_1M_1, 1000, 5, true)]
    public void A_grant_that_a_listener_breaks_off_is_undone_and_made_on_the_next_start_once(
        EInAppPurchaseItem product, int coins, int spins, bool noAds)
    {
        using var game = TestGame.Start(new GameSetup { Level = 5 });
        game.AllowExceptions = true;
        var spinsBefore = game.Inventory.GetCount(EInventoryItem.LUCKY_WHEEL_SPIN);
        (int, int, bool, bool) Holdings() => (
            game.Wallet.Coins, game.Inventory.GetCount(EInventoryItem.LUCKY_WHEEL_SPIN) - spinsBefore, game.Wallet.HasNoAds,
            AdsController.IsShowBanner && game.Ads.IsBannerVisible);

        // The faulty listener comes first, before the rewards are paid.
        var purchases = InAppPurchasesManager.Instance;
        // Event handlers run in the order they were added, and an exception ends the call.
        // Removing the rewards handler and adding it again behind the throwing one therefore keeps
        // it from running at all in this session.
        purchases.onPurchaseSucceed -= RewardsController.OnPurchaseSucceed;
        purchases.onPurchaseSucceed += (_, _) => throw new InvalidOperationException("a faulty listener");
        purchases.onPurchaseSucceed += RewardsController.OnPurchaseSucceed;
        game.Buy(product);
        game.Step();

        Assert.Contains("InvalidOperationException: a faulty listener", game.Exceptions);
        Assert.Equal((0, 0, false, true), Holdings());
        // The first restart makes the grant that was undone, and the second shows that it is not
        // repeated. The banner is expected back exactly when the product does not remove ads.
        for (var start = 0; start < 2; start++)
        {
            game.Restart();
            Assert.Equal((coins, spins, noAds, !noAds), Holdings());
        }
    }

    [Fact]
    public void Taps_in_quick_succession_neither_confirm_a_purchase_nor_pay_twice()
    {
        using var game = TestGame.Start();
        game.Open(UIShopScreen.Instance);

        game.Tap(C_COINS_T1);
        // This second product must be ignored while the first purchase is under way, and the
        // confirm tap after it comes before the sheet has opened. The final 500 coins belong to
        // C_COINS_T1; C_COINS_T2 would have paid 1850.
        game.Tap(C_COINS_T2);
        game.Tap("STORE_confirm");
        game.UntilOpen<UIStoreSheet>();
        Assert.Equal(0, game.Wallet.Coins);

        game.Tap("STORE_confirm");
        game.Tap("STORE_confirm");
        game.Run(1);
        Assert.Equal(500, game.Wallet.Coins);
    }

    [Fact]
    public void A_reload_under_the_sheet_cancels_the_purchase_and_the_next_one_works()
    {
        using var game = TestGame.Start();
        game.Open(UIShopScreen.Instance);
        game.Tap(C_COINS_T1);

        ApplicationController.ReloadScene();
        game.Step(3);
        game.Open(UIShopScreen.Instance);
        game.Tap(C_COINS_T2);
        game.ConfirmPurchase();

        // Exactly 1850 means that the 500 coins of the purchase cut off by the reload were not
        // paid along with it.
        Assert.Equal(1850, game.Wallet.Coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_that_is_not_ready_sells_nothing_until_it_is_back(bool silent)
    {
        using var game = TestGame.Start(new GameSetup
        {
            BeforeInjection = services =>
            {
                // One fault is set per run, either silence or a failed connection, and it is set
                // before injection so that the store has it from the start.
                var store = services.Resolve<LocalStore>();
                (store.IsSilent, store.FailsToConnect) = (silent, !silent);
            },
        });
        game.Open(UIShopScreen.Instance);
        Assert.True(game.Shows("$0.99"));

        (game.Store.IsSilent, game.Store.FailsToConnect) = (false, false);
        // The new price differs from the $0.99 shown so far, so its appearance proves that the
        // listings were read again after the store came back.
        game.Store.Listings[nameof(C_COINS_T1)] = new StoreListing(1.09m, "1,09 €", "EUR");
        game.Tap(C_COINS_T1);
        game.UntilOpen<UIMessageScreen>();
        // The first tap after the recovery still ends in an error, but it brings the new prices
        // in. The next tap is the one that can buy.
        Assert.True(game.ShowsPurchaseError && game.IsClosed<UIStoreSheet>() && game.Shows("1,09 €"));

        game.UntilClosed<UIMessageScreen>();
        game.Tap(C_COINS_T1);
        game.ConfirmPurchase();
        Assert.Equal(500, game.Wallet.Coins);
    }

    [Fact]
    public void Removing_ads_takes_the_banner_away_at_once_leaves_the_videos_and_is_sold_only_once()
    {
        using var game = TestGame.Start(new GameSetup { Level = 10 });
        game.StartLevel();
        Assert.True(AdsController.IsShowBanner);
        game.Open(UIShopScreen.Instance);

        game.Tap(R_NO_ADS1);
        game.ConfirmPurchase();
        Assert.False(AdsController.IsShowBanner || game.Shows("Remove ads"));
        game.Tap("CoinsForVideo");
        game.WatchVideo();
        Assert.Equal(50, game.Wallet.Coins);

        // Fifty years on, the removal of ads still holds, so it has no end date as a plan has. Buy
        // is called directly because the shop no longer offers the product.
        game.SetClock(TestHost.StartTime.AddYears(50));
        game.Restart();
        EPurchaseFailure? failure = null;
        InAppPurchasesManager.Instance.onPurchaseFailed += (_, _, reason) => failure = reason;
        InAppPurchasesManager.Instance.Buy(R_NO_ADS1, EScreenId.SHOP);
        game.Step();
        Assert.Equal((true, EPurchaseFailure.AlreadyOwned), (game.Wallet.HasNoAds, failure));
    }

    /// <summary>
    /// Three kinds of damage: text that is not JSON, entries or ids that are null, and a product
    /// name that does not exist. A following purchase must pay its own 500 coins and nothing more.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("[null, { \"id\": null }]")]
    [InlineData("[{ \"id\": \"1\", \"product\": \"GONE\" }]")]
    public void Damaged_receipts_grant_nothing_and_leave_the_store_working(string receipts)
    {
        using var game = TestGame.Start(new GameSetup { Prefs = prefs => prefs.SetString(Receipts, receipts) });

        game.Buy(C_COINS_T1);

        Assert.Equal(500, game.Wallet.Coins);
    }

    /// <summary>
    /// The last arm takes in SUBSCRIPTION3 and also any id not listed, so a new screen in the
    /// theory needs its own arm or the wrong popup is opened.
    /// </summary>
    private static IScreen Popup(EScreenId screen) => screen switch
    {
        EScreenId.SHOP => UIShopScreen.Instance,
        EScreenId.SETTINGS => UISettingsScreen.Instance,
        EScreenId.OFFER_NOADS => UIOfferNoadsScreen.Instance,
        EScreenId.OFFER_SPECIAL => UIOfferSpecialScreen.Instance,
        EScreenId.SUBSCRIPTION1 => UISubscription1Screen.Instance,
        _ => UISubscription3Screen.Instance,
    };
}
