/*
 * Holds two catalogue lists, one of one-time products and one of plans, each filled from its
 * shipped JSON table on first access. Remote JSON goes through Parse and then Merge into the same
 * lists, which also load the shipped table first, so remote values lie on top of it whatever the
 * order of calls. Lookups go by product id and give null for one that is not listed.
 */
using Newtonsoft.Json;

namespace Tavrel.Shop;

/// <summary>The catalogue: the shipped tables, read when they are first needed, with remote values merged in for this run.</summary>
public sealed class ShopDataConfigs : InjectedConfigSingleton<ShopDataConfigs>
{
    private List<ShopItem>? _shopItems;
    private List<SubscriptionItem>? _subscriptionItems;

    public List<ShopItem> ShopItems => _shopItems ??= Load<ShopItem, ShopItemModel, ShopItemsModel>("shop/items.json");

    public List<SubscriptionItem> SubscriptionItems =>
        _subscriptionItems ??= Load<SubscriptionItem, SubscriptionItemModel, SubscriptionItemsModel>("shop/subscriptions.json");

    public ShopItem? GetStoreItemById(EInAppPurchaseItem itemId) => ShopItems.Find(item => item.ItemId == itemId);

    public SubscriptionItem? GetSubscriptionItemByItemId(EInAppPurchaseItem itemId) =>
        SubscriptionItems.Find(item => item.ItemId == itemId);

    public BaseShopItem? GetStoreItemByIds(EInAppPurchaseItem itemId) =>
        (BaseShopItem?)GetStoreItemById(itemId) ?? GetSubscriptionItemByItemId(itemId);

    public void SetShopInfo(string? json)
    {
        if (Parse<ShopItemsModel>(json) is { } table)
            Merge(ShopItems, table);
    }

    public void SetSubscriptionsInfo(string? json)
    {
        if (Parse<SubscriptionItemsModel>(json) is { } table)
            Merge(SubscriptionItems, table);
    }

    private static TTable? Parse<TTable>(string? json)
        where TTable : class
    {
        TTable? table = null;
        // The table is assigned inside the guarded delegate, so it stays null for empty text or a
        // failed parse, and the callers then leave their list as it is.
        if (!string.IsNullOrEmpty(json))
            Log.Guard(() => table = JsonConvert.DeserializeObject<TTable>(json, JsonSettings.Create()));
        return table;
    }

    private static List<TItem> Load<TItem, TModel, TTable>(string file)
        where TItem : BaseShopItem<TModel>, new()
        where TModel : BaseShopItemModel
        where TTable : BaseShopItemsModel<TModel>
    {
        var table = Content.Load<TTable>(file);
        // A key that names no product stops the loading of a shipped table, while Merge merely
        // skips such a key in a remote one.
        if (table.Items.Keys.FirstOrDefault(key => InAppPurchasesManager.GetItemId(key) == EInAppPurchaseItem.NONE) is { } unknown)
            throw new ContentException(file, $"{unknown} is not a product");

        List<TItem> items = [];
        Merge(items, table);
        return items;
    }

    private static void Merge<TItem, TModel>(List<TItem> items, BaseShopItemsModel<TModel> table)
        where TItem : BaseShopItem<TModel>, new()
        where TModel : BaseShopItemModel
    {
        foreach (var (key, model) in table.Items)
        {
            var itemId = InAppPurchasesManager.GetItemId(key);
            if (itemId == EInAppPurchaseItem.NONE || model is null)
                continue;

            // A known product is updated in place, so references to it see the new values. The
            // keys "101" and "C_COINS_T1" mean the same product and end in one entry, where the
            // later one sets the discount.
            var item = items.Find(known => known.ItemId == itemId);
            if (item is null)
                items.Add(item = new TItem());
            item.SetShopItemInfo(itemId, model);
        }
    }
}
