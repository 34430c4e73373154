/*
 * Passes events and revenue to AppMetrica, and lets the controller have the event buffer sent at
 * once for events reported through TrackAtOnce.
 */
using Tavrel.Sdks.Analytics;

namespace Tavrel.Analytics;

public sealed class YandexAppMetricaAnalyticsManagerCore : BaseAnalyticsManagerCoreBase<YandexAppMetricaAnalyticsManagerCore>
{
    private IAppMetrica? _service;

    public override EAnalyticsFlags Flag => EAnalyticsFlags.AppMetrica;

    public override bool IsInitialized => _service is not null;

    /// <summary>
    /// Does nothing before injection. This call bypasses the base class's queue, so it has a guard
    /// of its own.
    /// </summary>
    public void SendEventsBuffer() => Log.Guard(() => _service?.SendEventsBuffer());

    protected override void SendEvent(string eventName, Dictionary<string, object>? parameters) =>
        _service?.ReportEvent(eventName, parameters);

    protected override void SendPayment(string productId, float amount, string currencyISOCode) =>
        _service?.ReportRevenue(Widen(amount), currencyISOCode, productId);

    [Inject]
    private void Initialize(AnalyticsConfigs configs, IAppMetrica service)
    {
        _service = service;
        // The template is optional: if none loads under the configured name, the service is used
        // without it.
        if (Resources.Load<Node>(configs.Keys.YandexMetricaTemplateName) is { } template)
            Scenes.KeepAcrossScenes(template);
        Log.Info("YandexAppMetricaAnalyticsManagerCore -> Initialize");
    }
}
