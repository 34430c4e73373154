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

    /// <summary>Kept for a mediation that wants them; the ad controller paces its own reloads.</summary>
    [JsonProperty("reload_after_fail_seconds")]
    public float TimeOutToReloadAdsAfterFail { get; init; } = 30;

    [JsonProperty("banner_reload_seconds")]
    public float TimeOutToReloadBanner { get; init; } = 30;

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
