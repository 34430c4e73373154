namespace Tavrel.Numbers.Grid;

/// <summary>A handler that accepts its action, leaves the grid as it is and never calls back.</summary>
public abstract class IdleFieldAction : IFieldAction, IFieldAsyncAction
{
    public void Invoke(FieldController? field, EFieldAction action, List<BaseFieldCellData>? cells)
    {
    }

    public void InvokeAsync(FieldController? field, EFieldAction action, List<BaseFieldCellData>? cells, Action? callback)
    {
    }
}

/// <summary>An idle handler that can take the time of a cell animation.</summary>
public abstract class AnimatedFieldAction : IdleFieldAction
{
    private const float PlayTime = 0.5f;

    public void PlayCells(
        FieldScrollCells grid, List<FieldCellData> cells, EAnimDirection direction, float startAlpha, float endAlpha, Action callback) =>
        new Sequence(owner: null).InsertCallback(PlayTime, callback);
}

public sealed class InitializeFieldAsyncAction : IdleFieldAction;

public sealed class MoveEndFieldAction : IdleFieldAction
{
    public void RevertMove(FieldController? field, List<BaseFieldCellData> cells)
    {
    }
}

public sealed class FillGapsFielsAsyncAction : IdleFieldAction
{
    /// <summary>The places that the last fill changed.</summary>
    public static IReadOnlyList<(int X, int Y)> ChangedCells { get; } = [];

    public void FillGaps(FieldController? field, List<BaseFieldCellData> cells)
    {
    }
}

public sealed class DestroyRowFieldAsyncAction : IdleFieldAction;

public sealed class MergeBlocksFieldAsyncAction : AnimatedFieldAction
{
    /// <summary>Null until a merge has been carried out.</summary>
    public static FieldCellData? LastMergedCell { get; }

    public void MergeBlocksActiveCells(FieldController? field, List<BaseFieldCellData> cells)
    {
    }

    public void UnmergeBlocksActiveCells(FieldController? field, List<BaseFieldCellData> cells)
    {
    }
}

public sealed class CloneFieldAsyncAction : AnimatedFieldAction
{
    public void CloneActiveCells(FieldController? field, List<BaseFieldCellData> cells)
    {
    }

    public void UncloneActiveCells(FieldController? field, List<BaseFieldCellData> cells)
    {
    }
}
