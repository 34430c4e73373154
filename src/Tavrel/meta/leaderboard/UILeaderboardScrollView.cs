/*
 * Extends a recycling list with a highlighted main row, adjustable margins, and scrolling to an
 * aligned row. UpdateData sets the list up on first use and then hands over the rows. The main
 * row's id goes into the shared context, and a change of its cell comes back through the context's
 * callback as onChangeMainCellItem.
 */
using Tavrel.Backend;

namespace Tavrel.Screens.Leaderboard;

public sealed class UILeaderboardScrollView(Scroller scroller, float cellSize, Func<UILeaderboardCellItem> cellTemplate)
    : RecyclingList<LeaderboardItemData, LeaderboardScrollContext>(scroller)
{
    private readonly float _cellSize = cellSize;
    private readonly Func<UILeaderboardCellItem> _baseCellTemplate = cellTemplate;
    private bool _isInitialized;

    public event Action<UILeaderboardCellItem?>? onChangeMainCellItem;

    /// <summary>Raised with the scroll position in rows.</summary>
    public event Action<float>? onPositionChanged;

    public enum Alignment
    {
        Upper = 0,
        Middle = 1,
        Lower = 2,
    }

    public float ViewportSize => Scroller.ViewportSize;

    public float PaddingTop
    {
        get => HeadMargin;
        // Each of the three setters passes the other two values on unchanged, so one Rearrange
        // handles them all.
        set => Rearrange(value, TailMargin, CellSpacing);
    }

    public float PaddingBottom
    {
        get => TailMargin;
        set => Rearrange(HeadMargin, value, CellSpacing);
    }

    public float Spacing
    {
        get => CellSpacing;
        set => Rearrange(HeadMargin, TailMargin, value);
    }

    protected override float CellSize => _cellSize;

    protected override Func<RecyclingCell<LeaderboardItemData, LeaderboardScrollContext>> CellTemplate => _baseCellTemplate;

    public void UpdateData(IEnumerable<LeaderboardItemData> rows)
    {
        if (!_isInitialized)
            Initialize();
        UpdateContents(rows);
    }

    public void SetMainItemId(string? id)
    {
        Context.MainPlayFabId = id;
        // The remembered cell belonged to the former id, so it is dropped before the refresh,
        // which then runs with the new id in place.
        Context.MainCellItem = null;
        RefreshCells();
    }

    public void ScrollTo(int index, float duration, Ease ease, Alignment alignment = Alignment.Middle)
    {
        UpdateSelection(index);
        ScrollToRow(index, duration, ease, GetAlignment(alignment));
    }

    public void JumpTo(int index, Alignment alignment = Alignment.Middle)
    {
        UpdateSelection(index);
        JumpToRow(index, GetAlignment(alignment));
    }

    protected override void Initialize()
    {
        base.Initialize();
        _isInitialized = true;
        Context.OnChangeMainCellItem(OnChangeMainCellItem);
        Scroller.SelectionChanged = UpdateSelection;
    }

    protected override void OnScrollerValueChanged(float position)
    {
        base.OnScrollerValueChanged(position);
        onPositionChanged?.Invoke(Scroller.Position);
    }

    /// <summary>
    /// Turns the alignment into a fraction of the viewport: 0 for upper, 1 for lower, and 0.5 for
    /// middle or an undefined value.
    /// </summary>
    private static float GetAlignment(Alignment alignment) => alignment switch
    {
        Alignment.Upper => 0,
        Alignment.Lower => 1,
        _ => 0.5f,
    };

    private void OnChangeMainCellItem(UILeaderboardCellItem? cell) => onChangeMainCellItem?.Invoke(cell);

    /// <summary>
    /// The index is not used: a change of selection just refreshes the cells.
    /// </summary>
    private void UpdateSelection(int index) => RefreshCells();

    private void Rearrange(float top, float bottom, float spacing)
    {
        (HeadMargin, TailMargin, CellSpacing) = (top, bottom, spacing);
        // Before Initialize the values are only stored, as there is no layout to redo yet.
        if (_isInitialized)
            Relayout();
    }
}
