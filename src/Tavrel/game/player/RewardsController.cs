using Tavrel.Shop;

namespace Tavrel.Player;

/// <summary>Turns a reward into coins in the wallet or items in the inventory.</summary>
public sealed class RewardsController : InjectedCreateSingleton<RewardsController>, IDisposable
{
    /// <summary>Tells whether the reward was granted. An empty one, and an item that is never given away, are refused.</summary>
    public static bool AddReward(EInventoryItem item, int count, bool updateCoins, ERewardsReason reason)
    {
        switch (item)
        {
            case EInventoryItem.COINS when count > 0:
                PlayerDataController.Instance.Data.AddCoins(count, updateCoins, animated: true, reason);
                break;
            case EInventoryItem.LUCKY_WHEEL_SPIN or EInventoryItem.BOOSTER_REVERT or EInventoryItem.BOOSTER_SWAP
                or EInventoryItem.BOOSTER_X2 or EInventoryItem.BOOSTER_HAMMER when count > 0:
                InventoryController.Instance.Increment(item, count, autoSave: true, reason);
                break;
            case EInventoryItem.NO_ADS:
                // It follows from what the player owns in the store, so there is nothing to count.
                break;
            default:
                Log.Error($"RewardsController -> AddReward -> {item} - {count}");
                return false;
        }

        Log.Info($"RewardsController -> AddReward ->  {item} - {count}");
        return true;
    }

    /// <summary>Returns how much of each item was granted, or null for a bundle that is missing or empty.</summary>
    public static Dictionary<EInventoryItem, int>? AddReward(RewardModel? rewardModel, ERewardsReason reason, bool updateCoins)
    {
        if (rewardModel is not { RewardItems.Count: > 0 })
        {
            Log.Error(rewardModel is null ? "RewardsController -> AddReward" : $"RewardsController -> AddReward -> {rewardModel.RewardId}");
            return null;
        }

        Dictionary<EInventoryItem, int> granted = [];
        foreach (var entry in rewardModel.RewardItems)
        {
            var (item, count) = (entry.EntityType, entry.EntityCount);
            if (count > 0 && AddReward(item, count, updateCoins, reason))
                granted[item] = int.CreateSaturating((long)granted.GetValueOrDefault(item) + count);
        }

        return granted;
    }

    /// <summary>Tells whether at least one entry was granted.</summary>
    public static bool AddRewards(IReadOnlyDictionary<EInventoryItem, int> rewards, bool updateCoins, ERewardsReason reason)
    {
        var granted = false;
        foreach (var (item, count) in rewards)
            granted |= count > 0 && AddReward(item, count, updateCoins, reason);
        return granted;
    }

    public static void OnPurchaseSucceed(EInAppPurchaseItem product, EScreenId screen)
    {
        if (ShopDataConfigs.Instance.GetStoreItemById(product) is { } shopItem)
            OnPurchaseSucceed(shopItem);
    }

    public static void OnPurchaseSucceed(ShopItem shopItem)
    {
        foreach (var reward in shopItem.GetRewards)
        {
            var (item, count) = (reward.EntityType, reward.EntityCount);
            if (AddReward(item, count, updateCoins: true, ERewardsReason.APP_SHOP_ITEM) && item == EInventoryItem.COINS)
                AppEventsController.LogAction(EAppEvent.SHOP_BUY_COINS, count);
        }
    }

    public void Dispose()
    {
        if (InAppPurchasesManager.HasInstance)
            InAppPurchasesManager.Instance.onPurchaseSucceed -= OnPurchaseSucceed;
    }

    [Inject]
    private void Initialize(InAppPurchasesManager purchases) => purchases.onPurchaseSucceed += OnPurchaseSucceed;
}
