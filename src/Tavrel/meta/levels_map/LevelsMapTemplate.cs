/*
 * Builds the map page: a scroll view, the overlays above it, and the scroller that drives them.
 * Location and Point are handed to the scroller as factories, so no cell is made here. The same
 * Metrics go to the scroller and into the cells, which keeps its layout in step with what the
 * cells draw.
 */
namespace Tavrel.Screens.LevelsMap;

public static class LevelsMapTemplate
{
    private const float PointWidth = 152;
    private const float RoadWidth = 16;

    /// <summary>
    /// Change sizes here rather than in the cells. Two rows of points, for example, take 136 + 30 +
    /// 136 = 302 in height.
    /// </summary>
    private static readonly UILevelsMapScroller.Metrics Metrics =
        new(VisibleSpace: 160, Padding: 26, LocationHeader: 208, LocationGap: 112, PointRow: 136, PointGap: 30);

    // Shared, so that equal texts share their picture.
    private static readonly TextStyle Number = Theme.Strong with { Size = 44 };
    private static readonly TextStyle Name = Theme.Title with { Size = 60, Outline = Theme.Ink, Shadow = Theme.Ink };

    public static UILevelsPage Build(float width, float height)
    {
        // Order matters among the children: the blocker and the fade follow the scroll view so
        // that they lie over the map and catch its input.
        var page = Ui.Layer("Levels",
                Ui.Group("Pooled").Inactive().Bind(out var pooled),
                Ui.ScrollView(width, height, Ui.Group("Map").Sized(width, 0)).Bind(out var scroll),
                Ui.Layer("Blocker").Catching().Inactive().Bind(out var blocker),
                Kit.Well(width, height).Catching().Having(new CanvasGroup(), out var fade).Inactive(),
                Kit.Button(Icons.MapMarker, "LEVELS_MAP_Current", out _, Theme.Indigo, 460, 116).Pin(Anchor.Bottom, 0, 30)
                    .Having(new CanvasGroup(), out var currentGroup)
                    .Bind(out var current))
            .Having(new Canvas(), out var canvas)
            .Inactive();

        var overlays = new UILevelsMapScroller.Overlays(current, currentGroup, blocker, fade);
        var scroller = page.Add(new UILevelsMapScroller(scroll, Location, Point, pooled, Metrics, overlays));
        return page.Add(new UILevelsPage(canvas, scroller));
    }

    /// <summary>
    /// The trail sits at 112 / 2 - 4 = 52 above the location's top edge, inside the gap to the
    /// location before it. The grid starts 208 below that edge, which leaves the space above it to
    /// the banner. The canvas on the root is what the cell switches to show or hide itself.
    /// </summary>
    private static UILevelsMapCellItem Location() =>
        Ui.Group("Location",
                Ui.Image(LevelsMapArt.Trail).Anchored(Anchor.Top, 0, (Metrics.LocationGap / 2) - 4).Bind(out var trail),
                Ui.Image(LevelsMapArt.Landscape(0)).Pin(Anchor.Top)
                    .With(Ui.Text("LEVELS_MAP_Location", Name, 420, 80).Bind(out var name))
                    .Bind(out var banner),
                Ui.Grid(UILevelsMapScroller.PointsPerRow, new Vector2(PointWidth, Metrics.PointRow), new Vector2(0, Metrics.PointGap))
                    .Pin(Anchor.Top, 0, -Metrics.LocationHeader)
                    .Bind(out var points))
            .Having(new Canvas(), out var canvas)
            .Add(new UILevelsMapCellItem(canvas, trail.Node, banner, name, points));

    /// <summary>
    /// The road is as wide as a grid cell and shifted by half of that, 76. As the grid has no
    /// horizontal gap, it runs from this stone's centre to the centre of the next.
    /// </summary>
    private static UILevelCellItem Point() =>
        Ui.Group("Point",
                Ui.Group("Road", Ui.Fill(Theme.Paper.Edge), Ui.Fill(Theme.Green.Bottom).Bind(out var progress))
                    .Sized(PointWidth, RoadWidth)
                    .At(PointWidth / 2, 0)
                    .Bind(out var road),
                Ui.Button(Metrics.PointRow, Metrics.PointRow,
                        Ui.Image(LevelsMapArt.AheadStone).Bind(out var stone),
                        Ui.Label(Number, 96, 56).At(0, 5).Bind(out var number))
                    .Bind(out var button))
            .Sized(PointWidth, Metrics.PointRow)
            .Add(new UILevelCellItem(button, stone, road, progress, number));
}
