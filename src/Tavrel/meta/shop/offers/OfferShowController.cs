namespace Tavrel.Screens.Shop;

/// <summary>The place for rules that bring up an offer by themselves. There are none: offers open only on request.</summary>
public sealed class OfferShowController : InjectedComponentCreateSingleton<OfferShowController>;
