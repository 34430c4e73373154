/*
 * Holds the analytics settings read from analytics.json. Only the fields marked with JsonProperty
 * take part in the JSON, and the public properties give the rest of the game a view of them.
 */
using Newtonsoft.Json;

namespace Tavrel.Analytics;

/// <summary>Which providers hear events and purchases, and what each needs to start.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AnalyticsConfigs : InjectedConfigSingleton<AnalyticsConfigs>
{
    /// <summary>
    /// A key that is absent from the JSON leaves the initial value, so without events_flags the
    /// value stays ALL. The same goes for the purchases.
    /// </summary>
    [JsonProperty("events_flags")]
    private EAnalyticsFlags _eventsFlags = EAnalyticsFlags.ALL;

    [JsonProperty("purchase_flags")]
    private EAnalyticsFlags _purchaseFlags = EAnalyticsFlags.ALL;

    [JsonProperty("keys")]
    private KeysModel _androidKeys = new();

    /// <summary>
    /// Can be set in an object initializer but not afterwards, so the flags stay fixed once the
    /// object is made.
    /// </summary>
    public EAnalyticsFlags EventFlags
    {
        get => _eventsFlags;
        init => _eventsFlags = value;
    }

    public EAnalyticsFlags PurchaseFlags
    {
        get => _purchaseFlags;
        init => _purchaseFlags = value;
    }

    public KeysModel Keys => _androidKeys;

    public static AnalyticsConfigs Load() => Content.Load<AnalyticsConfigs>("analytics.json");

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class KeysModel
    {
        /// <summary>The resource path of the template that activates AppMetrica.</summary>
        [JsonProperty("appmetrica_template")]
        private string _yandexMetricaTemplateName = "";

        /// <summary>The developer key.</summary>
        [JsonProperty("appsflyer")]
        private string _appsflyer = "";

        public string YandexMetricaTemplateName => _yandexMetricaTemplateName;

        public string Appsflyer => _appsflyer;
    }
}
