/*
 * Ties each button to its inventory item and to the booster it invokes, and leaves the rest to
 * UIBaseBoosterButton. Where CreateBooster returns null, the button stays visible but
 * CanBoosterInvoke is false, so a tap uses and costs nothing.
 */
using Tavrel.Player;

namespace Tavrel.Numbers.Boosters;

public sealed class UIHintBoosterButton(GameButtonParts parts) : UIBaseBoosterButton(parts, EInventoryItem.BOOSTER_HINT)
{
    protected override BaseFieldBooster CreateBooster() => new FieldHintBooster();

    protected override void ShowInactiveMessage()
    {
        base.ShowInactiveMessage();
        // Outside the base method's text check, so it vibrates even when there is no message to
        // show.
        VibrationManager.Play(EVibrationMode.Error);
    }

    protected override void OnUseItem()
    {
        // The base call comes first, so payment and the general BOOSTER_USE event precede the
        // specific one.
        base.OnUseItem();
        AppEventsController.LogAction(EAppEvent.BOOSTER_USE_HINT);
    }
}

public sealed class UIRevertBoosterButton(GameButtonParts parts) : UIBaseBoosterButton(parts, EInventoryItem.BOOSTER_REVERT)
{
    protected override BaseFieldBooster CreateBooster() => new FieldRevertBooster();

    protected override void OnUseItem()
    {
        base.OnUseItem();
        AppEventsController.LogAction(EAppEvent.BOOSTER_USE_REVERT);
    }
}

/// <summary>
/// Shares its item with UIRevertBoosterButton, and so the stock, the price and the stored use
/// count.
/// </summary>
public sealed class UIRevertMoveBoosterButton(GameButtonParts parts) : UIBaseBoosterButton(parts, EInventoryItem.BOOSTER_REVERT)
{
    protected override BaseFieldBooster CreateBooster() => new FieldRevertMoveBooster();
}

public sealed class UICloneBoosterButton(GameButtonParts parts) : UIBaseBoosterButton(parts, EInventoryItem.BOOSTER_CLONE)
{
    protected override BaseFieldBooster? CreateBooster() => null;
}

/// <summary>Lightning has no item of its own; like the hammer it destroys cells, and shares its stock.</summary>
public sealed class UILightningBoosterButton(GameButtonParts parts) : UIBaseBoosterButton(parts, EInventoryItem.BOOSTER_HAMMER)
{
    protected override BaseFieldBooster? CreateBooster() => null;
}
