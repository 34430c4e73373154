/*
 * Checks the grid's action records, the controller that stacks them, and some handlers and cells
 * on their own. Four tests feed FieldActionData records to a fresh FieldActionsController and read
 * the outcome from its return values, its callbacks or GetActions, which lists the oldest record
 * first. The other two call handlers or a cell directly and collect in a list what these report.
 */
using Newtonsoft.Json;
using Tavrel.Numbers.Grid;
using static Tavrel.Numbers.Grid.EFieldAction;

namespace Tavrel.Tests.Game.Grid;

public sealed class GridActionTests
{
    [Fact]
    public void An_action_keeps_copies_of_its_cells_and_comes_back_from_its_saved_form()
    {
        const string Saved = """[{"action_id":4,"field_action":61,"cells":[{"n":3,"a":true},{"n":0,"a":false}]},"""
            + """{"action_id":3,"field_action":81,"cells":[]},{"action_id":3,"field_action":1,"cells":[]}]""";
        var cell = Cell(3);
        FieldActionData[] records = [new(4, MOVE_END, [cell, new FieldCellData()]), new(3, MERGE_BLOCKS), new(3, INITIALIZE)];
        var actions = new FieldActionsController();

        // The record was built while this cell held 3, so the "n":3 in the saved text can only
        // appear if the record took its own copy.
        cell.SetNumber(9);
        Assert.Equal(Saved, JsonConvert.SerializeObject(GameSaveActionModel.Convert(records)));

        actions.SetLoadData(JsonConvert.DeserializeObject<GameSaveActionModel[]>(Saved)!);
        // The saved form lists the newest action first, GetActions the oldest first, hence the
        // reversal before the two are compared.
        Assert.Equal(Saved, JsonConvert.SerializeObject(Enumerable.Reverse(actions.GetActions())));
        // The first call returns 3 although it increments, so the number is handed out before the
        // step; the second call then sees 4.
        Assert.Equal((3, 4), (actions.GetActionId(increment: true), actions.GetActionId(increment: false)));
    }

    [Fact]
    public void The_stack_holds_the_last_two_actions_that_had_a_handler()
    {
        var actions = new FieldActionsController();

        Assert.True(actions.InvokeAction(new(1, INITIALIZE), saveAction: true));
        Assert.True(actions.InvokeAsyncAction(new(2, MERGE_BLOCKS), saveAction: true, callback: null));
        Assert.True(actions.InvokeAction(new(3, MOVE_END), saveAction: true));
        Assert.True(actions.InvokeAction(new(4, MOVE_END), saveAction: false));
        Assert.False(actions.InvokeAction(new(5, CLONE), saveAction: true));
        // Each entry point looks for a handler of its own kind: MOVE_END works in InvokeAction
        // above but returns false here. A false return leaves nothing on the stack, even with
        // saveAction set.
        Assert.False(actions.InvokeAsyncAction(new(6, MOVE_END), saveAction: true, callback: null));
        // Three records, 1 to 3, are on the stack until this call drops the oldest; the two that
        // remain are not the result of a size limit.
        actions.RemoveAction(actions.GetActions()[0]);

        Assert.Equal([2, 3], actions.GetActions().Select(action => action.ActionId));
    }

    /// <summary>
    /// The last entry of each array is the top of the stack. A MOVE_END on top is removed when
    /// another record lies under it, and the return value then depends on that record: true over
    /// MOVE_END, false over INITIALIZE. With FILL_GAPS on top, a lone MOVE_END or an empty stack,
    /// nothing is removed.
    /// </summary>
    [Theory]
    [InlineData(true, 1, MOVE_END, MOVE_END)]
    [InlineData(false, 1, INITIALIZE, MOVE_END)]
    [InlineData(false, 2, MOVE_END, FILL_GAPS)]
    [InlineData(false, 1, MOVE_END)]
    [InlineData(false, 0)]
    public void Only_a_move_that_lies_on_another_record_is_taken_back(bool handled, int left, params EFieldAction[] stack)
    {
        var actions = new FieldActionsController();
        Array.ForEach(stack, action => actions.SaveAction(new(0, action)));

        Assert.Equal(handled, actions.RevertState());
        Assert.Equal(stack[..left], actions.GetActions().Select(action => action.FieldAction));
    }

    [Fact]
    public void Destroying_no_cells_is_an_error_that_completes_at_once()
    {
        using var host = TestHost.StartEmpty();
        var (actions, completed) = (new FieldActionsController(), 0);

        // The callbacks add different amounts, so a total of 1 shows that only the empty record
        // completed at once; 11 would mean both had.
        actions.InvokeAsyncAction(new(0, DESTROY_CELL, [Cell(1)]), saveAction: false, () => completed += 10);
        actions.InvokeAsyncAction(new(0, DESTROY_CELL), saveAction: false, () => completed++);

        Assert.Equal(1, completed);
        Assert.Equal(["DestroyCellFieldAsyncAction no cells to destroy"], host.Errors);
    }

    [Theory]
    [InlineData(COLLECT, "")]
    [InlineData(UNCOLLECT, "collected")]
    [InlineData(UNCHANGE, "collected changed")]
    public void Handlers_call_back_only_for_what_they_complete(EFieldAction action, string completed)
    {
        var record = new FieldActionData(0, action, [Cell(1), Cell(2), Cell(3)]);
        List<string> heard = [];

        // This overload is heard in none of the three cases. The overload with an action and cells
        // calls back once per call, not once for each of the three cells.
        new CollectedFieldAsyncAction().InvokeAsync(null, record, () => heard.Add("record"));
        new CollectedFieldAsyncAction().InvokeAsync(null, action, record.Cells, () => heard.Add("collected"));
        new ChangeCellsFieldAsyncAction().InvokeAsync(null, action, record.Cells, () => heard.Add("changed"));

        Assert.Equal(completed, string.Join(' ', heard));
    }

    [Fact]
    public void A_swap_tells_the_target_first_and_takes_the_source_out_of_play_silently()
    {
        var (source, target) = (Cell(5), new FieldCellData());
        List<string> heard = [];
        // This listener has to stay unheard: the expected list has no "source" entry, although the
        // source ends up out of play.
        source.onChangeActive += _ => heard.Add("source");
        source.onSwapCell += _ => heard.Add("swap");
        target.onChangeActive += active => heard.Add($"active {active}");
        target.onChangeNumber += power => heard.Add($"number {power}");

        source.SwapTo(target);

        Assert.Equal(["active True", "number 5", "swap"], heard);
        Assert.Equal(5, source.NumberPow);
        // The source still holds 5 yet is returned, while the active Cell(0) is not, so being in
        // play decides and not the number. A null entry is skipped.
        Assert.Same(source, Assert.Single(FieldScrollCells.GetEmptyCells([target, source, null, Cell(0)])));
    }

    private static FieldCellData Cell(int power)
    {
        var cell = new FieldCellData { Active = true };
        cell.SetNumber(power);
        return cell;
    }
}
