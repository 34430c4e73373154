using Tavrel.Shop;

namespace Tavrel.Screens.Subscriptions;

/// <summary>Offers the weekly plan.</summary>
public sealed class UISubscription1Screen(SubscriptionParts parts)
    : UIBaseSubscriptionScreen<UISubscription1Screen>(parts, EScreenId.SUBSCRIPTION1, ESubscriptionScreen.Subscription_1)
{
    public override void Show(bool animated = true, bool force = false) => Show(EInAppPurchaseItem.S_SUBS_WEEK_T1);
}

/// <summary>Offers the plans of one, six and twelve months. A tap on a plan buys it.</summary>
public sealed class UISubscription3Screen(SubscriptionParts parts)
    : UIBaseSubscriptionScreen<UISubscription3Screen>(parts, EScreenId.SUBSCRIPTION3, ESubscriptionScreen.Subscription_3)
{
    public override void Show(bool animated = true, bool force = false) => Show(
        [EInAppPurchaseItem.S_SUBS3_1M_1, EInAppPurchaseItem.S_SUBS3_6M_1, EInAppPurchaseItem.S_SUBS3_12M_1], EInAppPurchaseItem.NONE);

    protected override void OnShopButtonClick(UISubscriptionButton button)
    {
        base.OnShopButtonClick(button);
        OnBuySubscriptionButtonClick();
    }
}
