/*
 * Builds the bars and small panels of the menu and game screens, each as a node tree with its
 * component added last. The parts are caught with Bind or an out parameter while the tree is
 * built, and then passed to the component's constructor. Counter is the shared base of the coins
 * and keys panels, Readout that of the score and the clock. TopBar combines several of these
 * factories, while Bar takes any items.
 */
namespace Tavrel.Numbers.Screens.Game;

/// <summary>The bar along the top of the menu and of the game, and the panels that go into such bars.</summary>
public static class HudTemplates
{
    private const float BarHeight = 180;
    /// <summary>
    /// Measured from the upper edge of the bar. Everything that uses it is anchored to that edge,
    /// so a single value keeps the items level.
    /// </summary>
    private const float ItemY = -104;

    private static readonly Sprite Plate = Art.Pill(Theme.Night.WithAlpha(0.45f));
    private static readonly Sprite SolidPlate = Art.Pill(Theme.Indigo.Edge);

    /// <summary>
    /// Coins and keys are both built and, coming from Counter, lie in the same spot; UITopBar then
    /// leaves only the one named by the argument switched on.
    /// </summary>
    public static UITopBar TopBar(ETopBarItems items = ETopBarItems.Coins) =>
        Bar(SettingsButton().Bind(out var settings),
                Ui.Text("LEVEL_number", Theme.Title with { Size = 58 }, 310, 80).Anchored(Anchor.Top, 0, ItemY).Bind(out var level),
                CoinsPanel().Bind(out var coins),
                Counter(Plate, Kit.Icon(Icons.KeyVariant, 84, Theme.Gold.Top), Ui.Label(Theme.Heading, 180, 64, "0").At(20, 0))
                    .Bind(out var keys))
            .Add(new UITopBar(level, settings, items, coins.Node, keys));

    public static Node Bar(params IElement[] items) => Ui.Group("TopBar", items).Sized(Display.ReferenceSize.X, BarHeight).Pin(Anchor.Top);

    /// <summary>For the left end of a <see cref="Bar"/>.</summary>
    public static Button SettingsButton() => Kit.IconButton(Icons.Cog).Named("Settings").Anchored(Anchor.TopLeft, 100, ItemY);

    /// <summary>For the right end of a <see cref="Bar"/>.</summary>
    /// <param name="overPopup">Leave out the way to the shop, and hide the dimmed panel that lies beneath this one.</param>
    public static UIPlayerCoinsPanelNonSingleton CoinsPanel(bool overPopup = false)
    {
        // Over a popup the label may be 200 wide. Otherwise it is cut to 136 and moved left, from
        // 24 to -6, which frees the right end of the plate for the shop button.
        var value = Ui.Label(Theme.Heading with { Size = 46, MinScale = 0.4f }, overPopup ? 200 : 136, 64).At(overPopup ? 24 : -6, 0);
        var panel = Counter(overPopup ? SolidPlate : Plate, Kit.Coin(96).Bind(out var coin), value)
            .With(Kit.FlyingCoins().Bind(out var flying));
        // Stays null over a popup; the component accepts that and then wires no tap.
        var shop = overPopup ? null : ShopButton();
        shop?.Node.SetParent(panel);
        // The coin symbol doubles as the target that flying coins head for.
        return panel.Add(new UIPlayerCoinsPanelNonSingleton(value, shop, coin.Node, flying));
    }

    /// <summary>
    /// The badge and its number are passed separately: the badge node is switched on and off, the
    /// label only gets new text.
    /// </summary>
    public static UIGameAchievementsPanel AchievementsPanel(float size = 130) =>
        Kit.IconButton(Icons.Trophy, size).Named("Achievements").With(Kit.Badge(out var count).Bind(out var badge)).Bind(out var button)
            .Node.Add(new UIGameAchievementsPanel(button, badge.Node, count));

    /// <summary>
    /// The component takes three buttons of the same type, so the compiler would not notice two in
    /// the wrong order; keep the arguments in line with its constructor.
    /// </summary>
    public static UITopBarController ButtonBar() =>
        Ui.Row(gap: 32,
                Kit.IconButton(Icons.Pause).Named("Pause").Bind(out var pause),
                Kit.IconButton(Icons.PodiumGold).Named("Leaderboard").Bind(out var leaderboard),
                Kit.IconButton(Icons.FerrisWheel).Named("LuckyWheel").Bind(out var wheel))
            .Node.Add(new UITopBarController(pause, leaderboard, wheel));

    /// <summary>
    /// The call to Readout runs before the argument of Add is evaluated, so value is already
    /// assigned when the component is made.
    /// </summary>
    public static UIGameScorePanel ScorePanel() => Readout(Icons.Star, out var value).Add(new UIGameScorePanel(value));

    public static UIGameTimerController PlayClock() => Readout(Icons.TimerOutline, out var time).Add(new UIGameTimerController(time));

    /// <summary>
    /// The button measures 104 by 116 around a pill of 68 by 68, so it can be hit a little outside
    /// what is drawn.
    /// </summary>
    private static Button ShopButton() =>
        Ui.Button(104, 116, Ui.Image(Art.Pill(Theme.Green), 68, 68), Kit.Icon(Icons.PlusThick, 44))
            .Named("AddCoins").Anchored(Anchor.Right, -44, 0);

    /// <summary>A plate with a symbol over its left end.</summary>
    private static Node Counter(Sprite plate, IElement symbol, IElement value) =>
        Ui.Group("Counter", Ui.Image(plate).Stretch(), symbol.Anchored(Anchor.Left, 22, 0), value)
            .Sized(296, 86).Anchored(Anchor.TopRight, -192, ItemY);

    /// <summary>
    /// Unlike Counter it sets no anchor of its own, so the caller has to place it.
    /// </summary>
    private static Node Readout(Icon icon, out Label value) =>
        Ui.Image(Plate, 296, 86)
            .With(Kit.Icon(icon, 56).Anchored(Anchor.Left, 48, 0), Ui.Label(Theme.Heading, 190, 64).At(30, 0).Bind(out value)).Node;
}
