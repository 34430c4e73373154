using Tavrel.Player;

namespace Tavrel.Shop;

/// <summary>What the catalogue says about a product. Its price comes from the store.</summary>
public abstract class BaseShopItem
{
    protected EInAppPurchaseItem _itemId;
    protected string _profitText = "";
    protected int _discount;

    public EInAppPurchaseItem ItemId => _itemId;

    public string ProfitText => _profitText;

    /// <summary>In percent.</summary>
    public int Discount => _discount;

    /// <summary>What a purchase grants at once.</summary>
    protected abstract IEnumerable<(EInventoryItem Item, int Count)> Contents { get; }

    /// <summary>How many of an item a purchase grants.</summary>
    public int CountOf(EInventoryItem item) =>
        int.CreateSaturating(Contents.Where(reward => reward.Item == item).Sum(reward => Math.Max(0L, reward.Count)));

    /// <summary>0 for a product that the store does not know.</summary>
    public float GetPriceNumber() => InAppPurchasesManager.GetProductByItemId(ItemId)?.GetPriceNumber() ?? 0;

    /// <summary>Splits the default price text, not the localized one.</summary>
    public bool TryGetPriceString(out string price, out string prefix, out string postfix) => IAPProductExtensions.TryGetPriceString(
        InAppPurchasesManager.GetProductByItemId(ItemId)?.DefaultPrice, out price, out prefix, out postfix);
}

public abstract class BaseShopItem<TModel> : BaseShopItem
    where TModel : BaseShopItemModel
{
    /// <summary>Discount and profit text are always replaced, even when the model leaves them out.</summary>
    public virtual void SetShopItemInfo(EInAppPurchaseItem itemId, TModel model) =>
        (_itemId, _discount, _profitText) = (itemId, model.Discount, model.ProfitText);
}
