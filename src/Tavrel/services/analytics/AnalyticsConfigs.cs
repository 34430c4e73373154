using Newtonsoft.Json;

namespace Tavrel.Analytics;

/// <summary>Which providers hear events and purchases, and what each needs to start.</summary>
public sealed class AnalyticsConfigs : InjectedConfigSingleton<AnalyticsConfigs>
{
    [JsonProperty("events_flags")]
    public EAnalyticsFlags EventFlags { get; init; } = EAnalyticsFlags.ALL;

    [JsonProperty("purchase_flags")]
    public EAnalyticsFlags PurchaseFlags { get; init; } = EAnalyticsFlags.ALL;

    [JsonProperty("keys")]
    public KeysModel Keys { get; init; } = new();

    public static AnalyticsConfigs Load() => Content.Load<AnalyticsConfigs>("analytics.json");

    public sealed class KeysModel
    {
        /// <summary>The resource path of the template that activates AppMetrica.</summary>
        [JsonProperty("appmetrica_template")]
        public string YandexMetricaTemplateName { get; init; } = "";

        /// <summary>The developer key.</summary>
        [JsonProperty("appsflyer")]
        public string Appsflyer { get; init; } = "";
    }
}
