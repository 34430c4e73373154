using System.Globalization;
using Tavrel.Sdks.Store;
using Tavrel.Shop;

namespace Tavrel.Screens.Shop;

/// <summary>Shows what makes a product a bargain: its discount, its price before that, and its profit text.</summary>
/// <remarks>Each label is printed on a badge of its own, its parent, which is hidden when there is nothing to say.</remarks>
public sealed class UIShopItemDeal(EInAppPurchaseItem itemId, Label discountText, Label oldPriceText, Label? profitText = null)
    : UIBaseShopItem(itemId, priceText: null)
{
    private readonly Label _discountText = discountText;
    private readonly Label _oldPriceText = oldPriceText;
    private readonly Label? _profitText = profitText;

    protected override void SetShopInfo(StoreProduct? product)
    {
        var item = ShopDataConfigs.Instance.GetStoreItemById(_itemId);
        SetDiscount(item?.Discount ?? 0);
        SetOldPrice(item?.Discount ?? 0, product);
        SetBadge(_profitText, item?.ProfitText ?? "");
    }

    private static void SetBadge(Label? label, string text)
    {
        label?.Text = text;
        label?.Node.Parent?.SetActive(text.Length > 0);
    }

    private void SetDiscount(int discount) => SetBadge(_discountText, discount > 0 ? $"-{discount.ToText()}%" : "");

    private void SetOldPrice(int discount, StoreProduct? product)
    {
        var oldPrice = discount is > 0 and < 100 && product is not null ? product.GetPriceNumber() / (1 - (discount / 100f)) : 0;
        IAPProductExtensions.TryGetPriceString(product?.GetPriceString(), out _, out var prefix, out var postfix);
        SetBadge(_oldPriceText, oldPrice > 0 ? string.Create(CultureInfo.InvariantCulture, $"{prefix}{oldPrice:F2}{postfix}") : "");
    }
}
