using Tavrel.Player;

namespace Tavrel.Numbers.Boosters;

/// <summary>What a booster button does to one field. Unless a booster says otherwise, it is offered and cannot act.</summary>
public abstract class BaseFieldBooster(EInventoryItem boosterType)
{
    protected FieldController? _fieldController;

    public EInventoryItem BoosterType { get; } = boosterType;

    /// <summary>Whether its button is offered at all.</summary>
    public virtual bool IsActive => true;

    public virtual void SetFieldController(FieldController fieldController) => _fieldController = fieldController;

    public virtual bool CanInvoke() => false;

    /// <summary>Calls back with whether the booster acted; only then is it paid for.</summary>
    public virtual void Invoke(Action<bool>? callback) => callback?.Invoke(false);
}
