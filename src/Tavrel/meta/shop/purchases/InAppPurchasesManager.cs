using Tavrel.Analytics;
using Tavrel.RemoteConfigs;
using Tavrel.Sdks.Store;

namespace Tavrel.Shop;

/// <summary>
/// The store service: it looks products up, runs one purchase at a time, and sees that whatever was paid for is granted
/// exactly once. A purchase left over from an earlier run is reported for <see cref="EScreenId.NONE"/>.
/// </summary>
public sealed class InAppPurchasesManager : InjectedCreateSingleton<InAppPurchasesManager>, IDisposable
{
    private (EInAppPurchaseItem Item, EScreenId Screen)? _openPurchase;

    public event Action<bool>? onInitialized;

    public event Action<EInAppPurchaseItem, EScreenId>? onPurchaseStarted;

    /// <summary>What a listener stores is saved together with the mark that the purchase has been granted.</summary>
    public event Action<EInAppPurchaseItem, EScreenId>? onPurchaseSucceed;

    public event Action<EInAppPurchaseItem, EScreenId, EPurchaseFailure>? onPurchaseFailed;

    /// <summary>The store's product data is available.</summary>
    public bool IsInitialized { get; private set; }

    internal IStore? Store { get; private set; }

    public static string GetItemId(EInAppPurchaseItem itemId) => itemId.ToString();

    /// <summary>The product with exactly this name or number, else <see cref="EInAppPurchaseItem.NONE"/>.</summary>
    public static EInAppPurchaseItem GetItemId(string text) =>
        EnumText.TryParseProductId(text, out EInAppPurchaseItem itemId) ? itemId : EInAppPurchaseItem.NONE;

    public static StoreProduct? GetProductByItemId(EInAppPurchaseItem itemId) => Instance.Store?.GetProduct(GetItemId(itemId));

    public bool IsBuyingFor(EScreenId screenId) => _openPurchase?.Screen == screenId;

    /// <summary>Returns false when buying cannot start. Otherwise the purchase succeeds or fails on a later frame.</summary>
    public bool Buy(EInAppPurchaseItem itemId, EScreenId screenId)
    {
        if (!IsInitialized)
        {
            // The store may be back by the player's next try.
            Store?.Connect(OnConnected);
            return false;
        }

        if (_openPurchase is not null || Store?.Purchase(GetItemId(itemId)) != true)
            return false;

        _openPurchase = (itemId, screenId);
        onPurchaseStarted?.Invoke(itemId, screenId);
        return true;
    }

    public void Dispose()
    {
        Store?.Purchased -= OnPurchased;
        Store?.PurchaseFailed -= OnPurchaseFailed;
        if (RemoteConfigController.HasInstance)
            RemoteConfigController.Instance.onSetParameter -= OnSetRemoteParameterHandler;
    }

    private static void OnSetRemoteParameterHandler(ERemoteConfigKey key, string value)
    {
        if (key == ERemoteConfigKey.shop_subscriptions)
            ShopDataConfigs.Instance.SetSubscriptionsInfo(value);
        else if (key == ERemoteConfigKey.shop_items)
            ShopDataConfigs.Instance.SetShopInfo(value);
    }

    [Inject]
    private void Initialize(RemoteConfigController remoteConfig)
    {
        remoteConfig.onSetParameter += OnSetRemoteParameterHandler;

        // The values of the last fetch were applied before this service could listen.
        foreach (var key in (ERemoteConfigKey[])[ERemoteConfigKey.shop_items, ERemoteConfigKey.shop_subscriptions])
            OnSetRemoteParameterHandler(key, remoteConfig.GetValue(key, ""));
    }

    [Inject]
    private void Initialize(IStore store)
    {
        Store = store;
        store.Purchased += OnPurchased;
        store.PurchaseFailed += OnPurchaseFailed;
        store.Connect(OnConnected);
    }

    private void OnConnected(bool success)
    {
        IsInitialized = success;
        onInitialized?.Invoke(success);
    }

    // The store repeats a transaction until it is finished, so one that was granted just before a crash comes again.
    private void OnPurchased(StoreTransaction transaction)
    {
        var itemId = GetItemId(transaction.ProductName);
        var screenId = EScreenId.NONE;
        if (_openPurchase is { } open && open.Item == itemId)
            (screenId, _openPurchase) = (open.Screen, null);

        if (!PrefsManager.GetBool(EPrefsKey.player_purchase_granted, transaction.Id))
            PrefsManager.Atomically(() => Grant(transaction, itemId, screenId));
        Store?.Finish(transaction);
    }

    private void Grant(StoreTransaction transaction, EInAppPurchaseItem itemId, EScreenId screenId)
    {
        PrefsManager.SetBool(EPrefsKey.player_purchase_granted, transaction.Id, true);
        Entitlements.Grant(itemId);
        onPurchaseSucceed?.Invoke(itemId, screenId);
        AnalyticsController.TrackPurchaseComplete(itemId);
    }

    private void OnPurchaseFailed(EPurchaseFailure reason)
    {
        if (_openPurchase is not { } open)
            return;

        _openPurchase = null;
        onPurchaseFailed?.Invoke(open.Item, open.Screen, reason);
    }
}
