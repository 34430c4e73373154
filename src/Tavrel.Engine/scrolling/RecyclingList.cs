namespace Tavrel.Engine;

/// <summary>
/// A list of any length that keeps only enough cells to fill its scroller's rectangle. Cells are children of the scroller's
/// node, placed by their centres from its centre, and are in place before they get their content.
/// </summary>
public abstract class RecyclingList<TItem, TContext>(Scroller scroller) : Component
    where TContext : ScrollContext, new()
{
    private readonly List<RecyclingCell<TItem, TContext>> _cells = [];

    public Scroller Scroller => scroller;

    public TContext Context { get; } = new();

    public IReadOnlyList<TItem> Items { get; private set; } = [];

    /// <summary>The length of one cell along the list.</summary>
    protected abstract float CellSize { get; }

    /// <summary>Makes one more cell.</summary>
    protected abstract Func<RecyclingCell<TItem, TContext>> CellTemplate { get; }

    protected float HeadMargin { get; set; }

    protected float TailMargin { get; set; }

    protected float CellSpacing { get; set; }

    /// <summary>The stretch that cells travel along: the viewport, and half a row's pitch beyond each end.</summary>
    protected float ScrollSize => scroller.ViewportSize + RowPitch;

    /// <summary>The distance from one row to the next, as a share of <see cref="ScrollSize"/>.</summary>
    protected float CellInterval => RowPitch / ScrollSize;

    private float RowPitch => CellSize + CellSpacing;

    /// <summary>Call it once, before the first <see cref="UpdateContents"/>.</summary>
    protected virtual void Initialize() => scroller.ValueChanged += OnScrollerValueChanged;

    protected virtual void OnScrollerValueChanged(float position) => Arrange(forceRefresh: false);

    protected void UpdateContents(IEnumerable<TItem> items)
    {
        Items = [.. items];
        Relayout();
    }

    /// <summary>Measures the list again and refills the cells, after a change of items, margins or spacing.</summary>
    protected void Relayout()
    {
        var offset = scroller.Position * scroller.RowPitch;
        scroller.RowPitch = RowPitch;
        scroller.ContentSize = HeadMargin + (Items.Count * RowPitch) - CellSpacing + TailMargin;
        scroller.MoveTo(offset);
        RefreshCells();
    }

    protected void RefreshCells() => Arrange(forceRefresh: true);

    /// <summary>Brings a row to a place in the viewport: 0 its start, 0.5 its middle, 1 its end.</summary>
    protected void JumpToRow(int index, float alignment)
    {
        scroller.KillTweens();
        scroller.MoveTo(OffsetOf(index, alignment));
        scroller.SelectionChanged?.Invoke(index);
    }

    /// <inheritdoc cref="JumpToRow"/>
    protected void ScrollToRow(int index, float duration, Ease ease, float alignment, Action? onComplete = null)
    {
        scroller.KillTweens();
        Tweens.To(scroller, () => scroller.Position * RowPitch, scroller.MoveTo, OffsetOf(index, alignment), duration)
            .SetEase(ease)
            .OnComplete(() => scroller.SelectionChanged?.Invoke(index))
            .OnComplete(onComplete);
    }

    /// <param name="firstPosition">Where the centre of the first row lies along <see cref="ScrollSize"/>, from 0 to 1.</param>
    /// <param name="firstIndex">The first row that reaches into the viewport; it may lie before the first item.</param>
    /// <param name="forceRefresh">Refill even the cells that keep their item.</param>
    protected virtual void UpdateCells(float firstPosition, int firstIndex, bool forceRefresh)
    {
        for (var step = 0; step < _cells.Count; step++)
        {
            var index = firstIndex + step;
            var cell = _cells[((index % _cells.Count) + _cells.Count) % _cells.Count];
            var position = firstPosition + (step * CellInterval);
            if (index < 0 || index >= Items.Count || position > 1)
            {
                if (cell.IsVisible)
                    cell.SetVisible(false);
                continue;
            }

            var along = (0.5f - position) * ScrollSize;
            cell.Node.AnchoredPosition = scroller.Axis == Axis.Vertical ? new Vector2(0, along) : new Vector2(-along, 0);
            if (forceRefresh || cell.Index != index || !cell.IsVisible)
            {
                cell.Index = index;
                cell.SetVisible(true);
                cell.UpdateContent(Items[index]);
            }
        }
    }

    private float OffsetOf(int index, float alignment) =>
        HeadMargin + (index * RowPitch) - ((scroller.ViewportSize - CellSize) * alignment);

    private void Arrange(bool forceRefresh)
    {
        while (_cells.Count * CellInterval <= 1)
            AddCell();

        var firstRowAt = ((HeadMargin + (CellSize / 2) + (RowPitch / 2)) / RowPitch) - scroller.Position;
        var firstIndex = (int)MathF.Ceiling(-firstRowAt);
        UpdateCells((firstRowAt + firstIndex) * CellInterval, firstIndex, forceRefresh);
    }

    private void AddCell()
    {
        var cell = CellTemplate();
        cell.Node.SetParent(scroller.Node);
        cell.SetContext(Context);
        cell.Initialize();
        cell.SetVisible(false);
        _cells.Add(cell);
    }
}
