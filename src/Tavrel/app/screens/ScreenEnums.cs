/*
 * Defines the states a screen passes through and the ids its show events can carry.
 */
namespace Tavrel.Screens;

public enum EScreenState : byte
{
    /// <summary>
    /// IPopupScreen passes this as the old state, so a popup's repeated OPEN or CLOSE still raises
    /// its events.
    /// </summary>
    NONE = 0,
    CLOSE = 1,
    CLOSING = 2,
    OPEN = 3,
    OPENING = 4,
}

public enum EScreenId
{
    NONE = 0,
    MENU = 1,
    GAME = 2,
    SHOP = 3,
    SETTINGS = 4,
    SUBSCRIPTION = 5,
    SUBSCRIPTION1 = 6,
    SUBSCRIPTION3 = 7,
    ACHIEVMENTS = 8,
    LEADERBOARD = 9,
    OFFER_NOADS = 10,
    OFFER_SPECIAL = 11,
    OFFER_BEGINNER = 12,
    OFFER_NEW_YEAR = 13,
}
