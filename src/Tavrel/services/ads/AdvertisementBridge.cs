namespace Tavrel.Ads;

/// <summary>Bound beside <see cref="AdsController"/> for glue between the game and an ad network. The local one needs none.</summary>
public sealed class AdvertisementBridge : InjectedCreateSingleton<AdvertisementBridge>;
