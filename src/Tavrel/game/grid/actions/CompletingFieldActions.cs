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
    public void InvokeAsync(FieldController? field, FieldActionData record, Action? callback)
    {
    }

    public void InvokeAsync(FieldController? field, EFieldAction action, List<BaseFieldCellData>? cells, Action? callback)
    {
        if (action != EFieldAction.COLLECT)
            callback?.Invoke();
    }
}

/// <summary>Calls back for a change and for its undoing.</summary>
public sealed class ChangeCellsFieldAsyncAction : IFieldAsyncAction
{
    public void InvokeAsync(FieldController? field, EFieldAction action, List<BaseFieldCellData>? cells, Action? callback)
    {
        if (action is EFieldAction.CHANGE or EFieldAction.UNCHANGE)
            callback?.Invoke();
    }
}
