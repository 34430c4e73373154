/*
 * Ties the hammer, swap and X2 items to the field boosters that they invoke.
 * UIBaseActivatedBoosterButton handles the tap, the glow and the cancelling.
 */
using Tavrel.Player;

namespace Tavrel.Numbers.Boosters;

public sealed class UIHammerBoosterButton(GameButtonParts parts) : UIBaseActivatedBoosterButton(parts, EInventoryItem.BOOSTER_HAMMER)
{
    /// <summary>A use begins.</summary>
    public event Action? onUse;

    protected override BaseFieldBooster CreateBooster() => new FieldDestroyCellBooster();

    protected override void UseItem(Action<bool> onComplete)
    {
        // Raised before the booster is invoked, so listeners hear of the use whatever the booster
        // then reports.
        onUse?.Invoke();
        base.UseItem(onComplete);
    }
}

public sealed class UISwapBoosterButton(GameButtonParts parts) : UIBaseActivatedBoosterButton(parts, EInventoryItem.BOOSTER_SWAP)
{
    /// <summary>A use begins.</summary>
    public event Action? onUse;

    /// <summary>
    /// False also while the swap itself is waiting, since IsActivate rules that out.
    /// </summary>
    public bool CanUse => IsActivate();

    protected override BaseFieldBooster CreateBooster() => new FieldSwapCellsBooster();

    protected override void UseItem(Action<bool> onComplete)
    {
        onUse?.Invoke();
        base.UseItem(onComplete);
    }
}

public sealed class UIX2BoosterButton(GameButtonParts parts) : UIBaseActivatedBoosterButton(parts, EInventoryItem.BOOSTER_X2)
{
    protected override BaseFieldBooster CreateBooster() => new FieldX2Booster();
}
