using Tavrel.Shop;

namespace Tavrel.Screens.Shop;

/// <summary>The widgets that the templates of all selling popups share.</summary>
public static class ShopKit
{
    /// <summary>Stands where a price would, for a product that the store does not know.</summary>
    public const string NoPrice = "—";

    public static string TitleTerm(EInAppPurchaseItem itemId) => LocalizationController.GetTerm($"{itemId}_Title", ELocalizationGroup.IAP);

    /// <summary>Lays a veil over a popup, switched off, that keeps every tap from it.</summary>
    public static Node AddBlockPanel(PopupFrame frame)
    {
        var veil = Ui.Fill(Theme.Night.WithAlpha(0.2f)).Named("BlockPanel").CoverWindow().Catching().Inactive();
        frame.MainObject.With(veil);
        return veil.Node;
    }

    /// <summary>A product's picture in a burst of light, as wide as a panel allows.</summary>
    public static Image Hero(Palette palette, float height, Sprite picture, params IElement[] behind) =>
        Ui.Image(ShopArt.Showcase(palette, Anchor.Center), Kit.ContentWidth, height)
            .With(behind)
            .With(Ui.Image(picture, Kit.ContentWidth, height * 0.82f).At(0, 4));

    /// <summary>Looks like a button, but is only a part of one.</summary>
    public static Image Tag(Palette palette, float width, float height, IElement content) =>
        Ui.Image(Art.Candy(palette), width, height).With(content.At(0, Art.CandyEdge(height) / 2));

    public static Image PriceTag(float width, float height, out Label price) => Tag(
        Theme.Green, width, height, price = Ui.Label(Theme.Print(Theme.Green, height * 0.48f), width - 36, height * 0.7f, NoPrice));

    public static Image DiscountSeal(float size, out Label discount) =>
        Ui.Image(ShopArt.Seal, size, size).Named("Discount").Rotated(-12)
            .With(discount = Ui.Label(Theme.Title with { Size = size * 0.28f }, size * 0.74f, size * 0.4f));

    public static Label OldPrice(TextStyle style, float width) =>
        Ui.Label(style with { StrikeThrough = Theme.Red.Bottom }, width, style.Size * 1.2f).Named("OldPrice");

    /// <summary>A wide button with a picture, a title, a line below that, and something to press at its right end.</summary>
    public static Button Banner(Palette palette, Sprite picture, string titleTerm, string noteTerm, IElement tag) =>
        Ui.Button(Kit.ContentWidth, 180,
            Ui.Image(ShopArt.Showcase(palette, new Vector2(0.135f, 0.48f))).Stretch(),
            Ui.Image(picture, 180, 144).At(-300, 5),
            Ui.Text(titleTerm, Theme.Heading with { Size = 46, Align = TextAlign.Left }, 350, 60).At(-22, 44),
            Ui.Text(noteTerm, Theme.Note with { Size = 28, Color = Color.White, Align = TextAlign.Left }, 350, 72).At(-22, -24),
            tag.At(278, 5));

    public static UIBaseShopItemButton NoAdsBanner()
    {
        const EInAppPurchaseItem ItemId = EInAppPurchaseItem.R_NO_ADS1;
        var button = Banner(Theme.Orange, ProductArt.NoAds, TitleTerm(ItemId), "SHOP_no_ads_note", PriceTag(216, 96, out var price));
        return button.Named(ItemId.ToString()).Node.Add(new UIBaseShopItemButton(ItemId, price, button));
    }
}
