using Tavrel.Player;

namespace Tavrel.Numbers.Boosters;

/// <summary>Can act on any field, but a card cannot be taken back: it never calls back, and so nothing is counted or paid.</summary>
public sealed class FieldRevertBooster() : BaseFieldBooster(EInventoryItem.BOOSTER_REVERT)
{
    public static bool CanInvoke(FieldController? fieldController) => fieldController is not null;

    public override bool CanInvoke() => CanInvoke(_fieldController);

    public override void Invoke(Action<bool>? callback)
    {
    }
}
