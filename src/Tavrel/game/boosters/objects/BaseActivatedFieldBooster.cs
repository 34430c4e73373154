using Tavrel.Numbers.Grid;
using Tavrel.Player;

namespace Tavrel.Numbers.Boosters;

/// <summary>A booster that waits for the player to pick a target on the field. At most one waits at a time.</summary>
public abstract class BaseActivatedFieldBooster(EInventoryItem boosterType) : BaseFieldBooster(boosterType)
{
    static BaseActivatedFieldBooster() =>
        StaticState.OnReset(() => (ActiveBooster, OnBoosterActivated, OnBoosterDeactivated) = (null, null, null));

    public static event Action<EInventoryItem>? OnBoosterActivated;

    /// <summary>Raised while the booster is still the <see cref="ActiveBooster"/>.</summary>
    public static event Action<EInventoryItem>? OnBoosterDeactivated;

    public static BaseActivatedFieldBooster? ActiveBooster { get; private set; }

    public static void CancelBostersActivation() => ActiveBooster?.CancelActivation();

    public virtual void CancelActivation() => RemoveThisFromActiveBooster();

    public virtual bool CanUseOnCell(FieldCellData cell) => true;

    protected void SetActiveBooster(BaseActivatedFieldBooster booster)
    {
        ActiveBooster = booster;
        OnBoosterActivated?.Invoke(BoosterType);
    }

    private void RemoveThisFromActiveBooster()
    {
        if (ActiveBooster != this)
        {
            Log.Info("BaseActivatedFieldBooster -> RemoveThisFromActiveBooster -> Collision with active boosters");
            return;
        }

        OnBoosterDeactivated?.Invoke(BoosterType);
        ActiveBooster = null;
    }
}
