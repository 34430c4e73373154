using SkiaSharp;

namespace Tavrel.Engine;

/// <summary>
/// What a frame changes against the last one drawn, as rectangles of window pixels. A frame whose graphics are the same, in
/// the same order, and differ only in a few small places (a label's new text, a countdown's tick) need draw and show no
/// more than those places; anything else, or changes that add up to much of the window, takes the whole frame.
/// </summary>
internal sealed class FrameChanges
{
    /// <summary>Changes that cover more than this share of the window draw all of it, as a change to something large does.</summary>
    private const float MostShare = 0.125f;

    /// <summary>More rectangles than this are drawn as the one around them all.</summary>
    private const int MostRects = 8;

    private readonly List<SKRectI> _rects = [];
    private List<Drawn> _last = [];
    private List<Drawn> _drawing = [];
    private (Vector2 Pixels, float Scale, bool Gui) _window;
    private bool _isKnown;

    /// <summary>
    /// Where the frame that the shown graphics make now differs from the last one: nothing at all, some rectangles, or null
    /// for the whole window.
    /// </summary>
    public IReadOnlyList<SKRectI>? Since(ReadOnlySpan<DrawItem> shown)
    {
        // The developer panel is described anew on every frame, over everything else, and tells no change of its own: while
        // it shows, and in the frame after, every frame is drawn whole.
        if (!_isKnown || _window != WindowNow || Gui.IsShowing)
            return null;

        // What the frame will draw is taken note of on the way, so that drawing it in part need not work it out again.
        _rects.Clear();
        _drawing.Clear();
        var (at, sensitive) = (0, false);
        foreach (ref readonly var item in shown)
        {
            if (!Renderer.IsVisible(item))
                continue;

            if (at == _last.Count || _last[at].Graphic != item.Graphic)
                return null;

            var was = _last[at++];
            if (!was.IsAlike(item))
            {
                if (was.Pixels is not { } before || PixelsOf(item) is not { } after)
                    return null;

                Add(before);
                Add(after);
                was = new Drawn(item, after);
            }

            _drawing.Add(was);
            sensitive |= was.IsCutSensitive;
        }

        if (at != _last.Count)
            return null;

        if (_rects.Count > MostRects)
        {
            var around = _rects[0];
            foreach (var rect in _rects)
                around.Union(rect);
            _rects.Clear();
            _rects.Add(around);
        }

        var area = 0L;
        foreach (var rect in _rects)
            area += (long)rect.Width * rect.Height;
        return area <= MostShare * Display.WindowPixels.X * Display.WindowPixels.Y && !(sensitive && CutsSensitive()) ? _rects : null;
    }

    /// <summary>A frame drawn whole takes note of each graphic as it draws it; one drawn in part was noted by <see cref="Since"/>.</summary>
    public void BeginFrame(bool inPart)
    {
        if (!inPart)
            _drawing.Clear();
    }

    /// <summary>Takes note of a graphic that a frame drawn whole draws, and gives the window pixels that it may touch.</summary>
    public SKRectI? Drew(in DrawItem item)
    {
        var pixels = PixelsOf(item);
        _drawing.Add(new Drawn(item, pixels));
        return pixels;
    }

    /// <summary>The window pixels that the shown graphic of this place in a frame drawn in part may touch.</summary>
    public SKRectI? PixelsAt(int shown) => _drawing[shown].Pixels;

    public void EndFrame()
    {
        (_last, _drawing) = (_drawing, _last);
        (_window, _isKnown) = (WindowNow, true);
    }

    public void Clear()
    {
        _last.Clear();
        _drawing.Clear();
        _isKnown = false;
    }

    /// <summary>The graphics that the last frame may have touched in a rectangle of window pixels, from back to front.</summary>
    public List<Graphic> DrawnIn(SKRectI rect) =>
        [.. _last.Where(drawn => drawn.Pixels is not { } pixels || pixels.IntersectsWith(rect)).Select(drawn => drawn.Graphic)];

    private static (Vector2, float, bool) WindowNow => (Display.WindowPixels, Display.Scale, Gui.IsShowing);

    /// <summary>The window pixels that drawing a graphic may touch, or null where it cannot say.</summary>
    private static SKRectI? PixelsOf(in DrawItem item)
    {
        if (item.Graphic.Reach(item) is not { } local)
            return null;

        var onCanvas = local.Transform(item.ToCanvas).Intersect(item.Clip);
        if (onCanvas.Width <= 0 || onCanvas.Height <= 0)
            return SKRectI.Empty;

        var pixels = onCanvas.Transform(Display.CanvasToWindow);
        var rect = new SKRectI(
            (int)MathF.Floor(pixels.Min.X), (int)MathF.Floor(pixels.Min.Y), (int)MathF.Ceiling(pixels.Max.X), (int)MathF.Ceiling(pixels.Max.Y));
        rect.Intersect(new SKRectI(0, 0, (int)Display.WindowPixels.X, (int)Display.WindowPixels.Y));
        return rect.IsEmpty ? SKRectI.Empty : rect;
    }

    /// <summary>
    /// Whether the rectangles reach a graphic that comes out otherwise where their clip cuts it (<see cref="Drawn.IsCutSensitive"/>):
    /// such a frame is drawn whole.
    /// </summary>
    private bool CutsSensitive()
    {
        foreach (var drawn in _drawing)
        {
            if (drawn.IsCutSensitive && (drawn.Pixels is not { } pixels || _rects.Exists(rect => rect.IntersectsWith(pixels))))
                return true;
        }

        return false;
    }

    /// <summary>Joins a rectangle to those that it overlaps or touches, and those to each other.</summary>
    private void Add(SKRectI rect)
    {
        if (rect.IsEmpty)
            return;

        for (var i = _rects.Count - 1; i >= 0; i--)
        {
            var other = _rects[i];
            if (rect.Left <= other.Right && other.Left <= rect.Right && rect.Top <= other.Bottom && other.Top <= rect.Bottom)
            {
                rect.Union(other);
                _rects.RemoveAt(i);
                i = _rects.Count;
            }
        }

        _rects.Add(rect);
    }

    /// <summary>
    /// A graphic as a frame drew it, with the window pixels that it touched, and whether a clip that cuts it gives other
    /// pixels: a rounded one, whose smoothed edge Skia works out afresh for each clip that it meets, or one that cuts a stroke
    /// of the graphic's own that comes out so (<see cref="Graphic.IsCutSensitive"/>).
    /// </summary>
    private readonly record struct Drawn(
        Graphic Graphic, int Version, Rect Rect, Matrix3x2 ToCanvas, float Alpha, Rect Clip, float ClipRadius, SKRectI? Pixels, bool IsCutSensitive)
    {
        public Drawn(in DrawItem item, SKRectI? pixels)
            : this(
                item.Graphic, item.Graphic.Version, item.Rect, item.ToCanvas, item.Alpha, item.Clip, item.ClipRadius, pixels,
                item.ClipRadius > 0 || item.Graphic.IsCutSensitive(item))
        {
        }

        public bool IsAlike(in DrawItem item) =>
            Version == item.Graphic.Version && Rect == item.Rect && ToCanvas == item.ToCanvas && Alpha == item.Alpha
            && Clip == item.Clip && ClipRadius == item.ClipRadius;
    }
}
