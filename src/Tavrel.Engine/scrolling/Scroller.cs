namespace Tavrel.Engine;

/// <summary>The scrolling of a <see cref="RecyclingList{TItem, TContext}"/>: a position in rows, with no content of its own.</summary>
public sealed class Scroller(Axis axis = Axis.Vertical) : Scrollable(axis)
{
    private float _offset;

    /// <summary>Raised with <see cref="Position"/> whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Raised with the row that a jump or an animated scroll has arrived at.</summary>
    public Action<int>? SelectionChanged { get; set; }

    /// <summary>The rows scrolled past, with their fraction.</summary>
    public float Position => _offset / RowPitch;

    internal float RowPitch { get; set; } = 1;

    internal float ContentSize { get; set; }

    protected override float Offset
    {
        get => _offset;
        set
        {
            if (_offset == value)
                return;

            _offset = value;
            ValueChanged?.Invoke(Position);
        }
    }

    protected override float MaxOffset => Math.Max(0, ContentSize - ViewportSize);

    internal void MoveTo(float offset)
    {
        StopMovement();
        Offset = Math.Clamp(offset, 0, MaxOffset);
    }
}
