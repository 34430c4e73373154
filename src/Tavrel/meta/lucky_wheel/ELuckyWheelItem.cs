namespace Tavrel.Screens.LuckyWheel;

/// <summary>What a sector can hold. The remote configuration may give either the number or the name.</summary>
public enum ELuckyWheelItem
{
    NONE = 0,
    COINS = 100,
    LUCKY_WHEEL_SPIN = 151,
    BOOSTER_SWAP = 201,
    BOOSTER_REVERT = 202,
    BOOSTER_X2 = 251,
    BOOSTER_HAMMER = 252,
}
