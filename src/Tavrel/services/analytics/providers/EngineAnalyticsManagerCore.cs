/*
 * Hands events and payments to the engine's analytics service and counts as initialized once that
 * service is injected.
 */
using Tavrel.Sdks.Analytics;

namespace Tavrel.Analytics;

public sealed class EngineAnalyticsManagerCore : BaseAnalyticsManagerCoreBase<EngineAnalyticsManagerCore>
{
    private IEngineAnalytics? _service;

    public override EAnalyticsFlags Flag => EAnalyticsFlags.Engine;

    public override bool IsInitialized => _service is not null;

    protected override void SendEvent(string eventName, Dictionary<string, object>? parameters) =>
        _service?.CustomEvent(eventName, parameters);

    /// <summary>
    /// The conversion to decimal rounds to about seven significant digits, so a float price of 1.99
    /// arrives as exactly 1.99.
    /// </summary>
    protected override void SendPayment(string productId, float amount, string currencyISOCode) =>
        _service?.Transaction(productId, (decimal)amount, currencyISOCode);

    [Inject]
    private void Initialize(IEngineAnalytics service)
    {
        _service = service;
        Log.Info("EngineAnalyticsManagerCore -> Initialize");
    }
}
