/*
 * Holds a plan's boosters, rewards, trial and period as last merged from the catalogue. Each merge
 * goes through SetShopItemInfo, which replaces some values outright and keeps others when the
 * model omits them. Only the once rewards feed the counts of the base class.
 */
using Tavrel.Player;

namespace Tavrel.Shop;

public enum ESubscriptionPeriod : byte
{
    NONE = 0,
    DAY = 1,
    WEEK = 2,
    MONTH = 3,
    HALF_YEAR = 4,
    YEAR = 5,
}

/// <summary>A subscription plan: boosters that last for its period, and rewards that come with the purchase.</summary>
public sealed class SubscriptionItem : BaseShopItem<SubscriptionItemModel>
{
    private List<SubscriptionBooster> _boosters = [];
    private List<SubscriptionReward> _dailyRewards = [];
    private List<SubscriptionReward> _onceRewards = [];
    private int _trialPeriod;
    private ESubscriptionPeriod _subscriptionPeriod;

    public IReadOnlyList<SubscriptionBooster> Boosters => _boosters;

    public IReadOnlyList<SubscriptionReward> DailyRewards => _dailyRewards;

    public IReadOnlyList<SubscriptionReward> OnceRewards => _onceRewards;

    public bool HasTrial => TrialPeriod > 0;

    /// <summary>In days.</summary>
    public int TrialPeriod => _trialPeriod;

    public ESubscriptionPeriod SubscriptionPeriod => _subscriptionPeriod;

    /// <summary>A plan without a period counts as one of a day.</summary>
    public int PeriodDays => SubscriptionPeriod switch
    {
        ESubscriptionPeriod.WEEK => 7,
        ESubscriptionPeriod.MONTH => 30,
        ESubscriptionPeriod.HALF_YEAR => 182,
        ESubscriptionPeriod.YEAR => 365,
        _ => 1,
    };

    /// <summary>
    /// Daily rewards are left out, because CountOf tells what the purchase itself grants.
    /// </summary>
    protected override IEnumerable<(EInventoryItem Item, int Count)> Contents =>
        _onceRewards.Select(reward => (reward.EntityType, reward.EntityCount));

    public override void SetShopItemInfo(EInAppPurchaseItem itemId, SubscriptionItemModel model)
    {
        base.SetShopItemInfo(itemId, model);
        // Unlike the lists and the period below, the trial falls back to 0 when the model omits
        // it, so a remote entry has to repeat it to keep it.
        _trialPeriod = model.TrialPeriod ?? 0;
        _dailyRewards = WithoutGaps(model.Rewards?.DailyRewards) ?? _dailyRewards;
        _boosters = WithoutGaps(model.Rewards?.GameBoosters) ?? _boosters;
        _onceRewards = WithoutGaps(model.Rewards?.OnceRewards) ?? _onceRewards;
        _subscriptionPeriod = model.SubscriptionPeriod ?? _subscriptionPeriod;
    }

    /// <summary>
    /// Drops null entries, so [a, null] becomes [a]. A missing list stays null, which lets the
    /// caller's ?? keep the old list, while an empty one replaces it.
    /// </summary>
    private static List<T>? WithoutGaps<T>(List<T?>? entries)
        where T : class => entries?.OfType<T>().ToList();
}
