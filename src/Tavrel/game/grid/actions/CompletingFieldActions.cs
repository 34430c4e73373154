namespace Tavrel.Numbers.Grid;

/// <summary>Calls back only when there is nothing to destroy.</summary>
public sealed class DestroyCellFieldAsyncAction : IFieldAsyncAction
{
    public void InvokeAsync(FieldController? field, EFieldAction action, List<BaseFieldCellData>? cells, Action? callback)
    {
        if (cells is [_, ..])
            return;

        Log.Error("DestroyCellFieldAsyncAction no cells to destroy");
        callback?.Invoke();
    }
}

/// <summary>Calls back for anything but a collection, and never for a whole record.</summary>
public sealed class CollectedFieldAsyncAction : IFieldAsyncAction
{
    public void InvokeAsync(FieldController? field, FieldActionData record, Action? callback) =>
        InvokeAsync(field, record.FieldAction, record.Cells, callback: null);

    public void InvokeAsync(FieldController? field, EFieldAction action, List<BaseFieldCellData>? cells, Action? callback)
    {
        Invoke(field, collect: action == EFieldAction.COLLECT, cells);
        if (action != EFieldAction.COLLECT)
            callback?.Invoke();
    }

    public void Invoke(FieldController? field, bool collect, List<BaseFieldCellData>? cells)
    {
    }
}

/// <summary>Calls back for a change and for its undoing, whose cells come in pairs of from and to.</summary>
public sealed class ChangeCellsFieldAsyncAction : IFieldAsyncAction
{
    public void InvokeAsync(FieldController? field, EFieldAction action, List<BaseFieldCellData>? cells, Action? callback)
    {
        if (action is not (EFieldAction.CHANGE or EFieldAction.UNCHANGE))
            return;

        for (var i = 1; i < cells?.Count; i += 2)
            CopyCellFromTo(cells[i - 1], cells[i]);
        callback?.Invoke();
    }

    public void CopyCellFromTo(BaseFieldCellData from, BaseFieldCellData to)
    {
    }
}
