using Tavrel.Player;

namespace Tavrel.Look;

/// <summary>The pictogram of each item that can be won, the same on a wheel, in a list and on a button.</summary>
public static class ItemIcons
{
    public static readonly IReadOnlyDictionary<EInventoryItem, Icon> ByItem = new Dictionary<EInventoryItem, Icon>
    {
        [EInventoryItem.LUCKY_WHEEL_SPIN] = Spin,
        [EInventoryItem.BOOSTER_REVERT] = Revert,
        [EInventoryItem.BOOSTER_SWAP] = Swap,
        [EInventoryItem.BOOSTER_X2] = X2,
        [EInventoryItem.BOOSTER_HAMMER] = Hammer,
    };

    public static Icon Spin => Icons.Autorenew;

    public static Icon Revert => Icons.ArrowULeftTopBold;

    public static Icon Swap => Icons.SwapHorizontalBold;

    public static Icon X2 => Icons.Numeric2BoxMultiple;

    public static Icon Hammer => Icons.Hammer;
}
