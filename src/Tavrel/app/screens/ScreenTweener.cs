/*
 * Moves and scales a panel from pose to pose while keeping the state that IPopupScreen exposes as
 * its own. Show and Hide check that state, then give Run the poses, a rest position and two
 * states. Run sets the passing state, plays the sequence and ends in Finish; without animation,
 * Finish is called before Run returns.
 */
namespace Tavrel.Screens;

/// <summary>Animates a popup's panel through a list of poses, and holds the popup's state.</summary>
public sealed class ScreenTweener(Node panel, ScreenTweener.Point[] pointsShow, ScreenTweener.Point[] pointsHide) : Component
{
    private readonly Node _rectTransform = panel;
    private readonly Point[] _pointsShow = pointsShow;
    private readonly Point[] _pointsHide = pointsHide;
    private Sequence? _sequence;

    /// <summary>Raised on every assignment of the state, equal or not.</summary>
    public event Action<EScreenState>? onScreenStateChange;

    public EScreenState ScreenState
    {
        get;
        set
        {
            field = value;
            onScreenStateChange?.Invoke(value);
        }
    }

    public bool CanShow => ScreenState == EScreenState.CLOSE;

    public bool CanHide => ScreenState == EScreenState.OPEN;

    public void Show(bool animated, bool force, Action? callback)
    {
        if (CanShow || force)
            Run(animated ? _pointsShow : null, Vector2.Zero, EScreenState.OPENING, EScreenState.OPEN, callback);
    }

    public void Hide(bool animated, bool force, Action? callback)
    {
        // Even an unanimated hide reads the last hide pose, so that list must never be empty.
        if (CanHide || force)
            Run(animated ? _pointsHide : null, _pointsHide[^1].AnchoredPosition, EScreenState.CLOSING, EScreenState.CLOSE, callback);
    }

    /// <summary>
    /// The state begins as NONE, where neither CanShow nor CanHide holds; this forced hide brings
    /// it to CLOSE, from which Show works.
    /// </summary>
    protected override void OnCreated() => Hide(animated: false, force: true, null);

    private void Run(Point[]? points, Vector2 restPosition, EScreenState during, EScreenState after, Action? callback)
    {
        _sequence.SafeKill();
        ScreenState = during;
        // An animated run jumps to its first pose, wherever a forced call caught the panel.
        // Without poses, the scale is Point's default of one.
        var start = points?[0] ?? new Point { AnchoredPosition = restPosition };
        (_rectTransform.AnchoredPosition, _rectTransform.Scale) = (start.AnchoredPosition, start.Scale);
        if (points is null)
        {
            Finish();
            return;
        }

        _sequence = this.Sequence();
        // The first pose is already set, so three poses with delays 0, 0.3 and 0.1 make two steps
        // lasting 0.4 seconds. Move and scale run together within a step.
        foreach (var point in points.AsSpan(1))
        {
            _sequence
                .Append(_rectTransform.SlideTo(point.AnchoredPosition, point.Delay).SetEase(point.AnchoredPositionEase))
                .Join(_rectTransform.ScaleTo(point.Scale, point.Delay).SetEase(point.ScaleEase));
        }

        _sequence.AppendCallback(Finish);

        void Finish()
        {
            // The state changes before the callback, so a popup's onShow and onHide subscribers
            // run before its OnAfterShow or OnAfterHide.
            ScreenState = after;
            callback?.Invoke();
        }
    }

    /// <summary>A pose. The first of a list is the start; each further one is reached in <see cref="Delay"/> seconds.</summary>
    public sealed record Point
    {
        public float Delay { get; init; }

        public Vector2 AnchoredPosition { get; init; }

        public Ease AnchoredPositionEase { get; init; }

        public Vector2 Scale { get; init; } = Vector2.One;

        public Ease ScaleEase { get; init; }
    }
}
