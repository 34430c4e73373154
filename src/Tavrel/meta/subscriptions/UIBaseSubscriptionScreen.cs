/*
 * Runs a popup that offers a list of plans. Show looks the item ids up in the catalogue, chooses a
 * default plan and opens the popup, and OnBeforeShow then makes that default current and refreshes
 * the buttons. A tap on a plan changes the current one, and buying passes its id to the base
 * class, whose success notice ends in OnBought and hides the popup. Plans and buttons are matched
 * by index, so the order of both lists matters.
 */
using Tavrel.RemoteConfigs;
using Tavrel.Screens.Shop;
using Tavrel.Shop;

namespace Tavrel.Screens.Subscriptions;

/// <summary>The parts of a subscription popup's template. Without a buy button, the popup has to buy in some other way.</summary>
public sealed record SubscriptionParts(
    PopupFrame Frame, UISubscriptionButton[] Plans, Button? BuyButton, Button PrivacyPolicyButton, Button TermsConditionsButton);

/// <summary>Offers some of the catalogue's plans, and closes when one has been bought here.</summary>
public abstract class UIBaseSubscriptionScreen<T>(SubscriptionParts parts, EScreenId screenId, ESubscriptionScreen subscriptionScreen)
    : UIBasePurchaseScreen<T>(parts.Frame, screenId)
    where T : UIBaseSubscriptionScreen<T>
{
    private readonly ESubscriptionScreen _subscriptionScreen = subscriptionScreen;
    private readonly Button _privacyPolicyButton = parts.PrivacyPolicyButton;
    private readonly Button _termsConditionsButton = parts.TermsConditionsButton;
    private readonly UISubscriptionButton[] _subscriptionButtons = parts.Plans;
    private readonly Button? _buyButton = parts.BuyButton;
    private SubscriptionItem? _defaultItem;
    private SubscriptionItem? _currentItem;
    private List<SubscriptionItem> _currentSubscriptions = [];

    private static string PrivacyPolicyAddress => RemoteConfigValues.GetString(ERemoteConfigKey.app_privacy_policy);

    private static string TermsConditionsAddress => RemoteConfigValues.GetString(ERemoteConfigKey.app_terms_conditions);

    protected override ScreenNotices Notices => ScreenNotices.Shop;

    public void Show(EInAppPurchaseItem item) => Show([item], item);

    /// <summary>Shows those of the plans that the catalogue holds, if any. The middle one stands in for a missing default.</summary>
    public void Show(IReadOnlyList<EInAppPurchaseItem>? items, EInAppPurchaseItem defaultItem)
    {
        if (items is not { Count: > 0 })
            return;

        SetSubscriptionItems(items);
        if (_currentSubscriptions.Count == 0)
            return;

        // Integer division picks the middle: with three plans and NONE as default, 3 / 2 = 1, the
        // second plan. Of two plans it picks the second, and a single plan gives index 0.
        _defaultItem = _currentSubscriptions.Find(plan => plan.ItemId == defaultItem)
            ?? _currentSubscriptions[_currentSubscriptions.Count / 2];
        // Calling through base skips the subclass's override of Show, which itself leads here and
        // would otherwise recurse without end.
        base.Show();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        foreach (var button in _subscriptionButtons)
            button.onClick += OnShopButtonClick;
        // Does nothing when the template has no buy button. A tap on a plan must then start the
        // purchase, as in UISubscription3Screen.
        _buyButton?.Clicked += OnBuySubscriptionButtonClick;
        _privacyPolicyButton.Clicked += OnPrivacyPolicyButtonClick;
        _termsConditionsButton.Clicked += OnTermsConditionsButtonClick;
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        // Each opening starts from the default again, so a plan tapped during an earlier opening
        // is not carried over.
        SetCurrentItem(_defaultItem);
        UpdateShopItemInformation();
    }

    protected override void OnAfterHide()
    {
        // A hidden popup stops listening, so a purchase that ends later cannot reach OnBought or
        // show a message from here.
        DetachPurchaseNotices();
        base.OnAfterHide();
    }

    /// <summary>
    /// Prices may have been unknown when the popup opened, so the buttons are filled again, whether
    /// or not the store reports success.
    /// </summary>
    protected override void OnStoreInitialized(bool success) => UpdateShopItemInformation();

    protected override void OnBought() => Hide();

    protected virtual void OnShopButtonClick(UISubscriptionButton button) => SetCurrentItem(button.SubscriptionItem);

    protected void OnBuySubscriptionButtonClick()
    {
        VibrationManager.Play(EVibrationMode.Light);
        OnBuyClick(_currentItem?.ItemId ?? EInAppPurchaseItem.NONE);
    }

    private static void OnPrivacyPolicyButtonClick() => Device.OpenUrl(PrivacyPolicyAddress);

    private static void OnTermsConditionsButtonClick() => Device.OpenUrl(TermsConditionsAddress);

    private void SetCurrentItem(SubscriptionItem? item) => _currentItem = item;

    private void SetSubscriptionItems(IEnumerable<EInAppPurchaseItem> items)
    {
        // OfType drops the nulls of ids without a plan. The list keeps its order but can be
        // shorter than the request, or empty.
        _currentSubscriptions = [.. items.Select(ShopDataConfigs.Instance.GetSubscriptionItemByItemId).OfType<SubscriptionItem>()];
        UpdateSubscriptionItems();
    }

    private void UpdateShopItemInformation()
    {
        UpdateSubscriptionItems();
        // A link is hidden while its configured address does not parse as a web address.
        _privacyPolicyButton.Node.SetActive(Device.TryParseWebAddress(PrivacyPolicyAddress, out _));
        _termsConditionsButton.Node.SetActive(Device.TryParseWebAddress(TermsConditionsAddress, out _));
    }

    private void UpdateSubscriptionItems()
    {
        // Plans of different lengths can only be compared by their price per day.
        var pricesPerDay = _currentSubscriptions.ConvertAll(plan => plan.GetPriceNumber() / plan.PeriodDays);
        foreach (var (i, button) in _subscriptionButtons.Index())
        {
            // Buttons beyond the last plan are hidden, and plans beyond the last button are not
            // shown.
            button.Node.SetActive(i < _currentSubscriptions.Count);
            if (i >= _currentSubscriptions.Count)
                continue;

            // Prices per day of 0.50, 0.40 and 0.25 give 0, 20 and 50 percent. The dearest plan
            // gets 0, as does a plan shown alone. A price of zero or less counts as unknown and
            // gives null, so the division only runs when the highest price is above zero.
            int? profit = pricesPerDay[i] > 0 ? (int)MathF.Round((1 - (pricesPerDay[i] / pricesPerDay.Max())) * 100) : null;
            button.SetShopInfo(_currentSubscriptions[i], Entitlements.CanTrial, profit);
        }
    }
}
