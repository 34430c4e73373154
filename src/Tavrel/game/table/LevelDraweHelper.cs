namespace Tavrel.Numbers.Screens.Game;

/// <summary>Lets the level editor draw its marks over the layout of a <see cref="Game.LevelCreationController"/>.</summary>
public sealed class LevelDraweHelper : Component
{
    public LevelCreationController? LevelCreationController { get; set; }
}
