using Tavrel.Screens.Shop;
using Tavrel.Shop;

namespace Tavrel.Screens.Subscriptions;

/// <summary>The face of a plan button; this plain one shows only the price.</summary>
public class UIBaseSubscriptionButtonInfo(Label priceText) : Component
{
    private readonly Label _priceText = priceText;

    /// <param name="item">The plan.</param>
    /// <param name="canTrial">Whether its free trial, if it has one, is open to the player.</param>
    /// <param name="profit">The saving per day against the dearest plan in percent, or null when a price is unknown.</param>
    public virtual void SetSubscriptionItem(SubscriptionItem item, bool canTrial, int? profit) => SetPrice(item);

    public virtual void SetActive(bool active, bool animated)
    {
    }

    protected static string PriceOf(SubscriptionItem item) =>
        InAppPurchasesManager.GetProductByItemId(item.ItemId)?.GetPriceString() ?? ShopKit.NoPrice;

    protected virtual void SetPrice(SubscriptionItem item) => _priceText.Text = PriceOf(item);
}
