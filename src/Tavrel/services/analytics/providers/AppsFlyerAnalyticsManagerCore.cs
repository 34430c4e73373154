/*
 * Connects the game to AppsFlyer in both directions. Outward, a payment from the bridge passes the
 * base class's queue and ends in SendPayment, while events end in an empty SendEvent. Inward,
 * static methods take the conversion data, whose campaign goes to the analytics controller, and
 * the app-open addresses, which go to the listeners or into a list.
 */
using System.Globalization;
using Tavrel.Sdks.Analytics;

namespace Tavrel.Analytics;

/// <summary>Attribution: it is told of purchases only, and can tell which campaign brought the player.</summary>
public sealed class AppsFlyerAnalyticsManagerCore : BaseAnalyticsManagerCoreBase<AppsFlyerAnalyticsManagerCore>
{
    private const string ApplicationId = "tavrel";

    private static readonly List<string> _receivedAppOpenAttribution = [];

    private IAppsFlyer? _service;

    /// <summary>
    /// The event and the list are static and outlive an instance, so a reset has to drop the old
    /// listeners and addresses.
    /// </summary>
    static AppsFlyerAnalyticsManagerCore() => StaticState.OnReset(() =>
    {
        onReceiveAppOpenAttribution = null;
        ClearReceivedAppOpenAttribution();
    });

    public static event Action<string>? onReceiveAppOpenAttribution;

    public override EAnalyticsFlags Flag => EAnalyticsFlags.AppsFlyer;

    public override bool IsInitialized => _service is not null;

    public string? GetId => _service?.Id;

    public static void OnReceiveConversionData(string text)
    {
        // A null result, a missing campaign and an empty one are ignored. Lower case makes
        // "Summer" and "summer" the same campaign when TrackCampaign compares it with the stored
        // name.
        var campaign = JsonExtensions.SafeDeserializeObject<Dictionary<string, string?>>(text)?.GetValueOrDefault("campaign");
        if (!string.IsNullOrEmpty(campaign))
            AnalyticsController.TrackCampaign(campaign.ToLowerInvariant());
    }

    /// <summary>An address that arrives while nobody listens is kept for <see cref="GetReceivedAppOpenAttribution"/>.</summary>
    public static void OnReceiveAppOpenAttribution(string address) =>
        (onReceiveAppOpenAttribution ?? _receivedAppOpenAttribution.Add)(address);

    /// <summary>
    /// This is the live list and not a copy: ClearReceivedAppOpenAttribution empties it for whoever
    /// still holds it.
    /// </summary>
    public static IReadOnlyList<string> GetReceivedAppOpenAttribution() => _receivedAppOpenAttribution;

    public static void ClearReceivedAppOpenAttribution() => _receivedAppOpenAttribution.Clear();

    protected override void SendEvent(string eventName, Dictionary<string, object>? parameters)
    {
        // Attribution has no use for the game's events.
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so a price goes out as 1.99 and not as 1,99.
    /// </summary>
    protected override void SendPayment(string productId, float amount, string currencyISOCode) =>
        _service?.SendEvent("af_purchase", new Dictionary<string, string>
        {
            ["af_currency"] = currencyISOCode,
            ["af_revenue"] = amount.ToString(CultureInfo.InvariantCulture),
            ["af_quantity"] = "1",
            ["af_content_type"] = productId,
        });

    [Inject]
    private void Initialize(AnalyticsConfigs configs, IAppsFlyer service)
    {
        _service = service;
        service.IsDebug = false;
        service.Initialize(configs.Keys.Appsflyer, ApplicationId);
        service.Start();
        Log.Info("AppsFlyerAnalyticsManagerCore -> Initialize");
    }
}
