/*
 * Builds the four offer popups in code. Each public method picks a product, colours and a pitch,
 * lets Build assemble the shared layout, and adds its screen component to the resulting frame.
 * Build also collects the labels and the buy button that the screen fills and listens to later.
 */
using Tavrel.Player;
using Tavrel.Shop;

namespace Tavrel.Screens.Shop;

public static class OfferTemplates
{
    public static UIOfferNoadsScreen BuildNoAds()
    {
        // This tile shows fixed text and is not entered in the count labels, so the screen's
        // refresh leaves it alone.
        var noAds = Content(ProductArt.NoAds, Ui.Text("OFFER_no_ads", Theme.Strong with { Size = 40 }, 230, 60), "OFFER_for_good");
        var parts = Build(EInAppPurchaseItem.R_NO_ADS_OFFER1, Theme.Orange, Theme.Orange, "OFFER_no_ads_pitch", noAds);
        return parts.Frame.Add(new UIOfferNoadsScreen(parts));
    }

    public static UIOfferSpecialScreen BuildSpecial()
    {
        var parts = Build(EInAppPurchaseItem.C_OFFER_SPECIAL, Theme.Violet, Theme.Violet, "OFFER_special_pitch");
        return parts.Frame.Add(new UIOfferSpecialScreen(parts));
    }

    public static UIOfferBeginnerScreen BuildBeginner()
    {
        var parts = Build(EInAppPurchaseItem.C_OFFER_BEGINNER, Theme.Sky, Theme.Sky, "OFFER_beginner_pitch");
        return parts.Frame.Add(new UIOfferBeginnerScreen(parts));
    }

    public static UIOfferNewYearScreen BuildNewYear()
    {
        var snow = Ui.Image(ShopArt.Snowfall).Stretch();
        var parts = Build(EInAppPurchaseItem.C_OFFER_EVENT, Theme.Red, ShopArt.Midnight, "OFFER_new_year_pitch", weather: snow);
        return parts.Frame.Add(new UIOfferNewYearScreen(parts));
    }

    /// <summary>Every offer holds coins, and beside them wheel spins unless it has a <paramref name="perk"/> instead.</summary>
    private static OfferParts Build(
        EInAppPurchaseItem itemId, Palette ribbon, Palette sky, string pitchTerm, Image? perk = null, Image? weather = null)
    {
        CountInventoryItemsDictionary counts = [];
        // Creates the label, registers it under its item and places it in the tile, all in one
        // expression. ShowCounts later writes only to labels registered here.
        Image Counted(EInventoryItem item, Sprite picture, string term) =>
            Content(picture, counts[item] = Ui.Label(Theme.Strong with { Size = 60 }, 230, 70), term);

        // The price label comes out of the tag here and goes to the buy button's component below,
        // so the button must be built before the content.
        var button = Ui.Button(540, 160, ShopKit.PriceTag(540, 160, out var price)).Named(itemId.ToString());
        var content = Ui.Column(gap: 30,
            ShopKit.Hero(sky, 500, ProductArt.Of(itemId), weather is null ? [] : [weather])
                .With(ShopKit.DiscountSeal(220, out var discount).Anchored(Anchor.TopRight, -124, -124)),
            Kit.Paragraph(pitchTerm, maxHeight: 120),
            Ui.Row(gap: 24,
                Counted(EInventoryItem.COINS, Art.Coin, "OFFER_coins"),
                perk ?? Counted(EInventoryItem.LUCKY_WHEEL_SPIN, ShopArt.Wheel, "OFFER_spins")),
            Ui.Column(gap: 10,
                Ui.Row(gap: 0, ShopKit.OldPrice(Theme.Strong with { Size = 60, Color = Theme.SoftInk }, 540).Bind(out var oldPrice)),
                button.Having(new UIBaseShopItemButton(itemId, price, button), out var buy)));

        // The deal component needs the discount and old price labels, which exist only once the
        // content has been built.
        var panel = Kit.Panel(content, Kit.Ribbon(ShopKit.TitleTerm(itemId), ribbon), Kit.CloseButton().Bind(out var close))
            .Having(new UIShopItemDeal(itemId, discount, oldPrice));
        return new OfferParts(Kit.Overlay(panel, Layers.PopupAbove) with { CloseButtons = [close] }, itemId, buy, counts);
    }

    /// <summary>
    /// The picture is scaled to a height of 116 with its proportions kept: one of 200 by 100
    /// becomes 232 by 116.
    /// </summary>
    private static Image Content(Sprite picture, IElement amount, string noteTerm) =>
        Kit.Well(398, 170,
            Ui.Image(picture, picture.Size.X / picture.Size.Y * 116, 116).At(-120, 0),
            amount.At(66, 22),
            Ui.Text(noteTerm, Theme.Note, 230, 42).At(66, -36));
}
