using Tavrel.Sdks.Store;
using Tavrel.Shop;

namespace Tavrel.Screens.Shop;

/// <summary>A view of one product. It fills itself in whenever it appears, and once more if the store answers only later.</summary>
public abstract class UIBaseShopItem(EInAppPurchaseItem itemId, Label? priceText) : Component
{
    protected EInAppPurchaseItem _itemId = itemId;

    private readonly Label? _priceText = priceText;
    private bool _subscribed;

    public void SetItemId(EInAppPurchaseItem itemId)
    {
        _itemId = itemId;
        UpdateShopInfo();
    }

    protected override void OnActivated()
    {
        UpdateShopInfo();
        if (InAppPurchasesManager.Instance.IsInitialized || _subscribed)
            return;

        InAppPurchasesManager.Instance.onInitialized += OnInitialized;
        _subscribed = true;
    }

    protected override void OnDeactivated()
    {
        if (_subscribed && InAppPurchasesManager.HasInstance)
            InAppPurchasesManager.Instance.onInitialized -= OnInitialized;
        _subscribed = false;
    }

    /// <param name="product">Null when the store does not know it; the price label then keeps the template's text.</param>
    protected virtual void SetShopInfo(StoreProduct? product)
    {
        if (product is not null)
            SetPriceValue(product);
    }

    private void OnInitialized(bool success)
    {
        if (success)
            UpdateShopInfo();
    }

    private void UpdateShopInfo() => SetShopInfo(InAppPurchasesManager.GetProductByItemId(_itemId));

    private void SetPriceValue(StoreProduct product) => _priceText?.Text = product.GetPriceString();
}
