using Newtonsoft.Json;

namespace Tavrel.Ads;

public sealed class AdsConfigs : InjectedConfigSingleton<AdsConfigs>
{
    [JsonProperty("ios_placements")]
    private readonly Placements _iosPlacements = new();

    [JsonProperty("android_placements")]
    private readonly Placements _androidPlacements = new();

    /// <summary>Empty as shipped: the local mediation needs none.</summary>
    [JsonProperty("sdk_key", NullValueHandling = NullValueHandling.Ignore)]
    public string ApplovinMAXSdkKey { get; init; } = "";

    /// <summary>Only the Android units are used; the iOS ones are kept in the file beside them.</summary>
    public Placements GetPlacements => _androidPlacements;

    /// <summary>The ad unit of each type.</summary>
    public sealed record Placements
    {
        public string Interstitial { get; init; } = "";

        public string Rewarded { get; init; } = "";

        public string Banner { get; init; } = "";
    }
}
