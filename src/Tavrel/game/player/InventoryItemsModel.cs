/*
 * Maps each item to its count and price, and leaves an item the player has not held without an
 * entry, so callers of Find must expect null.
 */
using Newtonsoft.Json;

namespace Tavrel.Player;

/// <summary>An inventory as it is stored.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class InventoryItemsModel
{
    [JsonProperty("items", NullValueHandling = NullValueHandling.Ignore)]
    [JsonConverter(typeof(DictionaryWithSpecialEnumKeyConverter<EInventoryItem>))]
    private readonly Dictionary<EInventoryItem, InventoryItemModel?> _items = [];

    public InventoryItemModel? Find(EInventoryItem item) => _items.GetValueOrDefault(item);

    /// <summary>
    /// Also replaces an entry that was stored as null.
    /// </summary>
    public InventoryItemModel FindOrAdd(EInventoryItem item) => _items[item] = Find(item) ?? new InventoryItemModel(0);
}
