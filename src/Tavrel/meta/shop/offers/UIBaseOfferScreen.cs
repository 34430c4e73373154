/*
 * Drives an offer popup around a single product. The first frame connects the buy button, and each
 * showing refreshes the counts and the price before the popup appears. A tap passes through
 * OnBuyClick to the base purchase screen, whose success and failure handlers are extended here
 * with logging and closing.
 */
using Tavrel.Sdks.Store;
using Tavrel.Shop;

namespace Tavrel.Screens.Shop;

/// <summary>The parts that every offer's template has.</summary>
public sealed record OfferParts(
    PopupFrame Frame, EInAppPurchaseItem ItemId, UIBaseShopItemButton BuyButton, CountInventoryItemsDictionary CountItems);

/// <summary>Presents one product with its contents, and closes as soon as anything has been bought.</summary>
public abstract class UIBaseOfferScreen<T>(OfferParts parts, EScreenId screenId) : UIBasePurchaseScreen<T>(parts.Frame, screenId)
    where T : UIBaseOfferScreen<T>
{
    private readonly EInAppPurchaseItem _itemId = parts.ItemId;
    private readonly UIBaseShopItemButton _buyButton = parts.BuyButton;
    private readonly CountInventoryItemsDictionary _countItems = parts.CountItems;

    /// <summary>
    /// Static members of a generic class exist once per closed type, so each offer screen has its
    /// own EnableLogs and registers its own reset.
    /// </summary>
    static UIBaseOfferScreen() => StaticState.OnReset(() => EnableLogs = true);

    public static bool EnableLogs { get; set; } = true;

    protected override bool ErrorHidesItself => true;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _buyButton.onClick += OnBuyClick;
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        // Done at every showing, since remote values may have changed the catalogue in the
        // meantime.
        SetShopItemInformation();
    }

    protected override void OnBuyClick(EInAppPurchaseItem itemId)
    {
        // Ignores taps while the popup is in any state but open, before either vibration or
        // purchase starts.
        if (ScreenState != EScreenState.OPEN)
            return;

        VibrationManager.Play(EVibrationMode.Light);
        base.OnBuyClick(itemId);
    }

    protected override void OnPurchaseSucceed(EInAppPurchaseItem itemId, EScreenId screenId)
    {
        if (EnableLogs && itemId != EInAppPurchaseItem.NONE)
            Log.Info($"BaseSpecialOfferUI -> OnPurchaseSuccess: {itemId}");
        base.OnPurchaseSucceed(itemId, screenId);
        // The id is not compared with the offer's own, so a purchase of another product closes the
        // popup too.
        Hide();
    }

    protected override void OnPurchaseFailed(EInAppPurchaseItem itemId, EScreenId screenId, EPurchaseFailure reason)
    {
        if (EnableLogs && IsBlocked)
            Log.Info($"BaseSpecialOfferUI -> OnPurchaseFailed: {itemId} - {reason}");
        base.OnPurchaseFailed(itemId, screenId, reason);
    }

    private void SetShopItemInformation()
    {
        SetDescription(ShopDataConfigs.Instance.GetStoreItemById(_itemId));
        // Setting the same id again is not idle: it makes the button look the product up and
        // rewrite its price.
        _buyButton.SetItemId(_itemId);
    }

    private void SetDescription(ShopItem? shopItem) => _countItems.ShowCounts(shopItem);
}
