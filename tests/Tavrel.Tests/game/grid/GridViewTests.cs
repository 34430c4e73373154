/*
 * Drives the scrolling field with simulated presses and moves and checks clicks, drags, the reuse
 * of rows and the visibility of a cell. The constructor runs anew for each test: it builds a field
 * of 40 rows, hangs one cell with its own data into row 3 and counts that cell's clicks. The tests
 * then act through Pointer, the field or the data, and let time pass through _host.
 */
using System.Globalization;
using Tavrel.Numbers.Grid;

namespace Tavrel.Tests.Game.Grid;

public sealed class GridViewTests : IDisposable
{
    private readonly TestHost _host = TestHost.StartEmpty();
    /// <summary>
    /// The row number is cast to a byte, so rows built this way stay distinct only up to 256 of
    /// them.
    /// </summary>
    private readonly FieldScrollRowData[] _rows = [.. Enumerable.Range(0, 40).Select(row => new FieldScrollRowData((byte)row, []))];
    private readonly FieldCellData _data = new() { Active = true };
    private readonly UIFieldScrollCell _cell = GridTemplate.Cell();
    private readonly UIFieldScroller _field;
    private readonly Node _panel;
    private int _clicks;

    public GridViewTests()
    {
        Scenes.Spawn(GridTemplate.Build(1400, out _field, out _panel));
        _field.UpdateData(_rows);
        // The row's view is read from its data here, so this has to follow UpdateData, which hands
        // the rows to the field.
        _cell.SetCellRectParent(_rows[3].Row!.Cells[2].Node);
        _cell.UpdateContent(_data);
        _data.onCellButtonClick += _ => _clicks++;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A press held from just before a change of daylight saving in Berlin, or on a day without one.</summary>
    [Theory]
    [InlineData("2026-06-10T01:00Z", 0.2f, 1)]
    [InlineData("2026-06-10T01:00Z", 0.3f, 0)]
    [InlineData("2026-03-29T01:00Z", 0.2f, 1)] // from 1:59:59.9 winter time to 3:00:00.1 summer time
    [InlineData("2026-10-25T01:00Z", 0.3f, 0)] // from 2:59:59.9 summer time to 2:00:00.2 winter time
    public void Only_a_short_press_clicks_the_cell(string change, float seconds, int clicks)
    {
        _host.Time.SetLocalTimeZone(Zones.Berlin);
        // The clock starts 0.1 seconds before the change, so a press of 0.2 seconds ends 0.1
        // seconds after it. Local time jumps by an hour in between, yet the result must match the
        // June rows: 0.2 seconds is a click, 0.3 is not.
        _host.SetClock(DateTimeOffset.Parse(change, CultureInfo.InvariantCulture).AddSeconds(-0.1));
        Pointer.Press(TestHost.PointOf(_cell));
        _host.Run(seconds);
        Pointer.Release(TestHost.PointOf(_cell));

        Assert.Equal((clicks, 0f), (_clicks, _field.Scroller.Position));
    }

    /// <summary>
    /// The cell takes the drag only if CanDrag is set and either the press was held for 0.2 seconds
    /// first or the move is more sideways than upright. After a short pause, 21 by 20 goes to the
    /// cell, while an even 20 by 20 still scrolls the list.
    /// </summary>
    [Theory]
    [InlineData(false, 0.2f, 10, 20, true)]
    [InlineData(true, 0.05f, 20, 20, true)]
    [InlineData(true, 0.05f, 0, 50, true)]
    [InlineData(true, 0.2f, 20, 20, false)]
    [InlineData(true, 0.05f, 21, 20, false)]
    public void A_drag_scrolls_the_list_unless_the_cell_may_take_it(bool canDrag, float pause, float dx, float dy, bool scrolls)
    {
        var pointer = _cell.Node.Get<UIFieldScrollCellPointer>()!;
        var (start, travel) = (TestHost.PointOf(_cell), new Vector2(dx, dy));
        pointer.CanDrag = canDrag;

        Pointer.Press(start);
        _host.Run(pause);
        Pointer.Move(start + travel);
        Assert.Equal((scrolls, !scrolls), (_field.Scroller.Position > 0, pointer.IsDrag));

        Pointer.Release(start + travel);
        // A press that has scrolled the list must not count as a click when it ends. Where the
        // cell took the drag, clicks are not checked.
        Assert.False(pointer.IsDrag || pointer.IsDown || (scrolls && _clicks > 0));
    }

    [Fact]
    public void The_effects_panel_stays_on_the_first_row_while_the_rows_are_reused()
    {
        _field.JumpTo(20, alignment: 0.5f);

        var row = _rows[20].Row!;
        // Positions on the panel are counted from the first row, so the place of row 20 matches
        // the cell on screen only if the panel moves along with the content.
        var place = _panel.LocalToWorld(new CellData(Row: 20, Column: 4).AnchoredPosition);
        Assert.Equal(0, Vector2.Distance(row.Cells[4].Node.WorldPosition, place), tolerance: 0.001);
        Assert.Equal(("UIFieldScrollRow_20", true), (row.Node.Name, row.IsVisible));
    }

    [Fact]
    public void A_view_follows_only_its_present_cell_and_only_while_that_is_in_play()
    {
        var next = new FieldCellData { Active = true };
        _cell.UpdateContent(next);

        // The view has been given other data by now, so a change to the former data must no longer
        // reach it.
        _data.Active = false;
        Assert.True(_cell.IsVisible);

        next.Active = false;
        // Leaving play ends the tie between view and data, so coming back into play does not show
        // the cell again.
        next.Active = true;
        Assert.False(_cell.IsVisible);
    }
}
