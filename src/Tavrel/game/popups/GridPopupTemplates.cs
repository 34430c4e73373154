/*
 * Builds three popups around number grid cells: the congratulation on a new number, the choice of
 * a head start, and the notice that one pool number replaces another. Each method lays out a
 * frame, binds the controls that change at run time, and passes them to the screen component it
 * adds to that frame. The cells are created without numbers, which the screens receive the means
 * to set.
 */
using Tavrel.Numbers.Grid;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>The popups that belong to the number grid.</summary>
public static class GridPopupTemplates
{
    /// <summary>
    /// The free entry must stay first: UIStartFromScreen selects the first option on each show and
    /// again when the player closes the popup.
    /// </summary>
    private static readonly (int Power, int Price)[] HeadStarts = [(1, 0), (7, 100), (9, 250)];

    public static UIGratsScreen BuildGrats()
    {
        var frame = Kit.Popup("GRATS_title",
            Ui.Column(gap: 36,
                Kit.Well(Kit.ContentWidth, 340,
                    GridTemplate.Cell().Sized(150, 150).At(-270, 0).Bind(out var previous),
                    Ui.Image(Art.Glow, 460, 460).Tinted(Theme.Gold.Top),
                    GridTemplate.Cell().Sized(250, 250).Bind(out var reached),
                    Ui.Group("NextGoal",
                        GridTemplate.Cell().Sized(150, 150).Bind(out var next),
                        Ui.Text("GRATS_next_goal", Theme.Note, 230, 44).At(0, -110)).At(270, 0).Bind(out var nextGoal)),
                Kit.CoinLabel(Theme.Figure with { Size = 90 }, out var reward),
                Kit.VideoButton("POPUP_watch", out _).Bind(out var watch),
                Kit.Button("POPUP_decline", Theme.Indigo).Bind(out var decline)));
        // Decline joins the frame's own close buttons, so it is treated like them. UIGratsScreen
        // attaches no click handler to it and gets only its node, which it scales.
        frame = frame with { CloseButtons = [.. frame.CloseButtons, decline] };
        // The argument names matter here, since three of the cells have the same type and a swap
        // would still compile.
        return frame.Add(new UIGratsScreen(
            frame,
            newNumberCell: reached,
            previousCell: previous,
            nextCell: next,
            rewardText: reward,
            nextcellPanel: nextGoal,
            watchAdsButton: watch,
            noPanel: decline.Node));
    }

    public static UIStartFromScreen BuildStartFrom()
    {
        // Built into an array once, because the row and the screen must hold the same instances. A
        // lazy query would create a second set of options when enumerated again.
        UIStartOptionItem[] options = [.. HeadStarts.Select(start => Option(start.Power, start.Price))];
        var frame = Kit.Popup("START_FROM_title",
            Ui.Column(gap: 44, Kit.Paragraph("START_FROM_text"), Ui.Row(gap: 26, options), Kit.Button("MENU_play").Bind(out var play)));
        return frame.Add(new UIStartFromScreen(frame, play, options));
    }

    public static UINewPoolNumberMessage BuildNewPoolNumber()
    {
        var frame = Kit.Popup("GRATS_title",
            Ui.Column(gap: 44,
                Ui.Row(gap: 40,
                    GridTemplate.Cell().Bind(out var old),
                    Kit.Icon(Icons.ArrowRightBold, 100, Theme.SoftInk),
                    GridTemplate.Cell().Bind(out var replacement)),
                Kit.Paragraph("NEW_NUMBER_text")),
            Layers.Message);
        // The old cell goes before its replacement, matching the arrow between them.
        return frame.Add(new UINewPoolNumberMessage(frame, old, replacement));
    }

    /// <summary>
    /// The component sits on the button's node and receives the outline, number and button to work
    /// with. Power and price are fixed at this point, so a new head start needs only an entry in
    /// HeadStarts.
    /// </summary>
    private static UIStartOptionItem Option(int power, int price) =>
        Ui.Button(256, 330,
                Kit.Well(256, 330),
                Ui.Image(Art.Rounded(Brush.Stroke(Theme.Green.Bottom, 10), 32)).Stretch().Bind(out var selection),
                Ui.Image(Art.Rounded(Theme.Indigo, GridTemplate.TileRadius), GridTemplate.TileSize, GridTemplate.TileSize).At(0, 38)
                    .With(GridTemplate.Number().Bind(out var number)),
                PriceTag(price).At(0, -108))
            .Named($"Power{power}").Bind(out var button)
            .Node.Add(new UIStartOptionItem(power, price, selection, number, button));

    private static IElement PriceTag(int price)
    {
        // A price of 0 shows a word instead of a coin amount; 100 gives a coin label reading 100.
        if (price == 0)
            return Ui.Text("START_FROM_free", Theme.Strong, 220, 60);

        var tag = Kit.CoinLabel(Theme.Strong, out var amount);
        amount.Text = price.ToText();
        return tag;
    }
}
