namespace Tavrel.Player;

/// <summary>A member's name travels in JSON keys and in analytics parameters.</summary>
public enum EInventoryItem
{
    NONE = 0,
    NO_ADS = 10,
    COINS = 100,
    DEV_GAME_ITEM = 102,
    LUCKY_WHEEL_SPIN = 151,
    BOOSTER_CLONE = 201,
    BOOSTER_REVERT = 202,
    BOOSTER_SWAP = 203,
    BOOSTER_X2 = 204,
    BOOSTER_ADS_FOR_COINS = 221,
    BOOSTER_HINT = 251,
    BOOSTER_HAMMER = 253,
}
