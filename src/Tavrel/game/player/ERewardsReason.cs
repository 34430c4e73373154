namespace Tavrel.Player;

/// <summary>Why coins or items changed hands. Analytics receives the member's name.</summary>
public enum ERewardsReason
{
    DEFAULT = 0,
    DEV = 1,
    APP_SHOP_ITEM = 2,
    APP_LUCKY_WHEEL = 3,
    GAME_VICTORY = 4,
    GAME_VICTORY_INCREASE = 5,
    GAME_SCORES_COLLECT = 6,
    GAME_LEADERBOARD_REWARD = 7,
    INITIAL_AFTER_TUTORIAL = 8,
    GAME_TUTOR_COMPLETE = 9,
    BOOSTER_MAX = 10,
    BOOSTER_MIN = 11,
    ADS_REWARDED = 12,
    NEW_MAX_NUM_MERGED = 13,
    TRIPLE_MAX_NUM_REWARD = 14,
    START_FROM = 15,
    SUBSCRIPTION_ONCE_REWARD = 16,
}
