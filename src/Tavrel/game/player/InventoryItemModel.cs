using Newtonsoft.Json;

namespace Tavrel.Player;

/// <summary>How many of one item the player holds, and what it costs.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class InventoryItemModel(int count)
{
    private const int DefaultCoinsPrice = 25;

    [JsonProperty("count")]
    private int _count = count;

    [JsonProperty("default_count")]
    private readonly int _defaultCount = 0;

    [JsonProperty("coins_price")]
    private readonly int _coinsPrice = DefaultCoinsPrice;

    /// <summary>Reading member by member, unlike reading into the other constructor, can skip one that is damaged.</summary>
    [JsonConstructor]
    private InventoryItemModel()
        : this(0)
    {
    }

    public int Count
    {
        get => Math.Max(0, _count);
        private set => _count = value;
    }

    public int DefaultCount => _defaultCount;

    public int CoinsPrice => _coinsPrice;

    public bool CanBuyByCoins => _coinsPrice > 0;

    public void Increment(int value) => Count = int.CreateSaturating((long)Count + value);

    /// <summary>Takes all of <paramref name="value"/> or nothing, and tells which.</summary>
    public bool Decrement(int value)
    {
        if (value < 0 || value > Count)
            return false;

        Count -= value;
        return true;
    }
}
