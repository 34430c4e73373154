using Newtonsoft.Json;
using Tavrel.Player;

namespace Tavrel.Shop;

/// <summary>The form of a catalogue table, whether it is shipped or arrives as a remote value.</summary>
public abstract class BaseShopItemsModel<TModel>
    where TModel : BaseShopItemModel
{
    /// <summary>By the name or the number of an <see cref="EInAppPurchaseItem"/>.</summary>
    [JsonProperty("items", NullValueHandling = NullValueHandling.Ignore)]
    public Dictionary<string, TModel?> Items { get; init; } = [];
}

public abstract class BaseShopItemModel
{
    [JsonProperty("profit_text", NullValueHandling = NullValueHandling.Ignore)]
    public string ProfitText { get; init; } = "";

    [JsonProperty("discount", NullValueHandling = NullValueHandling.Ignore)]
    public int Discount { get; init; }
}

public sealed class ShopItemsModel : BaseShopItemsModel<ShopItemModel>;

public sealed class ShopItemModel : BaseShopItemModel
{
    [JsonProperty("rewards")]
    [JsonConverter(typeof(DictionaryWithSpecialEnumKeyConverter<EInventoryItem>))]
    public Dictionary<EInventoryItem, int>? Rewards { get; init; }
}
