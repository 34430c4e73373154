/*
 * Builds the node tree of the local store's confirmation sheet and passes the parts that change,
 * namely picture, title, price and confirm button, to a new UIStoreSheet, which fills them each
 * time it asks.
 */
namespace Tavrel.Screens.Shop;

public static class StoreSheetTemplate
{
    private static readonly TextStyle Left = Theme.Strong with { Align = TextAlign.Left };

    public static UIStoreSheet Build()
    {
        var content = Ui.Column(gap: 40,
            Kit.Well(Kit.ContentWidth, 260,
                Ui.Image(Art.CoinPile, 250, 200).At(-265, 0).Bind(out var picture),
                Ui.Text("", Left with { Wrap = true }, 490, 116).At(140, 44).Bind(out var title),
                Ui.Label(Left with { Size = 64, Color = Theme.Green.Bottom }, 490, 80).At(140, -56).Bind(out var price)),
            Ui.Row(gap: 24,
                Kit.Icon(Icons.ShieldCheck, 84, Theme.Sky.Bottom),
                Ui.Text("STORE_no_money", Theme.Body with { Size = 38, Align = TextAlign.Left }, 680, 150).Snug()),
            Ui.Row(gap: 30,
                Kit.Button("BUTTON_Cancel", Theme.Slate, width: 350).Bind(out var cancel),
                Kit.Button("STORE_confirm", width: 440).Bind(out var confirm)));

        // The cancel button gets no handler of its own here. It is listed among the frame's
        // CloseButtons, and UIStoreSheet answers false whenever it hides unconfirmed, so closing
        // the sheet that way refuses the purchase.
        var frame = Kit.Overlay(Kit.Panel(content, Kit.Ribbon("STORE_title", Theme.Sky)), Layers.SystemSheet) with
        {
            CloseButtons = [cancel],
            FadeValue = 0.65f,
        };
        return frame.Add(new UIStoreSheet(frame) { Picture = picture, Title = title, Price = price, ConfirmButton = confirm });
    }
}
