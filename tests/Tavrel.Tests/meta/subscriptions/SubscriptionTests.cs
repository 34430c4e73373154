/*
 * Checks the subscription popups and the plans sold in them: badges, the choice of plan, the
 * trial, how long ads stay away, and the links to documents. Tests change the store listings, the
 * catalogue or the remote settings first and open a popup afterwards, because the popup is filled
 * from them when shown. Time is moved with SetClock instead of waiting, and Restart shows what has
 * been saved.
 */
using Tavrel.Player;
using Tavrel.Screens.Subscriptions;
using Tavrel.Sdks.Store;
using Tavrel.Shop;
using static Tavrel.Shop.EInAppPurchaseItem;

namespace Tavrel.Tests.Meta.Subscriptions;

public sealed class SubscriptionTests
{
    /// <summary>
    /// Prices are compared per day, with 7, 30 and 365 days. 1.99 / 7 = 0.284 is the dearest, 4.99
    /// / 30 = 0.166 saves 41% and 29.99 / 365 = 0.082 saves 71%. Without a price for the week, the
    /// month becomes the dearest and the year saves 51%. A plan priced 0 gets no badge.
    /// </summary>
    [Theory]
    [InlineData(1.99, 4.99, 29.99, "Popular", "Save 41%", "Save 71%")]
    [InlineData(0, 4.99, 29.99, null, "Popular", "Save 51%")]
    [InlineData(0, 0, 0, null, null, null)]
    public void Badges_show_the_saving_per_day_against_the_dearest_plan(double week, double month, double year, params string?[] badges)
    {
        using var game = TestGame.Start();
        EInAppPurchaseItem[] plans = [S_SUBS_WEEK_T1, S_SUBS_MONTH_T1, S_SUBS_YEAR_T1];
        // The price text is a bare question mark, so the savings can come from nothing but the
        // decimal amount.
        foreach (var (plan, price) in plans.Zip([week, month, year]))
            game.Store.Listings[plan.ToString()] = new StoreListing((decimal)price, "?", "USD");

        UISubscription3Screen.Instance.Show(plans, NONE);

        Assert.Equal(badges, UISubscription3Screen.Instance.Node.GetInChildren<UISubscriptionButton>()
            .Select(plan => TestGame.TextsOf(plan).Find(text => text == "Popular" || text.StartsWith("Save"))));
    }

    /// <summary>
    /// In the first row the middle of two plans would be S_SUBS3_6M_1, so the result proves that
    /// the default wins. In the last row C_COINS_T1 is no plan and drops out of both roles; two
    /// plans are left, and index 2 / 2 = 1 picks S_SUBS3_12M_1.
    /// </summary>
    [Theory]
    [InlineData(S_SUBS3_1M_1, S_SUBS3_1M_1, S_SUBS3_1M_1, S_SUBS3_6M_1)]
    [InlineData(S_SUBS3_6M_1, NONE, S_SUBS3_1M_1, S_SUBS3_6M_1, S_SUBS3_12M_1)]
    [InlineData(S_SUBS3_12M_1, C_COINS_T1, S_SUBS3_1M_1, C_COINS_T1, S_SUBS3_12M_1)]
    public void The_buy_button_buys_the_default_plan_or_else_the_middle_one(
        EInAppPurchaseItem expected, EInAppPurchaseItem defaultItem, params EInAppPurchaseItem[] plans)
    {
        using var game = TestGame.Start();
        var started = (NONE, EScreenId.NONE);
        InAppPurchasesManager.Instance.onPurchaseStarted += (plan, screen) => started = (plan, screen);

        UISubscription1Screen.Instance.Show(plans, defaultItem);
        game.UntilOpen<UISubscription1Screen>();
        game.Tap("SUBS_buy");

        Assert.Equal((expected, EScreenId.SUBSCRIPTION1), started);
    }

    [Fact]
    public void Only_the_plans_of_the_catalogue_are_shown_and_without_any_the_popup_stays_closed()
    {
        using var game = TestGame.Start();
        // Removing the week plan leaves the first popup with nothing to show, and removing the
        // half-year plan leaves the second with two of its three.
        ShopDataConfigs.Instance.SubscriptionItems.RemoveAll(plan => plan.ItemId is S_SUBS_WEEK_T1 or S_SUBS3_6M_1);

        UISubscription1Screen.Instance.Show();
        var popup = game.Open(UISubscription3Screen.Instance);

        Assert.True(game.IsClosed<UISubscription1Screen>());
        Assert.Equal([S_SUBS3_1M_1, S_SUBS3_12M_1], popup.Node.GetInChildren<UISubscriptionButton>().Select(plan => plan.ItemId));
    }

    [Fact]
    public void The_trial_is_offered_until_a_plan_is_bought_and_another_screens_purchase_leaves_the_popup_open()
    {
        using var game = TestGame.Start();
        var popup = game.Open(UISubscription1Screen.Instance);
        game.Run(0.3f);
        game.Picture("subscription-one-plan");
        Assert.Equal(["3-day\nfree trial", "300", "3", "then", "$0.99\na week"], TestGame.TextsOf(game.Button("Plan")));

        // This purchase does not come from the open popup, which therefore must not close itself.
        // It is also a different plan from the one shown, yet it uses up the trial of that one
        // too.
        game.Buy(S_SUBS3_6M_1);
        Assert.Equal(EScreenState.OPEN, popup.ScreenState);

        game.Restart();
        game.Open(UISubscription1Screen.Instance);
        Assert.Equal(["Premium\n1 week", "300", "3", "$0.99\na week"], TestGame.TextsOf(game.Button("Plan")));
    }

    [Fact]
    public void Plans_keep_ads_away_one_period_after_another_and_the_first_for_its_trial_as_well()
    {
        using var game = TestGame.Start();
        game.Buy(S_SUBS_WEEK_T1);
        game.Buy(S_SUBS_WEEK_T1);
        game.Restart();

        // The trial of 3 days counts once and the second week begins where the first ends, which
        // makes 17 days. Counting the trial twice would give 20 days, and overlapping weeks would
        // give 10.
        game.SetClock(TestHost.StartTime.AddDays(3 + 7 + 7));
        Assert.True(game.Wallet.HasNoAds);
        game.SetClock(TestHost.StartTime.AddDays(3 + 7 + 7).AddMinutes(1));
        Assert.False(game.Wallet.HasNoAds);
    }

    /// <summary>
    /// An empty booster list means that the plan does not remove ads. The second trial is
    /// int.MaxValue days, far more than a DateTime can hold when added, and the plan must still
    /// work.
    /// </summary>
    [Theory]
    [InlineData("""{ "rewards": { "boosters": [], "once": [{ "item": "LUCKY_WHEEL_SPIN", "count": -9 }] } }""", false)]
    [InlineData("""{ "trial_period": 2147483647, "rewards": { "once": [{ "item": "COINS", "count": -9 }] } }""", true)]
    public void A_remote_plan_with_odd_terms_takes_nothing_away(string terms, bool noAds)
    {
        using var game = TestGame.Start(new GameSetup { Coins = 20 });
        // The player holds 20 coins and at least 20 spins, so taking away 9 would show up in the
        // counts and not be hidden by a stop at zero.
        game.Inventory.Increment(EInventoryItem.LUCKY_WHEEL_SPIN, 20, autoSave: true, ERewardsReason.DEV);
        var spins = game.Inventory.GetCount(EInventoryItem.LUCKY_WHEEL_SPIN);
        ShopDataConfigs.Instance.SetSubscriptionsInfo($$"""{ "items": { "S_SUBS_WEEK_T1": {{terms}} } }""");

        game.Buy(S_SUBS_WEEK_T1);

        Assert.Equal((20, noAds), (game.Wallet.Coins, game.Wallet.HasNoAds));
        Assert.Equal(spins, game.Inventory.GetCount(EInventoryItem.LUCKY_WHEEL_SPIN));
    }

    [Fact]
    public void The_document_buttons_open_their_web_addresses()
    {
        using var game = TestGame.Start(new GameSetup
        {
            Remote = { ["app_privacy_policy"] = "https://example.com/privacy", ["app_terms_conditions"] = "http://example.com/terms" },
        });
        game.Open(UISubscription3Screen.Instance);
        game.Run(0.3f);
        game.Picture("subscription-three-plans");

        game.Tap("Privacy policy");
        game.Tap("Terms of use");

        Assert.Equal(["https://example.com/privacy", "http://example.com/terms"], game.OpenedUrls.Select(url => url.AbsoluteUri));
    }

    /// <summary>
    /// None of these is a web address: an empty value, a file address and plain text. The buttons
    /// are left out altogether, not shown without effect.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("calc.exe & echo")]
    public void A_document_without_a_web_address_has_no_button(string address)
    {
        using var game = TestGame.Start(new GameSetup
        {
            Remote = { ["app_privacy_policy"] = address, ["app_terms_conditions"] = address },
        });

        game.Open(UISubscription3Screen.Instance);

        Assert.False(game.Shows("Privacy policy") || game.Shows("Terms of use"));
    }

    [Fact]
    public void A_select_button_fills_both_its_faces_and_fades_from_one_to_the_other()
    {
        using var game = TestGame.Start();
        // The chosen face has no term and takes the wording of the plan it is given. The other
        // keeps its own yearly wording but gets the same plan's price, which is why it reads $0.99
        // a year for the week plan.
        var (chosen, other) = (Face(""), Face("IAP/S_SUBS_YEAR_T1_Price"));
        var button = Ui.Button(300, 100, chosen, other);
        var select = Scenes.Spawn(button.Node.Add(new UISubscriptionSelectButton(button, chosen, other)));
        select.SetShopInfo(ShopDataConfigs.Instance.GetSubscriptionItemByItemId(S_SUBS_WEEK_T1)!, canTrial: false, profit: null);

        select.SetActive(false, animated: false);
        Assert.Equal(["$0.99\na year"], TestGame.TextsOf(select));
        select.SetActive(true, animated: true);
        // A quarter of a second in, the fade is still running and both texts are visible. After
        // 0.55 seconds the chosen face is left alone.
        game.Run(0.25f);
        Assert.Equal(2, TestGame.TextsOf(select).Count);
        game.Run(0.3f);
        Assert.Equal(["$0.99\na week"], TestGame.TextsOf(select));

        static UISubscriptionButtonInfo Face(string term) => Ui.Text(term, Theme.Caption, 300, 100).Bind(out var price)
            .Having(new CanvasGroup(), out var group)
            .Node.Add(new UISubscriptionButtonInfo(price, canvasGroup: group));
    }
}
