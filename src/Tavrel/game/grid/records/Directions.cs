/*
 * Names combinable merge directions, and the paths of cell animations.
 */
namespace Tavrel.Numbers.Grid;

[Flags]
public enum EMoveDirection
{
    NONE = 0,
    LEFT = 1,
    RIGHT = 2,
    TOP = 4,
    BOTTOM = 8,
    /// <summary>
    /// Sets all bits, so it contains each direction.
    /// </summary>
    ALL = -1,
}

public enum EAnimDirection
{
    MID_TO_TOP = 0,
    MID_TO_BOTTOM = 1,
    BOTTOM_TO_MID = 2,
    TOP_TO_MID = 3,
}
