/*
 * Gives the JSON form of the subscription table, which the catalogue deserializes and then copies
 * into its plans. Nullable properties tell a value that was left out from one that was given, and
 * the plan decides what an omission means.
 */
using Newtonsoft.Json;
using Tavrel.Player;

namespace Tavrel.Shop;

public sealed class SubscriptionItemsModel : BaseShopItemsModel<SubscriptionItemModel>;

public sealed class SubscriptionItemModel : BaseShopItemModel
{
    [JsonProperty("trial_period")]
    public int? TrialPeriod { get; init; }

    [JsonProperty("subscription_period")]
    public ESubscriptionPeriod? SubscriptionPeriod { get; init; }

    [JsonProperty("rewards")]
    public SubscriptionItemRewards? Rewards { get; init; }
}

public sealed class SubscriptionItemRewards
{
    /// <summary>
    /// Entries may be null in the JSON, and the plan filters them out when it takes the list over.
    /// </summary>
    [JsonProperty("boosters")]
    public List<SubscriptionBooster?>? GameBoosters { get; init; }

    [JsonProperty("daily")]
    public List<SubscriptionReward?>? DailyRewards { get; init; }

    [JsonProperty("once")]
    public List<SubscriptionReward?>? OnceRewards { get; init; }
}

/// <summary>
/// Boosters and rewards share this form and differ only in the enum that "item" is read into.
/// </summary>
public abstract class SubscriptionRewardModel<T>
    where T : struct, Enum
{
    [JsonProperty("item")]
    public T EntityType { get; init; }

    [JsonProperty("count")]
    public int EntityCount { get; init; }
}

public sealed class SubscriptionBooster : SubscriptionRewardModel<EGameBooster>;

public sealed class SubscriptionReward : SubscriptionRewardModel<EInventoryItem>;
