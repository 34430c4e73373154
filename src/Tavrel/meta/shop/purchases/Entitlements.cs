using Tavrel.Ads;
using Tavrel.Player;

namespace Tavrel.Shop;

/// <summary>What purchases entitle the player to beyond a product's plain rewards: freedom from ads, and a plan's benefits.</summary>
public static class Entitlements
{
    public static bool HasNoAds => Clock.UtcNow < NoAdsUntil;

    public static bool HasNoAdsForGood => PrefsManager.GetBool(EPrefsKey.player_no_ads);

    /// <summary>A free trial comes only with the first plan that a player buys.</summary>
    public static bool CanTrial => !PrefsManager.GetBool(EPrefsKey.player_subscribed);

    /// <summary>As stored: the end of the last plan that frees from ads, or the greatest moment for a purchase for good.</summary>
    internal static DateTime NoAdsUntil => HasNoAdsForGood ? DateTime.MaxValue : PrefsManager.GetDateTime(EPrefsKey.player_no_ads_until);

    internal static void Grant(EInAppPurchaseItem itemId)
    {
        var hadNoAds = HasNoAds;
        switch (ShopDataConfigs.Instance.GetStoreItemByIds(itemId))
        {
            case ShopItem item when item.GetRewards.Any(reward => reward.EntityType == EInventoryItem.NO_ADS):
                PrefsManager.SetBool(EPrefsKey.player_no_ads, true);
                break;
            case SubscriptionItem plan:
                StartPlan(plan);
                break;
        }

        if (HasNoAds != hadNoAds)
            AdsController.OnChangeHasNoAds(HasNoAds);
    }

    // No popup has a part in this, because the purchase may be left over from an earlier run.
    private static void StartPlan(SubscriptionItem plan)
    {
        if (plan.Boosters.Any(booster => booster.EntityType == EGameBooster.NO_ADS))
            ExtendNoAds((double)plan.PeriodDays + (CanTrial && plan.HasTrial ? plan.TrialPeriod : 0));
        PrefsManager.SetBool(EPrefsKey.player_subscribed, true);

        const ERewardsReason Reason = ERewardsReason.SUBSCRIPTION_ONCE_REWARD;
        foreach (var reward in plan.OnceRewards.Where(reward => reward.EntityCount > 0))
        {
            if (reward.EntityType == EInventoryItem.COINS)
                PlayerDataController.Instance.Data.AddCoins(reward.EntityCount, update: true, animated: true, Reason);
            else
                InventoryController.Instance.Increment(reward.EntityType, reward.EntityCount, autoSave: true, Reason);
        }
    }

    /// <summary>A plan that is bought while another runs begins where that one ends.</summary>
    private static void ExtendNoAds(double days)
    {
        var start = HasNoAds ? NoAdsUntil : Clock.UtcNow;
        var fitsCalendar = days < (DateTime.MaxValue - start).Days;
        PrefsManager.SetDateTime(EPrefsKey.player_no_ads_until, fitsCalendar ? start.AddDays(days) : DateTime.MaxValue);
    }
}
