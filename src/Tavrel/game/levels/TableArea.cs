namespace Tavrel.Numbers;

/// <summary>The measures that layouts are drawn for, in reference units.</summary>
public static class TableArea
{
    public const float CardWidth = 170;
    public const float CardHeight = 236;

    /// <summary>The room between the top bar and the tray.</summary>
    public static readonly Vector2 Size = new(1020, 940);

    public static readonly Vector2 CardSize = new(CardWidth, CardHeight);

    public static bool Holds(CardData card)
    {
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(card.Angle));
        var reach = new Rect(-CardSize / 2, CardSize / 2).Transform(turn).Max + Vector2.Abs(card.Position);
        return Vector2.LessThanOrEqualAll(reach, Size / 2);
    }
}
