/*
 * Names the tutorial's hints, hand moves and finger directions, from which UIGameTutorScreen
 * chooses what each step shows.
 */
namespace Tavrel.Numbers.Screens.Game;

public enum ETutorMessage
{
    all = -1,
    None = 0,
    Pick = 1,
    Hold = 2,
    Delete = 4,
    MinUse = 8,
    MinAdd = 16,
}

public enum EHandMove : byte
{
    NONE = 0,
    CLICK = 10,
    SWIPE = 20,
    TAP_AND_SWIPE = 30,
}

/// <summary>The way the finger points.</summary>
public enum EHandPosition
{
    None = 0,
    ToUp = 1,
    ToBottom = 2,
}
