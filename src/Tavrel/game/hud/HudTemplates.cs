namespace Tavrel.Numbers.Screens.Game;

/// <summary>The bar along the top of the menu and of the game, and the panels that go into such bars.</summary>
public static class HudTemplates
{
    private const float BarHeight = 180;
    private const float ItemY = -104;

    private static readonly Sprite Plate = Art.Pill(Theme.Night.WithAlpha(0.45f));

    public static UITopBar TopBar(ETopBarItems items = ETopBarItems.Coins) =>
        Bar(SettingsButton().Bind(out var settings),
                Ui.Text("LEVEL_number", Theme.Title with { Size = 58 }, 340, 80).Anchored(Anchor.Top, -10, ItemY).Bind(out var level),
                CoinsPanel().Bind(out var coins),
                Counter(Kit.Icon(Icons.KeyVariant, 84, Theme.Gold.Top), Ui.Label(Theme.Heading, 180, 64, "0").At(20, 0)).Bind(out var keys))
            .Add(new UITopBar(level, settings, items, coins.Node, keys));

    public static Node Bar(params IElement[] items) => Ui.Group("TopBar", items).Sized(Display.ReferenceSize.X, BarHeight).Pin(Anchor.Top);

    /// <summary>For the left end of a <see cref="Bar"/>.</summary>
    public static Button SettingsButton() => Kit.IconButton(Icons.Cog).Named("Settings").Anchored(Anchor.TopLeft, 100, ItemY);

    /// <summary>For the right end of a <see cref="Bar"/>.</summary>
    public static UIPlayerCoinsPanelNonSingleton CoinsPanel(bool withShop = true)
    {
        var shop = withShop ? ShopButton() : null;
        return Counter(
                Kit.Coin(96).Bind(out var coin),
                Ui.Label(Theme.Heading with { Size = 46, MinScale = 0.4f }, withShop ? 136 : 200, 64).At(withShop ? -6 : 24, 0).Bind(out var value))
            .With(shop is null ? [] : [shop])
            .With(Kit.FlyingCoins().Bind(out var flying))
            .Add(new UIPlayerCoinsPanelNonSingleton(value, shop, coin.Node, flying));
    }

    public static UIGameAchievementsPanel AchievementsPanel(float size = 130) =>
        Kit.IconButton(Icons.Trophy, size).Named("Achievements").With(Kit.Badge(out var count).Bind(out var badge)).Bind(out var button)
            .Node.Add(new UIGameAchievementsPanel(button, badge.Node, count));

    public static UIGameScorePanel ScorePanel() => Readout(Icons.Star, out var value).Add(new UIGameScorePanel(value));

    public static UIGameTimerController PlayClock() => Readout(Icons.TimerOutline, out var time).Add(new UIGameTimerController(time));

    private static Button ShopButton() =>
        Ui.Button(104, 116, Ui.Image(Art.Pill(Theme.Green), 68, 68), Kit.Icon(Icons.PlusThick, 44)).Named("AddCoins").Anchored(Anchor.Right, -44, 0);

    /// <summary>A plate with a symbol over its left end.</summary>
    private static Node Counter(IElement symbol, IElement value) =>
        Ui.Group("Counter", Ui.Image(Plate).Stretch(), symbol.Anchored(Anchor.Left, 22, 0), value)
            .Sized(296, 86).Anchored(Anchor.TopRight, -192, ItemY);

    private static Node Readout(Icon icon, out Label value) =>
        Ui.Image(Plate, 296, 86)
            .With(Kit.Icon(icon, 56).Anchored(Anchor.Left, 48, 0), Ui.Label(Theme.Heading, 190, 64).At(30, 0).Bind(out value)).Node;
}
