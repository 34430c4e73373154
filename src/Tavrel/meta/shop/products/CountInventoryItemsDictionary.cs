using Tavrel.Player;
using Tavrel.Shop;

namespace Tavrel.Screens.Shop;

/// <summary>The label that shows each item's count. A reward without one is not shown.</summary>
public sealed class CountInventoryItemsDictionary : Dictionary<EInventoryItem, Label>
{
    public void ShowCounts(BaseShopItem? product)
    {
        foreach (var (item, label) in this)
            label.Text = (product?.CountOf(item) ?? 0).ToText();
    }
}
