using Tavrel.Player;

namespace Tavrel.Numbers.Boosters;

/// <summary>What a booster button does to one field. A button makes a new one for every field that is laid out.</summary>
public abstract class BaseFieldBooster(EInventoryItem boosterType)
{
    protected FieldController? _fieldController;

    public EInventoryItem BoosterType { get; } = boosterType;

    /// <summary>Whether its button is offered at all.</summary>
    public abstract bool IsActive { get; }

    public virtual void SetFieldController(FieldController fieldController) => _fieldController = fieldController;

    public abstract bool CanInvoke();

    /// <summary>Calls back with whether the booster acted; only then is it paid for.</summary>
    public abstract void Invoke(Action<bool>? callback);
}
