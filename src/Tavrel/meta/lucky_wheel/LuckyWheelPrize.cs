/*
 * Keeps a won prize as a debt in the preferences, one amount for each prize type. Owe records it,
 * and Pay clears and grants it in one atomic step, whether called after a turn or by Initialize
 * for a debt left from an earlier run. When the application clears its data, the debts go unpaid.
 */
using Tavrel.Player;

namespace Tavrel.Screens.LuckyWheel;

/// <summary>The drawn prize is stored until it is paid, so that closing the game during a turn neither loses nor doubles it.</summary>
public sealed class LuckyWheelPrize : InjectedCreateSingleton<LuckyWheelPrize>, IInitializable, IDisposable
{
    /// <summary>What each prize is paid in.</summary>
    public static readonly IReadOnlyDictionary<ELuckyWheelItem, EInventoryItem> Items = new Dictionary<ELuckyWheelItem, EInventoryItem>
    {
        [ELuckyWheelItem.COINS] = EInventoryItem.COINS,
        [ELuckyWheelItem.LUCKY_WHEEL_SPIN] = EInventoryItem.LUCKY_WHEEL_SPIN,
        [ELuckyWheelItem.BOOSTER_SWAP] = EInventoryItem.BOOSTER_SWAP,
        [ELuckyWheelItem.BOOSTER_REVERT] = EInventoryItem.BOOSTER_REVERT,
        [ELuckyWheelItem.BOOSTER_X2] = EInventoryItem.BOOSTER_X2,
        [ELuckyWheelItem.BOOSTER_HAMMER] = EInventoryItem.BOOSTER_HAMMER,
    };

    /// <summary>
    /// Overwrites an unpaid amount of the same type instead of adding to it. The type must be a key
    /// of Items, since Pay looks at no others.
    /// </summary>
    public static void Owe(ELuckyWheelItem type, int count) => PrefsManager.SetInt(EPrefsKey.inv_lucky_wheel_prize_owed, $"{type}", count);

    /// <summary>Grants what is owed, if anything.</summary>
    public static void Pay() => PrefsManager.Atomically(() =>
    {
        foreach (var (type, item) in Items)
        {
            var count = PrefsManager.GetInt(EPrefsKey.inv_lucky_wheel_prize_owed, $"{type}");
            // Removed together with the grant, so a second Pay finds nothing to give.
            PrefsManager.DeleteKey(EPrefsKey.inv_lucky_wheel_prize_owed, $"{type}");
            if (count > 0)
                RewardsController.AddReward(item, count, updateCoins: true, ERewardsReason.APP_LUCKY_WHEEL);
        }
    });

    public void Initialize() => Pay();

    public void Dispose() => ApplicationController.Instance.onClearData -= ClearData;

    [Inject]
    private void Initialize(ApplicationController application) => application.onClearData += ClearData;

    private static void ClearData()
    {
        foreach (var type in Items.Keys)
            PrefsManager.DeleteKey(EPrefsKey.inv_lucky_wheel_prize_owed, $"{type}");
    }
}
