/*
 * Keeps the rewards of a one-time product as a list built from the model's table, which the base
 * class sums per item.
 */
using Tavrel.Player;

namespace Tavrel.Shop;

/// <summary>A product that grants its rewards once, when it is bought.</summary>
public sealed class ShopItem : BaseShopItem<ShopItemModel>
{
    private List<RewardItem> _rewards = [];

    public IReadOnlyList<RewardItem> GetRewards => _rewards;

    protected override IEnumerable<(EInventoryItem Item, int Count)> Contents =>
        _rewards.Select(reward => (reward.EntityType, reward.EntityCount));

    public override void SetShopItemInfo(EInAppPurchaseItem itemId, ShopItemModel model)
    {
        base.SetShopItemInfo(itemId, model);
        // A model without rewards keeps the earlier ones, whereas an empty table clears them.
        if (model.Rewards is { } rewards)
            _rewards = [.. rewards.Select(reward => new RewardItem(reward.Key, reward.Value))];
    }
}
