/*
 * Extends the price button with a count label, refreshed in the same SetShopInfo pass as the
 * price.
 */
using Tavrel.Player;
using Tavrel.Sdks.Store;
using Tavrel.Shop;

namespace Tavrel.Screens.Shop;

/// <summary>A product button that also shows how many of one item the product grants.</summary>
public sealed class UIShopRewardsItemButton(
    EInAppPurchaseItem itemId, Label? priceText, Button button, EInventoryItem rewardId, Label? countText)
    : UIBaseShopItemButton(itemId, priceText, button)
{
    /// <summary>
    /// Shown as the count when the catalogue lacks the product, which keeps that case apart from a
    /// product that grants 0 of the item.
    /// </summary>
    private const int NotInCatalogue = -1;

    private readonly Label? _countText = countText;
    private readonly EInventoryItem _rewardId = rewardId;

    protected override void SetShopInfo(StoreProduct? product)
    {
        base.SetShopInfo(product);
        // The count comes from the catalogue, so it is set even when the store does not know the
        // product.
        SetRewardsInfo(ShopDataConfigs.Instance.GetStoreItemById(_itemId)?.CountOf(_rewardId) ?? NotInCatalogue);
    }

    private void SetRewardsInfo(int count) => _countText?.Text = count.ToText();
}
