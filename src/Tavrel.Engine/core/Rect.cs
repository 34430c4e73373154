/*
 * Keeps an axis-aligned box as two corners, which nothing puts in order, and derives sizes, tests
 * and new boxes from them.
 */
namespace Tavrel.Engine;

/// <summary>An upright rectangle between two corners.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(x + width, y + height))
    {
    }

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict, unlike Contains: boxes that only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>
    /// Boxes that lie apart give Min beyond Max: x 0 to 1 with 2 to 3 gives 2 to 1, which contains
    /// no point.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Grow(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The smallest upright rectangle around this one after a transformation.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        // Half the extent along each axis: 4 by 2 under a quarter turn reaches (1, 2), so the
        // result is 2 by 4.
        var reach = ((Vector2.Abs(new(matrix.M11, matrix.M12)) * Width) + (Vector2.Abs(new(matrix.M21, matrix.M22)) * Height)) / 2;
        return new Rect(center - reach, center + reach);
    }
}
