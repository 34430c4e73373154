namespace Tavrel.Screens.Subscriptions;

/// <summary>Which of the subscription popups a screen is.</summary>
public enum ESubscriptionScreen : byte
{
    None = 0,
    Subscription_1 = 1,
    Subscription_3 = 2,
}
