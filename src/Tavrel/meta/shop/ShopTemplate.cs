/*
 * Builds the shop popup: a grid with the video offer and five coin packs, then the banner for
 * removing ads and the one for the subscription plans. FreeCoins and CoinPack both start from
 * Tile, which sets the backdrop, the amount and the picture, and add their own tag near the
 * bottom. The labels they get through out parameters are passed to the components on the button's
 * node, and Build hands the buttons' components to UIShopScreen.
 */
using Tavrel.Numbers.Screens.Game;
using Tavrel.Player;
using Tavrel.Shop;

namespace Tavrel.Screens.Shop;

public static class ShopTemplate
{
    /// <summary>
    /// Three tiles across with two gaps of 23 make 3 * 258 + 2 * 23 = 820.
    /// </summary>
    private static readonly Vector2 TileSize = new(258, 400);

    public static UIShopScreen Build()
    {
        UIBaseShopItemButton[] packs =
        [
            CoinPack(EInAppPurchaseItem.C_COINS_T1, Theme.Sky),
            CoinPack(EInAppPurchaseItem.C_COINS_T2, Theme.Sky),
            CoinPack(EInAppPurchaseItem.C_COINS_T3, Theme.Sky),
            CoinPack(EInAppPurchaseItem.C_COINS_T4, Theme.Violet),
            CoinPack(EInAppPurchaseItem.C_COINS_T5, Theme.Violet),
        ];
        // Only the picture of a button, because the banner around it is the button that takes the
        // tap.
        var plansTag = ShopKit.Tag(Theme.Gold, 216, 96, Ui.Text("SHOP_plans", Theme.Print(Theme.Gold, 42), 180, 66));

        var frame = Kit.Popup("SHOP_title",
            Ui.Column(gap: 24,
                Ui.Grid(3, TileSize, new Vector2(23, 24), [FreeCoins().Bind(out var video), .. packs]),
                ShopKit.NoAdsBanner().Bind(out var noAds),
                ShopKit.Banner(ShopArt.Midnight, ProductArt.Crown, "SUBS_title", "SHOP_plans_note", plansTag).Bind(out var plans)),
            Layers.PopupAbove);
        frame.MainObject.With(HudTemplates.Bar(HudTemplates.CoinsPanel(overPopup: true)));
        // The no-ads banner is passed twice: among the products, so that a tap buys it, and as a
        // node, so that the screen can hide it.
        return frame.Add(new UIShopScreen(frame, [.. packs, noAds], video, noAds.Node, plans));
    }

    private static UIAdsRewardButton FreeCoins()
    {
        var caption = Ui.Row(gap: 10,
            Kit.Icon(Icons.MovieOpenPlay, 44, Theme.Ink), Ui.Text("SHOP_free", Theme.Print(Theme.Gold, 38), 140, 56).Snug());
        var button = Tile(Theme.Green, CoinArt.Video, out var coins, ShopKit.Tag(Theme.Gold, 222, 84, caption).At(0, -134));
        return button.Named("CoinsForVideo").Node.Add(new UIAdsRewardButton(button, coins));
    }

    private static UIShopRewardsItemButton CoinPack(EInAppPurchaseItem itemId, Palette palette)
    {
        // Measured from the centre, the price tag spans -176 to -92, and the plaques for profit
        // and old price share the strip right above it.
        var button = Tile(palette, ProductArt.Of(itemId), out var count,
            ShopKit.PriceTag(222, 84, out var price).At(0, -134),
            Ui.Image(Art.Token(Theme.Orange), 150, 50).At(0, -66)
                .With(Ui.Label(Theme.Caption with { Size = 28 }, 124, 36).Bind(out var profit)),
            Ui.Image(Art.Token(Theme.Paper), 176, 52).At(-22, -66)
                .With(ShopKit.OldPrice(Theme.Strong with { Size = 32 }, 124).At(-10, 0).Bind(out var oldPrice)),
            ShopKit.DiscountSeal(96, out var discount).At(82, -58));
        return button.Named(itemId.ToString())
            .Having(new UIShopItemDeal(itemId, discount, oldPrice, profit))
            .Node.Add(new UIShopRewardsItemButton(itemId, price, button, EInventoryItem.COINS, count));
    }

    private static Button Tile(Palette palette, Sprite picture, out Label count, params IElement[] content) =>
        Ui.Button(TileSize.X, TileSize.Y,
        [
            Ui.Image(ShopArt.Showcase(palette, new Vector2(0.5f, 0.42f))).Stretch(),
            count = Ui.Label(Theme.Heading, 220, 60).At(0, 154),
            Ui.Image(picture, 216, 173).At(0, 38),
            .. content,
        ]);
}
