using Tavrel.Screens.Shop;
using Tavrel.Sdks.Store;
using Tavrel.Shop;

namespace Tavrel.Tests.Support;

public sealed partial class TestGame
{
    public LocalStore Store => Resolve<LocalStore>();

    public bool ShowsPurchaseError => Shows(LocalizationController.GetLocalization(ELocalizationItem.MESSAGE_iap_purchase_error));

    /// <summary>Buys a product for no screen in particular.</summary>
    public void Buy(EInAppPurchaseItem product)
    {
        Assert.True(InAppPurchasesManager.Instance.Buy(product, EScreenId.NONE));
        ConfirmPurchase();
    }

    /// <summary>Taps a product's button on the popup that is open.</summary>
    public void Tap(EInAppPurchaseItem product) => Tap(product.ToString());

    /// <summary>Confirms the purchase on the store's sheet. The game has heard the result by the end, as after the next two.</summary>
    public void ConfirmPurchase() => AnswerStoreSheet("STORE_confirm");

    public void CancelPurchase() => AnswerStoreSheet("BUTTON_Cancel");

    /// <summary>Confirms the purchase, and has the store decline the payment.</summary>
    public void FailPurchase()
    {
        Store.DeclinesPayments = true;
        ConfirmPurchase();
        Store.DeclinesPayments = false;
    }

    private void AnswerStoreSheet(string button)
    {
        UntilOpen<UIStoreSheet>();
        Tap(button);
        UntilClosed<UIStoreSheet>();
    }
}
