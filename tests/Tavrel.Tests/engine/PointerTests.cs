/*
 * Sends taps, drags, wheel turns and presses through the host and checks which button or list
 * responds. Buttons from CountingButton add to one shared counter, so a test reads a click, or the
 * lack of one, from that number. List tests look at where the content comes to rest or which row
 * labels are in view, and the nested list and cell supply the numbered rows for that.
 */
namespace Tavrel.Tests.Engine;

public sealed class PointerTests : IDisposable
{
    private readonly TestHost _host = TestHost.StartEmpty();
    private int _clicks;

    public enum EObstacle
    {
        Nothing,
        CoverOnAHigherLayer,
        CoverThatLetsThePointerThrough,
        LockedGroup,
        DisabledCanvas,
        Clip,
        DisabledButton,
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Page and cover get the same components in each case, and only the setting under test
    /// differs, so a changed count can come from nothing else.
    /// </summary>
    [Theory]
    [InlineData(EObstacle.Nothing, 1)]
    [InlineData(EObstacle.CoverOnAHigherLayer, 0)]
    [InlineData(EObstacle.CoverThatLetsThePointerThrough, 1)]
    [InlineData(EObstacle.LockedGroup, 0)]
    [InlineData(EObstacle.DisabledCanvas, 0)]
    [InlineData(EObstacle.Clip, 0)]
    [InlineData(EObstacle.DisabledButton, 0)]
    public void A_tap_reaches_a_button_unless_something_is_in_the_way(EObstacle obstacle, int clicks)
    {
        var cover = Scenes.Spawn(Ui.Fill(Color.Clear).Catching().Having(new Canvas(5)).Having(new CanvasGroup(), out var coverGroup));
        // The button lies wholly outside its 100-wide page. It can be tapped there as long as
        // nothing clips, and an enabled Clip cuts it off completely.
        var page = Scenes.Spawn(Ui.Group("Page", CountingButton().At(300, 0).Bind(out var button)).Sized(100, 100));
        cover.Node.SetActive(obstacle is EObstacle.CoverOnAHigherLayer or EObstacle.CoverThatLetsThePointerThrough);
        coverGroup.BlocksPointer = obstacle != EObstacle.CoverThatLetsThePointerThrough;
        page.Add(new CanvasGroup { Interactable = obstacle != EObstacle.LockedGroup });
        page.Add(new Canvas { Enabled = obstacle != EObstacle.DisabledCanvas });
        page.Add(new Clip { Enabled = obstacle == EObstacle.Clip });
        button.Interactable = obstacle != EObstacle.DisabledButton;

        _host.Tap(button);

        Assert.Equal(clicks, _clicks);
    }

    /// <summary>
    /// A page of 1080 by 1920 fitted into this window is 607.5 wide and starts at 656.25. So 640
    /// falls in the margin and 670 on the button in the page's corner.
    /// </summary>
    [Fact]
    public void The_pointer_finds_its_way_in_a_window_with_margins()
    {
        Display.Resize(1920, 1080);
        Scenes.Spawn(CountingButton().Pin(Anchor.TopLeft));

        _host.Tap(Display.WindowToScreen(new Vector2(640, 10)));
        Assert.Equal(0, _clicks);

        _host.Tap(Display.WindowToScreen(new Vector2(670, 10)));
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_list_takes_a_drag_from_its_button_coasts_on_and_stays_within_its_ends()
    {
        var content = Ui.Group("Content", CountingButton().Anchored(Anchor.Top, 0, -400).Bind(out var button)).Sized(600, 3000);
        Scenes.Spawn(Ui.ScrollView(600, 800, content));
        // The point is taken once and stays fixed on the screen while the content moves under it.
        var grip = TestHost.PointOf(button);

        // A movement of 4 is small enough to remain a click, and the list must not follow it.
        _host.Drag(grip, grip + new Vector2(0, 4));
        Assert.Equal((1, 0), (_clicks, content.AnchoredPosition.Y));

        // A drag of 100 takes the press away from the button, so the count stays at 1. The lower
        // bound of 300 demands that the list coasts on after the release.
        _host.Drag(grip, grip + new Vector2(0, 100));
        _host.Run(3);
        Assert.Equal(1, _clicks);
        Assert.InRange(content.AnchoredPosition.Y, 300, 2200);

        // Content of 3000 in a view of 800 can scroll 2200 at most, and both the wheel and a
        // further drag past the end must come to rest there.
        Pointer.Wheel(grip, -100);
        _host.Run(2);
        Assert.Equal(2200, content.AnchoredPosition.Y);

        _host.Drag(grip, grip + new Vector2(0, 150));
        _host.Run(2);
        Assert.Equal(2200, content.AnchoredPosition.Y);
    }

    /// <summary>
    /// Going to the background drops the press, so the release that follows at the same point has
    /// nothing to complete.
    /// </summary>
    [Fact]
    public void Minimising_in_the_middle_of_a_press_is_no_click()
    {
        var point = TestHost.PointOf(Scenes.Spawn(CountingButton()));

        Pointer.Press(point);
        _host.Background(TimeSpan.FromSeconds(1));
        Pointer.Release(point);

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_recycling_list_shows_any_row_with_a_handful_of_cells()
    {
        var scroller = Ui.Group("List").Sized(600, 500).Clipped().Catching().Add(new Scroller());
        var list = Scenes.Spawn(scroller.Node.Add(new NumberList(scroller)));

        // An alignment of 0.5 centres row 5000, and a view 500 high holds five rows of 100, two on
        // either side of it.
        list.Show(10_000, jumpTo: 5000);

        Assert.Equal(["4998", "4999", "5000", "5001", "5002"], RowsInView());
        Assert.InRange(scroller.Node.Children.Count, 5, 7);

        // Cells left over from the long list must not show stale rows once there are only two.
        list.Show(2, jumpTo: 1);
        Assert.Equal(["0", "1"], RowsInView());

        // Spare cells may wait beyond the edges, so only rows centred within half the view's
        // height count, sorted from top to bottom.
        List<string> RowsInView() =>
        [
            .. _host.Labels
                .Where(row => Math.Abs(row.Node.AnchoredPosition.Y) < 250)
                .OrderBy(row => -row.Node.AnchoredPosition.Y)
                .Select(row => row.Text),
        ];
    }

    private Button CountingButton()
    {
        var button = Ui.Button(200, 200);
        button.Clicked += () => _clicks++;
        return button;
    }

    private sealed class NumberList(Scroller scroller) : RecyclingList<int, ScrollContext>(scroller)
    {
        protected override float CellSize => 100;

        /// <summary>
        /// Each call builds a fresh label with its cell, since the list needs several and refills
        /// them as rows change.
        /// </summary>
        protected override Func<RecyclingCell<int, ScrollContext>> CellTemplate =>
            () => Ui.Label(Theme.Strong, 600, 100).Bind(out var label).Node.Add(new NumberCell(label));

        public void Show(int count, int jumpTo)
        {
            UpdateContents(Enumerable.Range(0, count));
            JumpToRow(jumpTo, 0.5f);
        }

        protected override void OnCreated() => Initialize();
    }

    private sealed class NumberCell(Label label) : RecyclingCell<int, ScrollContext>
    {
        public override void UpdateContent(int item) => label.Text = item.ToText();
    }
}
