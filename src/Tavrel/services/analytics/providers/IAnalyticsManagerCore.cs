/*
 * Sets out what a provider's adapter offers: its flag, name and readiness, and separate contracts
 * for events and payments, each taking the mask that decides whether the adapter acts.
 */
namespace Tavrel.Analytics;

public interface IAnalyticsManagerCore
{
    EAnalyticsFlags Flag { get; }

    string Name { get; }

    /// <summary>The service takes reports now.</summary>
    bool IsInitialized { get; }

    bool ManagerInFlags(EAnalyticsFlags flags);
}

public interface IAnalyticsManagerEvent
{
    void TrackEvent(EAnalyticsFlags flags, string eventName, Dictionary<string, object>? parameters);
}

public interface IAnalyticsManagerPurchase
{
    void TrackPayment(EAnalyticsFlags flags, string transactionId, string productId, float amount, string currencyISOCode);
}
