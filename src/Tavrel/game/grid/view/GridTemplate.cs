/*
 * Puts the node tree of the grid together in code. Build makes the scroller and hands Row to the
 * list as a template, so the list itself decides when a row is made. A row holds nothing but empty
 * slots, one to a column; the number views come from Cell and are parented to a slot later. All of
 * them share the sizes declared here, so rows, slots and cells keep fitting each other.
 */
namespace Tavrel.Numbers.Grid;

public static class GridTemplate
{
    public const int Columns = 5;
    public const float Width = (Columns * Pitch) + 8;
    public const float TileSize = 185;
    public const float TileRadius = 36;

    private const float Pitch = FieldCellExtensions.CELL_SIZE;

    /// <summary>The list of rows, and over it a panel for effects that follows the left end of the first row.</summary>
    public static Node Build(float height, out UIFieldScroller field, out Node virtualScrollPanel)
    {
        var scroller = Ui.Layer("Rows").Catching().Add(new Scroller());
        field = scroller.Node.Add(new UIFieldScroller(scroller, Row, Pitch));
        // Needs the list made just above, because the effects panel takes its height from the
        // list's ScrollValue.
        virtualScrollPanel = Ui.Group("VirtualScrollPanel").Anchored(Anchor.Left).Having(new UIFieldVirtualScroller(field));
        return Ui.Group("Grid", field, virtualScrollPanel).Sized(Width, height).Clipped();
    }

    /// <summary>
    /// The white layer starts clear and takes its colour later by tinting, while the gold outline
    /// starts inactive and is switched on for a selection. All but the number stretch to the tile,
    /// so the size is set once, on the group.
    /// </summary>
    public static UIFieldScrollCell Cell() =>
        Ui.Group("Cell",
                Ui.Image(Art.Rounded(Theme.Indigo, TileRadius)).Stretch(),
                Ui.Image(Art.Rounded(Color.White, TileRadius)).Stretch().Tinted(Color.Clear).Bind(out var back),
                Ui.Image(Art.Rounded(Brush.Stroke(Theme.Gold.Top, 10), TileRadius)).Stretch().Inactive().Bind(out var selection),
                Number().Bind(out var text))
            .Sized(TileSize, TileSize)
            .Catching()
            .Having(new UIFieldScrollCellPointer(), out var pointer)
            .Add(new UIFieldScrollCell(text, back, selection, pointer));

    public static Label Number() => Ui.Label(Theme.Title with { Size = 88 }, TileSize - 20, TileSize - 20);

    private static UIFieldScrollRow Row()
    {
        var slots = Enumerable.Range(0, Columns).Select(_ => Slot()).ToArray();
        // Only the X of the position is used, so row 0 serves here for any row; the list sets the
        // height.
        var places = slots.Select((slot, column) =>
            Ui.Group("Place", slot).Anchored(Anchor.Left, new CellData(0, column).AnchoredPosition.X));
        return Ui.Group("Row", [.. places]).Sized(Width, Pitch).Add(new UIFieldScrollRow(slots));
    }

    private static UIFieldEmptyScrollCell Slot() =>
        Ui.Image(Art.Rounded(Theme.Night.WithAlpha(0.25f), TileRadius), TileSize, TileSize).Node.Add(new UIFieldEmptyScrollCell());
}
