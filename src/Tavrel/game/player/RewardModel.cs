/*
 * Holds a bundle's two ids, its active flag and a list of entries that stays open to change after
 * construction. The list carries no JSON attribute, so under opt-in serialization it is skipped,
 * and RewardsConverter adds the entries afterwards.
 */
using Newtonsoft.Json;

namespace Tavrel.Player;

/// <summary>A named bundle of rewards. Only <see cref="RewardsConverter"/> reads its entries from JSON.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class RewardModel(string uid, string id, IEnumerable<RewardItem> items)
{
    [JsonProperty("uid")]
    private readonly string _uid = uid;

    [JsonProperty("id")]
    private readonly string _rewardId = id;

    /// <summary>
    /// Only JSON can set it; a bundle built in code stays inactive.
    /// </summary>
    [JsonProperty("active")]
    private readonly bool _active = false;

    public RewardModel()
        : this("", "")
    {
    }

    public RewardModel(string uid, string id)
        : this(uid, id, Enumerable.Empty<RewardItem>())
    {
    }

    public RewardModel(string uid, string id, IReadOnlyDictionary<EInventoryItem, int> counts)
        : this(uid, id, counts.Select(entry => new RewardItem(entry.Key, entry.Value)))
    {
    }

    public string UID => _uid;

    public string RewardId => _rewardId;

    public bool Active => _active;

    public List<RewardItem> RewardItems { get; } = [.. items];

    /// <summary>Drops the entries that would grant nothing.</summary>
    public void CheckData() => RewardItems.RemoveAll(entry => entry.EntityCount <= 0);

    /// <summary>
    /// Entries of the same item add up, so 5 and 10 coins give 15. The sum runs in long and is
    /// capped at the largest int.
    /// </summary>
    public int GetRewards(EInventoryItem item) =>
        int.CreateSaturating(RewardItems.Where(entry => entry.Equals(item)).Sum(entry => (long)entry.EntityCount));
}
