namespace Tavrel.Numbers.Screens.Game;

/// <summary>Marks the bar below the table. Its buttons look after themselves.</summary>
public sealed class UIBottomBarController : Component;
