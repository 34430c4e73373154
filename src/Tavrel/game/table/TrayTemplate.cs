/*
 * Builds the nodes of the tray and passes each component the parts it later drives. The hold cell
 * and the delete zone share one slot drawing, while BuildHolder makes a card holder from a sign
 * and its terms. Each aid gets its own CanvasGroup, through which UIBaseBooster fades it and
 * switches its input. Prices are not filled in here: the holder reads its price when it is
 * activated.
 */
namespace Tavrel.Numbers.Screens.Game;

/// <summary>The result and the four aids around it.</summary>
public static class TrayTemplate
{
    private static readonly Color Etching = Color.White.WithAlpha(0.8f);
    private static readonly Sprite Slot = Art.Rounded(Brush.Stroke(Color.White.WithAlpha(0.55f), 4.5f) with { Dash = 15 }, CardArt.Radius);
    /// <summary>
    /// Falls from full scale at 0.45 to a fifth at 1, so a spark shrinks only late in its life.
    /// </summary>
    private static readonly Curve Shrinking = new(new(0.45f, 1), new(1, 0.2f));

    public static Image BuildPlate() => Ui.Image(Art.Rounded(Theme.Night.WithAlpha(0.28f), 56), 1020, 480).Named("Tray");

    public static UIResultCell BuildResult()
    {
        var panel = Ui.Group("Panel",
            Ui.Image(CardArt.Result).Bind(out var card),
            Ui.Label(Theme.Figure with { Size = 156 }, 210, 210).At(0, 14).Bind(out var text),
            Ui.Label(Theme.Strong with { Size = 36, Color = Theme.SoftInk }, 200, 50, "1 – 20").At(0, -112));
        var (plus, minus, special) = (Sparks(Theme.Sky, 24), Sparks(Theme.Orange, 24), Sparks(Theme.Violet, 44));
        // The panel is added last, so the sparks burst from behind it.
        return Ui.Group("Result", plus, minus, special, panel).Sized(card.Node.Size.X, card.Node.Size.Y)
            .Add(new UIResultCell(panel, card, text, plus, minus, special, outOfRangeColor: Color.Hex(0xB4B2C4)));
    }

    public static UICardHolder BuildHoldCell() =>
        BuildSlot("Hold", Icons.TrayArrowDown, "TABLE_hold").Having(new CanvasGroup(), out var group).Add(new UICardHolder(group));

    /// <summary>
    /// The badge goes to the booster so that ShowAsFree can hide it; the scraps burst in OnUse,
    /// once a card is discarded.
    /// </summary>
    public static UIDeleteteCardBooster BuildDeleteZone() =>
        BuildSlot("Discard", Icons.TrashCan, "TABLE_discard")
            .With(Kit.VideoBadge().Anchored(Anchor.TopRight, -8, -14).Bind(out var badge), Sparks(Theme.Slate, 24).Bind(out var scraps))
            .Having(new CanvasGroup(), out var group)
            .Add(new UIDeleteteCardBooster(group, badge.Node, scraps));

    /// <param name="sign">Printed like the card's own, in every language.</param>
    /// <param name="terms">What the card costs.</param>
    public static UIBoosterCardHolder BuildHolder(string sign, BoosterCardTerms terms)
    {
        var caption = Theme.Caption with { Size = 40 };
        // The price and the video caption each have a CanvasGroup, because the holder fades one
        // out as the other fades in. The video starts at alpha 0, so the price is what shows
        // first.
        var paid = Ui.Group("Paid",
            Kit.CoinLabel(caption, out var price, 140).Having(new CanvasGroup(), out var priceGroup),
            Ui.Row(10, Kit.VideoBadge(46), Ui.Text("TABLE_video", Theme.Caption, 140, 52).Snug())
                .Having(new CanvasGroup { Alpha = 0 }, out var adsGroup));
        // ShowAsFree swaps the two captions by switching their nodes on and off, which leaves the
        // fades inside the paid one alone.
        var button = Kit.CandyButton(Theme.Violet, 230, 164,
            Ui.Label(Theme.Heading, 200, 70, sign).At(0, 33),
            Ui.Group("Caption", paid, Ui.Text("TABLE_free", caption, 190, 56).Inactive().Bind(out var free)).At(0, -30));

        // The card on the holder is taller than the button, and a tap on any part of it must count.
        button.Named(sign).With(Ui.Group("Reach").Sized(CardArt.Width, 196).Catching()).Having(new CanvasGroup(), out var offer);
        // Two groups fade apart: the offer vanishes when a card lies on the holder, the outer
        // group when the whole aid is hidden. The card is not added to this tree, so the caller
        // has to give it a parent.
        return Ui.Group(sign, button, Ui.Group("Top").At(0, 40).Bind(out var top))
            .Having(new CanvasGroup(), out var group)
            .Add(new UIBoosterCardHolder(group, terms, CardTemplate.Build().Inactive(), priceGroup, adsGroup, top)
            {
                Button = button,
                Offer = offer,
                PriceText = price,
                PaidCaption = paid,
                FreeCaption = free.Node,
            });
    }

    /// <summary>
    /// Has the size of a card, so that a parked card covers it; both stretched images take their
    /// size from it.
    /// </summary>
    private static Node BuildSlot(string name, Icon icon, string term) =>
        Ui.Group(name,
                Ui.Image(Art.Rounded(Theme.Night.WithAlpha(0.14f), CardArt.Radius)).Stretch(),
                Ui.Image(Slot).Stretch(),
                Kit.Icon(icon, 88, Etching).At(0, 24),
                Ui.Text(term, new TextStyle(32, Etching), 146, 46).At(0, -60))
            .Sized(CardArt.Width, CardArt.Height);

    private static ParticleSystem Sparks(Palette palette, int count) => Ui.Group("Sparks").Add(new ParticleSystem(new(Art.Spark)
    {
        Burst = count,
        Area = new Vector2(160, 220),
        Lifetime = (0.55f, 0.85f),
        Speed = (800, 1400),
        Drag = 3.6f,
        Scale = (0.65f, 1),
        Spin = (-200, 200),
        Growth = Shrinking,
        Colors = [palette.Top, palette.Top, Theme.Gold.Top, Color.White],
    }));
}
