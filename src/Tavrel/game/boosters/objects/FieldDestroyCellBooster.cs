using Tavrel.Numbers.Grid;
using Tavrel.Player;

namespace Tavrel.Numbers.Boosters;

/// <summary>The hammer. It waits for a cell of the number grid, so on a table of cards its button never activates it.</summary>
public sealed class FieldDestroyCellBooster() : BaseActivatedFieldBooster(EInventoryItem.BOOSTER_HAMMER)
{
    private Action<bool>? _onCompleteAction;

    public void Activate(Action<bool>? onComplete)
    {
        _onCompleteAction = onComplete;
        SetActiveBooster(this);
    }

    public void OnCellClick(FieldCellData cell) => GameDataController.Instance.Data.CanRevertMove.Value = false;

    public void OnComplete()
    {
        _fieldController?.BlockState(false);
        var onComplete = _onCompleteAction;
        _onCompleteAction = null;
        onComplete?.Invoke(true);
        CancelActivation();
    }
}
