namespace Tavrel.Engine;

/// <summary>Moves one content node, pinned to the top (or left) edge, behind its own node's rectangle.</summary>
public sealed class ScrollView(Node content, Axis axis = Axis.Vertical) : Scrollable(axis)
{
    private Vector2 _reported;

    /// <summary>Raised once a frame while the content moves, whoever moves it, with the content's anchored position.</summary>
    public event Action<Vector2>? ValueChanged;

    public Node Content => content;

    protected override float Offset
    {
        get => Axis == Axis.Vertical ? content.AnchoredPosition.Y : -content.AnchoredPosition.X;
        set => content.AnchoredPosition = Axis == Axis.Vertical
            ? content.AnchoredPosition with { Y = value }
            : content.AnchoredPosition with { X = -value };
    }

    protected override float MaxOffset => content.Size[(int)Axis] - ViewportSize;

    public override double DueIn => Math.Min(base.DueIn, Due.While(HasMovedUnreported));

    /// <summary>The content has moved since the last report.</summary>
    private bool HasMovedUnreported => _reported != content.AnchoredPosition;

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!HasMovedUnreported)
            return;

        _reported = content.AnchoredPosition;
        ValueChanged?.Invoke(_reported);
    }
}
