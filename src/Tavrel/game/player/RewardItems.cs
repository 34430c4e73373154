namespace Tavrel.Player;

public enum EGameBooster
{
    NONE = 0,
    NO_ADS = 10,
    COINS_UNLIM = 101,
    BOOSTERS_HINT_UNLIM = 102,
    BOOSTERS_REVERT_UNLIM = 103,
}

/// <summary>A number of things of one kind.</summary>
public abstract class BaseRewardItem<T>(T type, int count)
    where T : struct, Enum
{
    private readonly T _entityType = type;
    private readonly int _entityCount = count;

    public T EntityType => _entityType;

    public int EntityCount => _entityCount;

    public bool Equals(T type) => EqualityComparer<T>.Default.Equals(_entityType, type);
}

/// <summary>One entry of a reward bundle or of a shop product.</summary>
public sealed class RewardItem(EInventoryItem type, int count) : BaseRewardItem<EInventoryItem>(type, count);

/// <summary>One booster entry of a subscription plan.</summary>
public sealed class GameBoosterItem(EGameBooster type, int count) : BaseRewardItem<EGameBooster>(type, count);
