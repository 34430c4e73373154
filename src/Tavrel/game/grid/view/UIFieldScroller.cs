namespace Tavrel.Numbers.Grid;

/// <summary>The grid as a scrolling list of rows.</summary>
public sealed class UIFieldScroller(Scroller scroller, Func<UIFieldScrollRow> baseRow, float cellSize)
    : RecyclingList<FieldScrollRowData, FieldScrollContext>(scroller)
{
    private readonly Func<UIFieldScrollRow> _baseRow = baseRow;
    private readonly float _cellSize = cellSize;
    private bool _isInitialized;

    /// <summary>Raised with <see cref="ScrollValue"/> whenever the rows are placed.</summary>
    public event Action<float>? onValueChanged;

    /// <summary>How far the centre of the first row lies above that of the list, whether it is in view or not.</summary>
    public float ScrollValue { get; private set; }

    public bool Draggable
    {
        get => Scroller.Draggable;
        set => Scroller.Draggable = value;
    }

    protected override float CellSize => _cellSize;

    protected override Func<RecyclingCell<FieldScrollRowData, FieldScrollContext>> CellTemplate => _baseRow;

    public void UpdateData(IEnumerable<FieldScrollRowData> rows)
    {
        if (!_isInitialized)
            Initialize();
        _isInitialized = true;
        UpdateContents(rows);
    }

    /// <summary>The height of a position along the list, where 0 is its upper end and 1 its lower.</summary>
    public float GetPosition(float position) => float.Lerp(ScrollSize / 2, -ScrollSize / 2, position);

    public void JumpTo(int index, float alignment) => JumpToRow(index, alignment);

    public void ScrollTo(int index, float duration, float alignment, Action? onComplete = null) =>
        ScrollToRow(index, duration, Ease.OutCubic, alignment, onComplete);

    public void Refresh() => RefreshCells();

    protected override void UpdateCells(float firstPosition, int firstIndex, bool forceRefresh)
    {
        base.UpdateCells(firstPosition, firstIndex, forceRefresh);
        ScrollValue = GetPosition(firstPosition - (CellInterval * firstIndex));
        onValueChanged?.Invoke(ScrollValue);
    }
}
