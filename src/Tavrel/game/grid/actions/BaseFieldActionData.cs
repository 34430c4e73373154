/*
 * Records an action on the grid as an id, a kind and a list of cells. The constructors, SetItem
 * and SetCells put each cell through Copy, so the record holds cells of its own while the live
 * ones go on changing; the Cells setter alone keeps the very list it is given. FieldActionData is
 * the form that FieldActionsController stacks, and Convert turns it into GameSaveActionModel for a
 * saved game.
 */
using Newtonsoft.Json;

namespace Tavrel.Numbers.Grid;

/// <summary>What was done to the grid, with copies of the cells as they were then.</summary>
public class BaseFieldActionData<T>() : BaseSaveModel
    where T : BaseFieldCellData, new()
{
    private int _actionId;
    private EFieldAction _fieldAction;
    private List<T> _cells = [];

    public BaseFieldActionData(int actionId, EFieldAction fieldAction, IEnumerable<BaseFieldCellData>? cells = null)
        : this()
    {
        (ActionId, FieldAction) = (actionId, fieldAction);
        SetCells(cells ?? []);
    }

    public BaseFieldActionData(BaseFieldActionData<T> other)
        : this() => SetItem(other);

    /// <summary>All records of one move share it.</summary>
    [JsonProperty("action_id")]
    public int ActionId
    {
        get => _actionId;
        set => _actionId = value;
    }

    [JsonProperty("field_action")]
    public EFieldAction FieldAction
    {
        get => _fieldAction;
        set => _fieldAction = value;
    }

    [JsonProperty("cells", NullValueHandling = NullValueHandling.Ignore)]
    public List<T> Cells
    {
        get => _cells;
        set => _cells = value;
    }

    /// <summary>
    /// The two records may hold different cell types, since the cells pass over as
    /// BaseFieldCellData. That is how a FieldActionData becomes a GameSaveActionModel.
    /// </summary>
    public void SetItem<TOther>(BaseFieldActionData<TOther> other)
        where TOther : BaseFieldCellData, new()
    {
        (ActionId, FieldAction) = (other.ActionId, other.FieldAction);
        SetCells(other.Cells);
    }

    /// <summary>
    /// The new list is complete before it replaces the old one, so even this record's own cells may
    /// be passed in. The order is kept, which matters where cells come in pairs.
    /// </summary>
    public void SetCells(IEnumerable<BaseFieldCellData> cells) => Cells = [.. cells.Select(Copy)];

    private static T Copy(BaseFieldCellData cell)
    {
        var copy = new T();
        copy.SetCell(cell);
        return copy;
    }
}

public sealed class FieldActionData(int actionId = 0, EFieldAction fieldAction = default, IEnumerable<BaseFieldCellData>? cells = null)
    : BaseFieldActionData<BaseFieldCellData>(actionId, fieldAction, cells);

/// <summary>An action in a saved game.</summary>
public sealed class GameSaveActionModel : BaseFieldActionData<GameSaveCellModel>
{
    public static List<GameSaveActionModel> Convert(IEnumerable<FieldActionData> actions) => [.. actions.Select(Copy)];

    private static GameSaveActionModel Copy(FieldActionData action)
    {
        var copy = new GameSaveActionModel();
        copy.SetItem(action);
        return copy;
    }
}
