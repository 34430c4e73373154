namespace Tavrel.Analytics;

/// <summary>
/// An adapter from the bridge to one provider. It takes only what is meant for its provider, holds that until the
/// provider is ready, and lets nothing that the provider throws reach the game or the other adapters.
/// </summary>
public abstract class BaseAnalyticsManagerCoreBase<T>
    : InjectedCreateSingleton<T>, IAnalyticsManagerCore, IAnalyticsManagerEvent, IAnalyticsManagerPurchase
    where T : BaseAnalyticsManagerCoreBase<T>, new()
{
    private readonly DeferredCalls _cachedEvents = new();
    private Dictionary<string, Action<Dictionary<string, object>?>>? _handlers;

    public abstract EAnalyticsFlags Flag { get; }

    public string Name => Flag.ToString();

    public abstract bool IsInitialized { get; }

    public static bool ManagerInFlags(EAnalyticsFlags flags, EAnalyticsFlags flag) => (flags & flag) != 0;

    public bool ManagerInFlags(EAnalyticsFlags flags) => ManagerInFlags(flags, Flag);

    public void TrackEvent(EAnalyticsFlags flags, string eventName, Dictionary<string, object>? parameters) => Dispatch(flags, () =>
    {
        SendEvent(eventName, parameters);
        CheckHandlers(eventName, parameters);
    });

    public void TrackPayment(EAnalyticsFlags flags, string transactionId, string productId, float amount, string currencyISOCode) =>
        Dispatch(flags, () => SendPayment(productId, amount, currencyISOCode));

    /// <summary>By way of its digits: a plain conversion would report a price of 1.99 as 1.9900000095.</summary>
    protected static double Widen(float value) => (double)(decimal)value;

    protected abstract void SendEvent(string eventName, Dictionary<string, object>? parameters);

    protected abstract void SendPayment(string productId, float amount, string currencyISOCode);

    /// <summary>What else to do after sending an event, by the event's name.</summary>
    protected virtual Dictionary<string, Action<Dictionary<string, object>?>> CreateHandlers() => [];

    /// <summary>To be called when the provider has become ready.</summary>
    protected void CheckCachedEvents() => _cachedEvents.RunAll();

    [Inject]
    private void Initialize(AnalyticsConfigs configs, AnalyticsBridge bridge)
    {
        if (ManagerInFlags(configs.EventFlags))
            bridge.onEvent += TrackEvent;
        if (ManagerInFlags(configs.PurchaseFlags))
            bridge.onPurchaseEvent += TrackPayment;
    }

    private void Dispatch(EAnalyticsFlags flags, Action send)
    {
        if (!ManagerInFlags(flags))
            return;

        // The call goes through the queue even when it need not wait, so that it never overtakes an earlier one.
        _cachedEvents.Add(send);
        if (IsInitialized)
            CheckCachedEvents();
    }

    private void CheckHandlers(string eventName, Dictionary<string, object>? parameters) =>
        (_handlers ??= CreateHandlers()).GetValueOrDefault(eventName)?.Invoke(parameters);
}
