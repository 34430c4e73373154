namespace Tavrel.Sdks.Backend;

/// <summary>The items that players hold at the backend. One that is used up is gone.</summary>
internal sealed class Inventories(BackendDatabase database)
{
    public List<ItemInstance> List(long player) => database.Rows(
        "SELECT instance, item, uses FROM items WHERE player = $1 ORDER BY item",
        row => new ItemInstance(row.GetString(0), row.GetString(1), row.GetInt32(2)),
        player);

    public ItemInstance Grant(long player, string itemId, int uses)
    {
        Refusal.Unless(uses > 0, "An item needs at least one use.");
        return Store(player, new ItemInstance(Guid.NewGuid().ToString("N"), itemId, uses));
    }

    public ItemInstance Consume(long player, string instanceId, int count)
    {
        var item = List(player).Find(held => held.ItemInstanceId == instanceId)
            ?? throw new Refusal(EBackendErrorCode.NotFound, "The player holds no such item.");
        Refusal.Unless(count > 0 && count <= item.RemainingUses, $"{count} of {item.RemainingUses} uses cannot be consumed.");
        return Store(player, item with { RemainingUses = item.RemainingUses - count });
    }

    private ItemInstance Store(long player, ItemInstance item)
    {
        database.Execute(
            "INSERT OR REPLACE INTO items VALUES ($1, $2, $3, $4); DELETE FROM items WHERE player = $1 AND uses = 0",
            player, item.ItemInstanceId, item.ItemId, item.RemainingUses);
        return item;
    }
}
