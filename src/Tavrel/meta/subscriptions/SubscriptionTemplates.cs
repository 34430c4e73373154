/*
 * Builds the two subscription popups as node trees. Both go through Build, which stacks the hero
 * picture, benefits, plan choice and legal links in one popup frame and returns the
 * SubscriptionParts that the screen is constructed from. TallPlan and WidePlan make the plan
 * buttons and bind their changing texts into a UISubscriptionButtonInfo, which Plan attaches
 * together with a UISubscriptionButton. Texts left empty here get their content only when the
 * screen assigns a plan.
 */
using Tavrel.Player;
using Tavrel.Screens.Shop;

namespace Tavrel.Screens.Subscriptions;

public static class SubscriptionTemplates
{
    public static UISubscription1Screen BuildOnePlan()
    {
        // The same button goes into the column and into the list of plans: the first places it in
        // the popup, the second lets the screen fill it and hear its taps.
        var plan = WidePlan();
        var buy = Kit.Button("SUBS_buy", width: 560, height: 150);
        var parts = Build(ShopKit.Hero(Theme.Indigo, 340, ProductArt.Gem), Ui.Column(gap: 30, plan, buy), [plan], buy);
        return parts.Frame.Add(new UISubscription1Screen(parts));
    }

    public static UISubscription3Screen BuildThreePlans()
    {
        // The screen fills these by index, so the one, six and twelve month plans land on Sky,
        // Indigo and Violet in that order. If the catalogue lacks one of them, the later plans
        // move up and the last button is hidden.
        UISubscriptionButton[] plans = [TallPlan(Theme.Sky), TallPlan(Theme.Indigo), TallPlan(Theme.Violet)];
        var parts = Build(ShopKit.Hero(ShopArt.Midnight, 340, ProductArt.Crown), Ui.Row(gap: 23, plans).Padded(0, 16), plans, buy: null);
        return parts.Frame.Add(new UISubscription3Screen(parts));
    }

    private static SubscriptionParts Build(Image hero, Stack choice, UISubscriptionButton[] plans, Button? buy)
    {
        var frame = Kit.Popup("SUBS_title",
            Ui.Column(gap: 28,
                hero,
                Ui.Column(gap: 12, Benefit(ProductArt.NoAds, "SUBS_benefit_no_ads"), Benefit(ProductArt.Gift, "SUBS_benefit_gift")),
                choice,
                Ui.Column(gap: 0,
                    Ui.Text("SUBS_small_print", Theme.Note with { Size = 28 }, Kit.ContentWidth, 74).Snug(),
                    Ui.Row(gap: 20, Link("SUBS_privacy").Bind(out var privacy), Link("SUBS_terms").Bind(out var terms)))),
            Layers.PopupTop);
        return new SubscriptionParts(frame, plans, buy, privacy, terms);
    }

    private static Stack Benefit(Sprite picture, string term) =>
        Ui.Row(gap: 18, Ui.Image(picture, 100, 80), Ui.Text(term, Theme.Strong with { Size = 38, Align = TextAlign.Left }, 660, 70));

    private static Button Link(string term) =>
        Ui.Button(400, 70, Ui.Text(term, new TextStyle(30, Theme.Indigo.Bottom), 390, 50)).Named(term);

    private static UISubscriptionButton TallPlan(Palette palette)
    {
        // One dictionary serves two steps: Rewards puts the count labels into it while the tree is
        // built, and the info object below receives it already filled.
        CountInventoryItemsDictionary rewards = [];
        var heading = Theme.Caption;
        // The name and the trial text lie on the same spot, as do the two texts of the badge.
        // UISubscriptionButtonInfo shows at most one of each pair, so neither pair overlaps on
        // screen.
        var button = Ui.Button(258, 450,
            Ui.Image(ShopArt.Showcase(palette, new Vector2(0.5f, 0.48f))).Stretch(),
            Ui.Text("", heading, 230, 96).At(0, 136).Bind(out var name),
            Ui.Text("SUBS_trial", heading, 230, 96).At(0, 136).Bind(out var free),
            Rewards(rewards, 226).At(0, 6),
            Ui.Text("SUBS_later", Theme.Caption with { Size = 26 }, 220, 32).At(0, -78).Bind(out var later),
            ShopKit.Tag(Theme.Green, 226, 104, Ui.Text("", Theme.Caption with { Size = 34 }, 196, 80).Bind(out var price)).At(0, -149),
            Ui.Image(Art.Token(Theme.Red), 220, 58).Anchored(Anchor.Top, 0, -2).Bind(out var badge).With(
                Ui.Text("SUBS_profit", Theme.Caption with { Size = 28 }, 186, 40).Bind(out var profit),
                Ui.Text("SUBS_popular", Theme.Caption with { Size = 28 }, 186, 40).Bind(out var popular)));
        // The price text was made with an empty term, which tells the info object to look up a
        // price term for each plan.
        return Plan(button, new UISubscriptionButtonInfo(price, name, free, later, (badge.Node, profit, popular), rewards));
    }

    private static UISubscriptionButton WidePlan()
    {
        CountInventoryItemsDictionary rewards = [];
        var heading = Theme.Caption with { Size = 44 };
        var button = Ui.Button(Kit.ContentWidth, 200,
            Ui.Image(ShopArt.Showcase(Theme.Violet, Anchor.Center)).Stretch(),
            Ui.Text("", heading, 250, 110).At(-266, 4).Bind(out var name),
            Ui.Text("SUBS_trial", heading, 250, 110).At(-266, 4).Bind(out var free),
            Rewards(rewards, 240).At(0, 4),
            Ui.Column(gap: 0,
                Ui.Text("SUBS_later", Theme.Caption with { Size = 28 }, 250, 34).Bind(out var later),
                Ui.Text("", heading, 250, 110).Bind(out var price)).At(266, 4));
        // No badge is passed, so the saving that the screen works out is not shown on this button.
        return Plan(button, new UISubscriptionButtonInfo(price, name, free, later, onceRewards: rewards));
    }

    private static UISubscriptionButton Plan(Button button, UISubscriptionButtonInfo info) =>
        button.Named("Plan").Having(info).Node.Add(new UISubscriptionButton(button, info));

    private static Image Rewards(CountInventoryItemsDictionary rewards, float width)
    {
        // The assignment is also the row's second child: it stores the label under its item and
        // places it in the row in one expression.
        Stack Line(EInventoryItem item, Sprite picture) => Ui.Row(gap: 12,
            Ui.Image(picture, 50, 50), rewards[item] = Ui.Label(Theme.Caption with { Align = TextAlign.Left }, 126, 50));

        return Ui.Image(Art.Rounded(Theme.Night.WithAlpha(0.3f), 26), width, 136)
            .With(Ui.Column(gap: 10, Line(EInventoryItem.COINS, Art.Coin), Line(EInventoryItem.LUCKY_WHEEL_SPIN, ShopArt.Wheel)));
    }
}
