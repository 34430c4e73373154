namespace Tavrel.Numbers.Grid;

/// <summary>Hands each action on the grid to its handler, and remembers the last two so that a move can be taken back.</summary>
public sealed class FieldActionsController
{
    private const int StackDepth = 2;

    private static readonly EFieldAction[] _revertedActions = [EFieldAction.MOVE_END];

    /// <summary>A stack whose top is the last element.</summary>
    private readonly List<FieldActionData> _actions = [];

    private readonly Dictionary<EFieldAction, IFieldAction> _invokers = new()
    {
        [EFieldAction.INITIALIZE] = new InitializeFieldAsyncAction(),
        [EFieldAction.MOVE_END] = new MoveEndFieldAction(),
        [EFieldAction.REVERT_MOVE] = new MoveEndFieldAction(),
    };

    private readonly Dictionary<EFieldAction, IFieldAsyncAction> _invokersAsync = new()
    {
        [EFieldAction.INITIALIZE] = new InitializeFieldAsyncAction(),
        [EFieldAction.MERGE_BLOCKS] = new MergeBlocksFieldAsyncAction(),
        [EFieldAction.UNMERGE_BLOCKS] = new MergeBlocksFieldAsyncAction(),
        [EFieldAction.FILL_GAPS] = new FillGapsFielsAsyncAction(),
        [EFieldAction.UNFILL_GAPS] = new FillGapsFielsAsyncAction(),
        [EFieldAction.DESTROY_CELL] = new DestroyCellFieldAsyncAction(),
    };

    private FieldController? _fieldController;
    private int _actionId;

    /// <summary>The action that undoes another, or <see cref="EFieldAction.NONE"/>.</summary>
    public static EFieldAction RevertAction(EFieldAction action) =>
        action == EFieldAction.MOVE_END ? EFieldAction.REVERT_MOVE : EFieldAction.NONE;

    public void Initialize(FieldController fieldController)
    {
        (_fieldController, _actionId) = (fieldController, 0);
        _actions.Clear();
    }

    public int GetActionId(bool increment) => increment ? _actionId++ : _actionId;

    public void IncActionId() => _actionId++;

    public bool HasAction() => _actions.Count > 0;

    /// <summary>A copy of the stack, bottom first.</summary>
    public List<FieldActionData> GetActions() => [.. _actions];

    /// <summary>Replaces the stack by all the saved records, however many, with the first on top.</summary>
    public void SetLoadData(IEnumerable<GameSaveActionModel> saved)
    {
        _actions.Clear();
        _actions.AddRange(saved.Reverse().Select(record => new FieldActionData(record.ActionId, record.FieldAction, record.Cells)));
        _actionId = _actions.Count;
    }

    /// <summary>False, with the stack untouched, when the action has no handler.</summary>
    public bool InvokeAction(FieldActionData record, bool saveAction)
    {
        if (!_invokers.TryGetValue(record.FieldAction, out var invoker))
            return false;

        if (saveAction)
            SaveAction(record);
        invoker.Invoke(_fieldController, record);
        return true;
    }

    /// <inheritdoc cref="InvokeAction"/>
    public bool InvokeAsyncAction(FieldActionData record, bool saveAction, Action? callback)
    {
        if (!_invokersAsync.TryGetValue(record.FieldAction, out var invoker))
            return false;

        if (saveAction)
            SaveAction(record);
        invoker.InvokeAsync(_fieldController, record, callback);
        return true;
    }

    public void SaveAction(FieldActionData record)
    {
        _actions.Add(record);
        if (_actions.Count > StackDepth)
            _actions.RemoveAt(0);
    }

    /// <summary>Only the top record can be removed.</summary>
    public void RemoveAction(FieldActionData record)
    {
        if (HasAction() && Peek() == record)
            Pop();
    }

    public bool CanRevert() => HasAction() && _revertedActions.Contains(Peek().FieldAction);

    /// <summary>No action has an animated undoing, so this never calls back and always answers false.</summary>
    public bool RevertAction(Action? callback) => false;

    /// <summary>Drops the last move and goes back to the record before it, which there must be. True when a handler ran.</summary>
    public bool RevertState()
    {
        if (!CanRevert() || _actions.Count == 1)
            return false;

        Pop();
        var before = Peek();
        return InvokeAction(new FieldActionData(before.ActionId, RevertAction(before.FieldAction), before.Cells), saveAction: false);
    }

    private FieldActionData Peek() => _actions[^1];

    private void Pop() => _actions.RemoveAt(_actions.Count - 1);
}
