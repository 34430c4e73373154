/*
 * Passes analytics events and purchases on to the handlers that have subscribed. A call whose own
 * event has no subscriber is wrapped in a closure and put in a queue that both kinds share.
 * Subscribing does not replay the queue; the next call of either kind that finds a subscriber, and
 * may be sent, does so first.
 */
namespace Tavrel.Analytics;

public delegate void AnalyticsEventHandler(EAnalyticsFlags flags, string eventName, Dictionary<string, object>? parameters);

public delegate void AnalyticsPurchaseHandler(
    EAnalyticsFlags flags, string transactionId, string productId, float price, string currencyISOCode);

/// <summary>Carries events and purchases to the providers' adapters, and holds them for as long as none listens.</summary>
public sealed class AnalyticsBridge : InjectedCreateSingleton<AnalyticsBridge>
{
    private readonly DeferredCalls _cachedEvents = new();
    /// <summary>
    /// True when the queue has been replayed since the last addition; false means that a replay is
    /// due.
    /// </summary>
    private bool _checkCachedEvents;

    public event AnalyticsEventHandler? onEvent;

    public event AnalyticsPurchaseHandler? onPurchaseEvent;

    /// <summary>A developer's play stays out of the figures, unless the developer switch says otherwise.</summary>
    public static bool CanSendAnalytics => DevProperties.DevAnalytics.Value switch
    {
        EDevAnalytics.DISABLE => false,
        EDevAnalytics.ENABLE => true,
        _ => !ApplicationController.Instance.IsDevUser,
    };

    public void TrackEvent(EAnalyticsEvent eventId, Dictionary<string, object>? info, EAnalyticsFlags analyticsFlag)
    {
        if (onEvent is null)
        {
            Log.Warning($"AnalyticsBridge -> TrackEvent -> Cache event -> eventId = '{eventId}'");
            // The closure calls this method again, so a replay tests the subscriber and
            // CanSendAnalytics afresh, as they are by then. It holds the caller's dictionary
            // itself, so a change made to it while it waits would show in the event.
            AddCachedEvent(() => TrackEvent(eventId, info, analyticsFlag));
            return;
        }

        LogEvent(eventId, info);
        // Tested after the logging, so an event that is kept back still appears in the log. The
        // queue is left alone as well.
        if (!CanSendAnalytics)
            return;

        CheckCachedEvents();
        onEvent(analyticsFlag, eventId.ToString(), info);
    }

    public void TrackPayment(string transactionId, string productId, float price, string currencyISOCode, EAnalyticsFlags analyticsFlag)
    {
        if (onPurchaseEvent is null)
        {
            Log.Warning("AnalyticsBridge -> TrackPayment -> Cache event");
            AddCachedEvent(() => TrackPayment(transactionId, productId, price, currencyISOCode, analyticsFlag));
        }
        else if (CanSendAnalytics)
        {
            CheckCachedEvents();
            onPurchaseEvent(analyticsFlag, transactionId, productId, price, currencyISOCode);
        }
    }

    /// <summary>
    /// With ENABLE the parameters are logged too, or just the name if they can't be serialized.
    /// DISABLE logs nothing, and any other value gives the name alone.
    /// </summary>
    private static void LogEvent(EAnalyticsEvent eventId, Dictionary<string, object>? info)
    {
        var logs = DevProperties.DevAnalyticLogs.Value;
        if (logs == EDevAnalytics.ENABLE && JsonExtensions.TrySerializeObject(info, out var json))
            Log.Info($"AnalyticsBridge -> LogEvent: {eventId} -> {json}");
        else if (logs != EDevAnalytics.DISABLE)
            Log.Info($"AnalyticsBridge -> LogEvent -> eventName = {eventId}");
    }

    private void AddCachedEvent(Action callback)
    {
        _cachedEvents.Add(callback);
        _checkCachedEvents = false;
    }

    /// <summary>Replays the queue once after each addition; a replayed call that is queued again waits for the next one.</summary>
    private void CheckCachedEvents()
    {
        if (_checkCachedEvents)
            return;

        // Set before the replay, because the replayed calls come through here themselves and would
        // otherwise start it again.
        _checkCachedEvents = true;
        _cachedEvents.RunAll();
    }
}
