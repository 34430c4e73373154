namespace Tavrel.Numbers.Grid;

/// <summary>Carries out an action at once.</summary>
public interface IFieldAction
{
    void Invoke(FieldController? field, FieldActionData record) => Invoke(field, record.FieldAction, record.Cells);

    void Invoke(FieldController? field, EFieldAction action, List<BaseFieldCellData>? cells);
}

/// <summary>Carries out an action over time. It alone decides whether and when the callback runs.</summary>
public interface IFieldAsyncAction
{
    void InvokeAsync(FieldController? field, FieldActionData record, Action? callback) =>
        InvokeAsync(field, record.FieldAction, record.Cells, callback);

    void InvokeAsync(FieldController? field, EFieldAction action, List<BaseFieldCellData>? cells, Action? callback);
}
