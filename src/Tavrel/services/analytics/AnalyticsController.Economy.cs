/*
 * Reports changes of the coin balance, wheel prizes, achievements and purchases. A purchase by
 * item id is first resolved to a store product, then leads to up to three reports: the payment
 * through the bridge, payment_succeed with the price, and PurchaseComplete. The coin balance in an
 * event is read while the event is being built, so the moment of the call decides whether it
 * includes the change.
 */
using Tavrel.Achievements;
using Tavrel.Player;
using Tavrel.Screens.LuckyWheel;
using Tavrel.Sdks.Store;
using Tavrel.Shop;
using static Tavrel.Analytics.AnalyticsParamsNames;
using static Tavrel.Analytics.EAnalyticsFlags;

namespace Tavrel.Analytics;

// Coins, prizes and purchases.
public sealed partial class AnalyticsController
{
    public static void TrackCoinsIncrease(int coins, ERewardsReason reason, EAnalyticsFlags flag = FB_APPM_FIREBASE) =>
        TrackCoins(EAnalyticsEvent.CoinsIncrease, coins, reason, flag);

    public static void TrackCoinsDecrease(int coins, ERewardsReason reason, EAnalyticsFlags flag = FB_APPM_FIREBASE) =>
        TrackCoins(EAnalyticsEvent.CoinsDecrease, coins, reason, flag);

    public static void TrackWheelOfFortune(ELuckyWheelItem item, string reward, EAnalyticsFlags flag = ALL) =>
        Track(EAnalyticsEvent.WheelOfFortune, flag, info => info
            .With(ItemId, item.ToString())
            .With(Reward, reward)
            .AddGameDay()
            .AddCoinsBalance());

    public static void TrackAchievementComplete(EAchievementId item, EAnalyticsFlags flag = ALL) =>
        Track(EAnalyticsEvent.AchievementComplete, flag, info => info.With(ItemId, item.ToString()).AddGameDay().AddCoinsBalance());

    public static void TrackPurchaseComplete(EInAppPurchaseItem itemId, EAnalyticsFlags flag = ALL)
    {
        // Without a product for the id nothing is reported, and only an error is logged.
        if (InAppPurchasesManager.GetProductByItemId(itemId) is { } item)
            TrackPurchaseComplete(itemId, item, flag);
        else
            Log.Error($"AnalyticsController -> TrackPayment -> itemId = {itemId}");
    }

    public static void TrackPurchaseComplete(EInAppPurchaseItem itemId, StoreProduct item, EAnalyticsFlags flag = ALL)
    {
        TrackPayment(item, flag);
        var metaData = item.GetMetadata();
        // The flag is not passed on, so payment_succeed goes out with its own default mask,
        // APPM_AF, whatever the caller chose. A product without metadata skips it.
        if (metaData is not null)
            TrackPaymentKorva(itemId, metaData, item.Name);
        // Sent even without metadata: AddPrice then adds neither currency nor price.
        Track(EAnalyticsEvent.PurchaseComplete, flag, info => info.AddGameDay().AddSessionNumber().AddPrice(metaData));
    }

    /// <summary>Reports the revenue, which each provider takes through a call of its own and not as an event.</summary>
    public static void TrackPayment(StoreProduct item, EAnalyticsFlags flag = ALL)
    {
        // Needs the injected bridge and the product's metadata; if either is missing, no revenue
        // is reported and nothing is logged. The price becomes a float here, which is why some
        // adapters pass it through Widen.
        if (HasInstance && Instance._analyticsBridge is { } bridge && item.GetMetadata() is { } metaData)
            bridge.TrackPayment(item.TransactionId, item.Name, (float)metaData.LocalizedPrice, metaData.IsoCurrencyCode, flag);
    }

    public static void TrackPaymentKorva(
        EInAppPurchaseItem itemId, ProductMetadata metaData, string inappId, EAnalyticsFlags flag = APPM_AF) =>
        Track(EAnalyticsEvent.payment_succeed, flag, info => info
            .AddPrice(metaData)
            .With(ParamInAppType, itemId.GetStringType())
            .With(InAppId, inappId));

    /// <summary>
    /// The amount is sent as given, so the event id alone tells an increase from a decrease.
    /// </summary>
    private static void TrackCoins(EAnalyticsEvent eventId, int coins, ERewardsReason reason, EAnalyticsFlags flag) =>
        Track(eventId, flag, info => info
            .With(Coins, coins)
            .With(Reason, reason.ToString())
            .AddCoinsBalance()
            .AddGameDay()
            .AddSessionNumber());
}
