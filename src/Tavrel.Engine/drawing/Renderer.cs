using SkiaSharp;

namespace Tavrel.Engine;

/// <summary>Draws the running game on a canvas of the window's size, whether OpenGL, memory or a test lies behind it.</summary>
public static class Renderer
{
    /// <summary>No shadow or glow reaches further than this beyond its rectangle.</summary>
    private const float CullingMargin = 120;

    private static readonly DrawList List = new();
    private static readonly Painter Painter = new();
    private static readonly SKRoundRect RoundedClip = new();
    private static readonly FrameChanges Changes = new();
    private static readonly SKRegion Region = new();

    static Renderer() => StaticState.OnReset(() =>
    {
        List.Clear();
        Painter.Clear();
        Changes.Clear();
    });

    /// <summary>How many turned sprites are kept as pictures at their angle.</summary>
    internal static int TurnedPictures => Painter.TurnedPictures;

    /// <summary>The frame being drawn, or else the last one drawn.</summary>
    public static long Frame => Painter.Rasters.Frame;

    /// <summary>Draws the whole frame.</summary>
    public static void Draw(SKCanvas canvas) => Draw(canvas, List.Collect(), only: null);

    /// <summary>
    /// Draws the frame, and gives back where it differs from the last one drawn, in window pixels: no rectangle when
    /// nowhere, or null when it may differ anywhere. On a canvas that still holds the last frame, only those rectangles are
    /// drawn again, each graphic in them as the whole frame would draw it, in its order, and what the frame leaves as it was
    /// counts as drawn; on any other, the whole frame is drawn.
    /// </summary>
    public static IReadOnlyList<SKRectI>? Draw(SKCanvas canvas, bool holdsLastFrame)
    {
        var items = List.Collect();
        var changed = Changes.Since(Shown(items));
        Draw(canvas, items, holdsLastFrame ? changed : null);
        return changed;
    }

    /// <summary>
    /// Draws the frame just drawn once more, whole, on another canvas of the same kind, for a check of a frame drawn in part
    /// against it. It goes through the same strokes but commits nothing that the frames after it go by: it counts no frame,
    /// takes no graphic as drawn, notes no change, and stamps, paints or lets go no picture that the frame itself did not.
    /// </summary>
    public static void DrawAgainWhole(SKCanvas canvas)
    {
        Painter.DrawOn(canvas);
        var whole = canvas.Save();
        canvas.Clear(SKColors.Black);
        var clip = (DrawList.WholeWindow, 0f);
        foreach (ref readonly var item in Shown(List.Collected))
        {
            if (!IsVisible(item))
                continue;

            ClipFor(canvas, item, ref clip, whole);
            item.Graphic.Draw(Painter, item);
        }

        canvas.RestoreToCount(whole);
        Gui.Draw(canvas);
    }

    /// <summary>
    /// For the tests' host, which draws the frames of its steps only where the window would draw them in part: draws the
    /// frame on a canvas that holds the last one drawn, as <see cref="Draw(SKCanvas, bool)"/> does, where it changes a few
    /// small places or nothing. Otherwise it draws and commits nothing, so that the next frame is still told against the
    /// last one drawn, and gives back null.
    /// </summary>
    internal static IReadOnlyList<SKRectI>? DrawInPartForTests(SKCanvas canvas)
    {
        var items = List.Collect();
        var changed = Changes.Since(Shown(items));
        if (changed is not null)
            Draw(canvas, items, changed);
        return changed;
    }

    /// <summary>
    /// The graphics that the last frame may have drawn in a rectangle of window pixels, from back to front: what the tests'
    /// check names where a frame drawn in part comes out otherwise than whole.
    /// </summary>
    internal static List<Graphic> DrawnIn(SKRectI rect) => Changes.DrawnIn(rect);

    private static void Draw(SKCanvas canvas, ReadOnlySpan<DrawItem> items, IReadOnlyList<SKRectI>? only)
    {
        Painter.BeginFrame(canvas);
        Changes.BeginFrame(inPart: only is not null);
        var whole = canvas.Save();
        if (only is not null)
        {
            Region.SetEmpty();
            foreach (var rect in only)
                Region.Op(rect, SKRegionOperation.Union);
            canvas.ClipRegion(Region);
        }

        canvas.Clear(SKColors.Black);

        var shown = Shown(items);
        KeepHidden(items[..^shown.Length]);

        var (clip, at) = ((DrawList.WholeWindow, 0f), 0);
        var unclipped = canvas.Save();
        foreach (ref readonly var item in shown)
        {
            if (!IsVisible(item))
                continue;

            item.Graphic.LastDrawn = Frame;
            var pixels = only is null ? Changes.Drew(item) : Changes.PixelsAt(at++);

            // A graphic that cannot reach the rectangles drawn again would change none of their pixels, but it keeps what
            // it would have drawn with, as the frame drawn whole would.
            if (only is not null && pixels is { } reach && !Meets(reach, only))
            {
                KeepAsItWas(item);
                continue;
            }

            ClipFor(canvas, item, ref clip, unclipped);
            Stroke(item, keeping: false);
        }

        canvas.RestoreToCount(whole);
        Gui.Draw(canvas);
        Changes.EndFrame();
        Display.NeedsRedraw = false;
    }

    /// <summary>
    /// Lets go of the pictures kept for what the last frame did not show, as a window does before it rests, and says whether
    /// there were any.
    /// </summary>
    internal static bool ReleaseHidden() => Painter.ReleaseHidden();

    /// <summary>The graphics that a frame drawn now would show, from back to front.</summary>
    internal static List<Graphic> VisibleGraphics() =>
        [.. Shown(List.Collect()).ToArray().Where(item => IsVisible(item)).Select(item => item.Graphic)];

    /// <summary>From the frontmost graphic that leaves no pixel of the window to the front; what lies behind it is hidden.</summary>
    private static ReadOnlySpan<DrawItem> Shown(ReadOnlySpan<DrawItem> items)
    {
        for (var i = items.Length - 1; i > 0; i--)
        {
            if (items[i].Graphic.HidesWindow(items[i]))
                return items[i..];
        }

        return items;
    }

    /// <summary>
    /// What a cover hides is not drawn, but keeps its pictures, and any that it lacks are painted: so lifting the cover costs
    /// no more than a frame of what lies beneath, and a rest behind the cover lets none of them go.
    /// </summary>
    private static void KeepHidden(ReadOnlySpan<DrawItem> items)
    {
        foreach (ref readonly var item in items)
        {
            if (IsVisible(item))
                Keep(item);
        }
    }

    /// <summary>Goes through a graphic's strokes without drawing them, so that it keeps its pictures and has any that it lacks painted.</summary>
    private static void Keep(in DrawItem item)
    {
        Painter.IsKeeping = true;
        try
        {
            item.Graphic.Draw(Painter, item);
        }
        finally
        {
            Painter.IsKeeping = false;
        }
    }

    /// <summary>
    /// Keeps what a graphic that the last frame drew and this one leaves as it was drew with. Where that was one picture,
    /// copied upright, it is the same one again, and only needs this frame's stamp.
    /// </summary>
    private static void KeepAsItWas(in DrawItem item)
    {
        var graphic = item.Graphic;
        if (graphic.LastPicture is { Image: not null } picture)
        {
            picture.LastUsed = Frame;
            return;
        }

        Stroke(item, keeping: true);
    }

    /// <summary>Draws a shown graphic, or only goes through its strokes to keep, and takes note of the one picture it used.</summary>
    private static void Stroke(in DrawItem item, bool keeping)
    {
        Painter.CountPictures();
        if (keeping)
            Keep(item);
        else
            item.Graphic.Draw(Painter, item);
        item.Graphic.LastPicture = Painter.OnlyPicture;
    }

    private static bool Meets(SKRectI pixels, IReadOnlyList<SKRectI> rects)
    {
        foreach (var rect in rects)
        {
            if (pixels.IntersectsWith(rect))
                return true;
        }

        return false;
    }

    internal static bool IsVisible(in DrawItem item) =>
        item.Alpha * item.Graphic.Color.A > 0
        && item.Clip is { Width: > 0, Height: > 0 }
        && item.ToCanvas.GetDeterminant() != 0
        && (!item.Graphic.StaysInBounds || item.Rect.Grow(CullingMargin).Transform(item.ToCanvas).Overlaps(item.Clip));

    /// <summary>Clips the canvas to a graphic's clip, unless the graphic drawn before it had the same one.</summary>
    private static void ClipFor(SKCanvas canvas, in DrawItem item, ref (Rect Rect, float Radius) clip, int unclipped)
    {
        if (clip == (item.Clip, item.ClipRadius))
            return;

        clip = (item.Clip, item.ClipRadius);
        canvas.RestoreToCount(unclipped);
        canvas.Save();
        ClipTo(canvas, item.Clip, item.ClipRadius);
    }

    private static void ClipTo(SKCanvas canvas, Rect rect, float radius)
    {
        Painter.UseLocalSpace(Matrix3x2.Identity);
        if (radius > 0)
        {
            RoundedClip.SetRect(rect.ToSkia(), radius, radius);
            canvas.ClipRoundRect(RoundedClip, antialias: true);
        }
        else
        {
            canvas.ClipRect(rect.ToSkia());
        }
    }
}
