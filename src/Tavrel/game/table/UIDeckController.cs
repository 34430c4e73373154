namespace Tavrel.Numbers.Screens.Game;

/// <summary>Marks the game's scene as the one that holds the piles; the table itself deals and moves them.</summary>
public sealed class UIDeckController : InjectedComponentSingleton<UIDeckController>;
