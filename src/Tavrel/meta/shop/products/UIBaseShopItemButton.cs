using Tavrel.Shop;

namespace Tavrel.Screens.Shop;

/// <summary>Shows a product's price and reports taps with its id.</summary>
public class UIBaseShopItemButton(EInAppPurchaseItem itemId, Label? priceText, Button button) : UIBaseShopItem(itemId, priceText)
{
    private readonly Button _button = button;

    public event Action<EInAppPurchaseItem>? onClick;

    protected override void OnCreated() => _button.Clicked += OnButtonClick;

    private void OnButtonClick() => onClick?.Invoke(_itemId);
}
