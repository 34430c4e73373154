namespace Tavrel.Numbers.Grid;

/// <summary>The arrow of one direction, with where it rests and where it shows.</summary>
public sealed record DirectionSprite(Node RectTr, Image Image, Vector2 DefaultPos, Vector2 ShowPos);

public sealed class DirectionSpriteDictionary : Dictionary<EMoveDirection, DirectionSprite>;
