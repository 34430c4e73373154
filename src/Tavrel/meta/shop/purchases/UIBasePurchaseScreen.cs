/*
 * Ties a selling popup to InAppPurchasesManager. OnBeforeShow subscribes to the manager's events,
 * and OnBuyClick starts a purchase under the popup's own screen id. The started, succeeded and
 * failed events bring a screen id back, which is compared with that id, so popups sharing the
 * manager react only to their own purchases. A start raises the block panel and either ending
 * lowers it. The subscriptions outlive a hide unless a subclass calls DetachPurchaseNotices, as
 * this class itself does before subscribing and on destruction.
 */
using Tavrel.Sdks.Store;
using Tavrel.Shop;

namespace Tavrel.Screens.Shop;

/// <summary>A popup that sells something. It is covered while a purchase of its own is open, and tells the player if that fails.</summary>
public abstract class UIBasePurchaseScreen<T>(PopupFrame frame, EScreenId screenId) : IResourcesPopupScreen<T>(frame)
    where T : UIBasePurchaseScreen<T>
{
    protected readonly EScreenId _screenId = screenId;

    private readonly Node _blockPanel = ShopKit.AddBlockPanel(frame);

    public bool IsBlocked => _blockPanel.IsActive;

    /// <summary>Whether the message about a failed purchase goes away by itself, instead of waiting for its button.</summary>
    protected virtual bool ErrorHidesItself => false;

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        // Without this, a popup shown twice with no detach in between would hold each handler
        // twice, and one failed purchase would show its message twice.
        DetachPurchaseNotices();
        var purchases = InAppPurchasesManager.Instance;
        purchases.onInitialized += OnStoreInitialized;
        purchases.onPurchaseStarted += OnPurchaseStarted;
        purchases.onPurchaseSucceed += OnPurchaseSucceed;
        purchases.onPurchaseFailed += OnPurchaseFailed;

        // A purchase may have ended unheard while the popup was hidden.
        SetBlockPanel(purchases.IsBuyingFor(_screenId));
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        DetachPurchaseNotices();
    }

    protected void DetachPurchaseNotices()
    {
        // During teardown the manager may be gone before the popup, and then there is nothing left
        // to unsubscribe from.
        if (!InAppPurchasesManager.HasInstance)
            return;

        var purchases = InAppPurchasesManager.Instance;
        purchases.onInitialized -= OnStoreInitialized;
        purchases.onPurchaseStarted -= OnPurchaseStarted;
        purchases.onPurchaseSucceed -= OnPurchaseSucceed;
        purchases.onPurchaseFailed -= OnPurchaseFailed;
    }

    protected virtual void OnBuyClick(EInAppPurchaseItem itemId)
    {
        // A purchase that does not even start shows the message here, and the block panel stays as
        // it was.
        if (!InAppPurchasesManager.Instance.Buy(itemId, _screenId))
            ShowErrorMessage();
    }

    protected virtual void OnStoreInitialized(bool success)
    {
    }

    protected virtual void OnPurchaseSucceed(EInAppPurchaseItem itemId, EScreenId screenId)
    {
        if (screenId != _screenId)
            return;

        DeactivateBlockPanel();
        OnBought();
    }

    /// <summary>A purchase of this popup has been granted.</summary>
    protected virtual void OnBought()
    {
    }

    protected virtual void OnPurchaseFailed(EInAppPurchaseItem itemId, EScreenId screenId, EPurchaseFailure reason)
    {
        if (screenId != _screenId)
            return;

        // The panel is lowered whatever the reason, but a cancelled purchase shows no message.
        DeactivateBlockPanel();
        if (reason != EPurchaseFailure.Cancelled)
            ShowErrorMessage();
    }

    protected void ActivateBlockPanel() => SetBlockPanel(true);

    protected void DeactivateBlockPanel() => SetBlockPanel(false);

    private void SetBlockPanel(bool state) => _blockPanel.SetActive(state);

    private void ShowErrorMessage()
    {
        if (ErrorHidesItself)
            UIMessageScreen.Instance.ShowWithAutoHide(nameof(ELocalizationItem.MESSAGE_iap_purchase_error));
        else
            UIMessageScreen.Instance.Show(ELocalizationItem.MESSAGE_iap_purchase_error_Title, ELocalizationItem.MESSAGE_iap_purchase_error);
    }

    private void OnPurchaseStarted(EInAppPurchaseItem itemId, EScreenId screenId)
    {
        if (screenId == _screenId)
            ActivateBlockPanel();
    }
}
