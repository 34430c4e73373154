/*
 * Assembles the menu's node tree and hands its controls to the UIMenuController that runs it. The
 * controls are caught through out parameters while the tree is being built, so they are all set by
 * the time the controller is constructed.
 */
using Tavrel.Numbers.Screens.Game;

namespace Tavrel.Screens.Menu;

public static class MenuTemplate
{
    public static UIMenuController Build()
    {
        var root = Ui.Layer("Root",
                Kit.Background(),
                Logo.Build().With(HiddenDevButtons()),
                AboveBanner(
                    PlayButton(out var level).Anchored(Anchor.Bottom, 0, 505).Bind(out var play),
                    Ui.Row(gap: 20,
                        Entry(Icons.Cart, "MENU_shop", out var shop),
                        Entry(Icons.PodiumGold, "MENU_leaderboard", out var leaderboard),
                        Entry(Icons.Trophy, "MENU_achievements", out var achievements)).Pin(Anchor.Bottom, 0, 64)),
                HudTemplates.Bar(HudTemplates.SettingsButton().Bind(out var settings), HudTemplates.CoinsPanel().Bind(out var coins)))
            .Having(new Canvas(Layers.Menu))
            .Having(new UICanvasCameraSetter(ECameraType.UI));
        // The panel component takes the very node it sits on, which is bound only once the tree
        // above is complete.
        coins.Having(new UIPlayerCoinsPanel(coins));

        // The controller sits on an outer layer and not on the root it is given. Hiding the menu
        // switches off only the root, so the controller's own node stays active.
        return Ui.Layer(nameof(UIMenuController), root).Add(new UIMenuController(root, play, settings, shop, leaderboard, achievements, level));
    }

    private static Node AboveBanner(params IElement[] content) => Ui.Layer("AboveBanner", content).Having(new UIAdsBannerOffsetView());

    /// <summary>
    /// The caller gets the level caption back because the controller fills in its number later.
    /// </summary>
    private static Button PlayButton(out LocalizedText level) =>
        Kit.CandyButton(Theme.Green, 640, 212,
            Ui.Text("MENU_play", Theme.Print(Theme.Green, 88), 560, 120).At(0, 28),
            Ui.Text("LEVEL_number", Theme.Print(Theme.Green, 40), 560, 56).At(0, -56).Bind(out level)).Named("Play");

    /// <summary>
    /// The term serves both as the button's node name and as the caption's text key.
    /// </summary>
    private static Stack Entry(Icon icon, string term, out Button button) =>
        Ui.Column(gap: 16, Kit.IconButton(icon, 152).Named(term).Bind(out button), Ui.Text(term, Theme.Caption, 240, 50));

    /// <summary>One on each card of the logo.</summary>
    private static Node HiddenDevButtons()
    {
        // The activator gets the same buttons that are placed in the group, in the order of the
        // card centres.
        Button[] buttons = [.. Logo.CardCentres.Select(centre => Ui.Button(220, 360).Named("Dev").At(centre.X, centre.Y))];
        return Ui.Group("DevActivator", buttons).Having(new DevUIActivator(buttons));
    }
}
