using System.Text;
using SkiaSharp;

namespace Tavrel.Tests.Support;

/// <summary>
/// What the tests' host draws its frames on, as the window does: a picture that stays from one frame to the next, on which
/// a frame that changes a few small places draws only those. Beside every frame drawn so, and every one that it takes to
/// change nothing, it draws the same frame whole and fails the test unless the two are alike to the bit, naming the
/// rectangle and the graphics in it. So every test that runs frames also tests drawing in part.
/// </summary>
public sealed class DrawingSurface : IDisposable
{
    private (SKBitmap Bitmap, SKCanvas Canvas)? _kept;
    private (SKBitmap Bitmap, SKCanvas Canvas)? _whole;

    /// <summary>The frame that the kept picture holds, if it holds one.</summary>
    private long? _held;

    /// <summary>What the last frame drew: the rectangles of a frame drawn in part, none when it changed nothing, or null when it was drawn whole.</summary>
    public IReadOnlyList<SKRectI>? LastDrawn { get; private set; }

    /// <summary>Told what each frame drew, as <see cref="LastDrawn"/> says it.</summary>
    public Action<IReadOnlyList<SKRectI>?>? Drew { get; set; }

    /// <summary>The picture that the window shows now.</summary>
    public SKBitmap Picture => _kept?.Bitmap ?? throw new InvalidOperationException("No frame has been drawn.");

    /// <summary>Draws the frame as the window does: in part where it may, on the last frame drawn, and else whole.</summary>
    public void Draw()
    {
        var kept = Fit(ref _kept, out var isNew);
        var holds = !isNew && _held == Renderer.Frame;
        var changed = Renderer.Draw(kept.Canvas, holds);
        _held = Renderer.Frame;
        LastDrawn = holds ? changed : null;
        if (LastDrawn is { } rects)
            Compare(kept.Bitmap, rects);
        Drew?.Invoke(LastDrawn);
    }

    /// <summary>
    /// Draws the frame of a step where the window would draw it in part, and leaves it undrawn where the window would draw it
    /// whole; says whether it drew it. Much of the window moves through most steps, as in a deal or a spin of the wheel, and
    /// drawing each of those frames whole made the suite more than eight times slower; such a frame has nothing to check.
    /// The next frame is told against the last one drawn, so every frame drawn in part is still drawn on the picture that it
    /// changes.
    /// </summary>
    public bool DrawInPart()
    {
        if (_held != Renderer.Frame)
            return false;

        var kept = Fit(ref _kept, out var isNew);
        if (isNew)
        {
            _held = null;
            return false;
        }

        var changed = Renderer.DrawInPartForTests(kept.Canvas);
        if (changed is null)
            return false;

        (_held, LastDrawn) = (Renderer.Frame, changed);
        Compare(kept.Bitmap, changed);
        Drew?.Invoke(changed);
        return true;
    }

    public void Dispose()
    {
        Release(ref _kept);
        Release(ref _whole);
        _held = null;
    }

    /// <summary>
    /// The whole frame is drawn after the one in part, through a path that commits nothing, so that the frames after it go
    /// as the window's would.
    /// </summary>
    private void Compare(SKBitmap kept, IReadOnlyList<SKRectI> rects)
    {
        var whole = Fit(ref _whole, out _);
        Renderer.DrawAgainWhole(whole.Canvas);
        if (!whole.Bitmap.GetPixelSpan().SequenceEqual(kept.GetPixelSpan()))
        {
            Pictures.Save(whole.Bitmap, "drawn-whole");
            Pictures.Save(kept, "drawn-in-part");
            Assert.Fail(Describe(whole.Bitmap, kept, rects));
        }
    }

    private static string Describe(SKBitmap whole, SKBitmap kept, IReadOnlyList<SKRectI> rects)
    {
        var want = whole.GetPixelSpan();
        var got = kept.GetPixelSpan();
        var (around, pixels, worst) = (SKRectI.Empty, 0, 0);
        for (var i = 0; i < want.Length; i += 4)
        {
            var off = 0;
            for (var channel = 0; channel < 4; channel++)
                off = Math.Max(off, Math.Abs(want[i + channel] - got[i + channel]));
            if (off == 0)
                continue;

            var (x, y) = (i / 4 % whole.Width, i / 4 / whole.Width);
            var pixel = new SKRectI(x, y, x + 1, y + 1);
            around = pixels++ == 0 ? pixel : SKRectI.Union(around, pixel);
            worst = Math.Max(worst, off);
        }

        var text = new StringBuilder(
            $"A frame drawn in part differs from the whole frame in {pixels} pixels within {around}, by up to {worst} in a channel.");
        var drawn = rects.Where(rect => rect.IntersectsWith(around)).ToList();
        text.Append(drawn.Count == 0
            ? $" It drew {(rects.Count == 0 ? "nothing" : string.Join(", ", rects))}, none of which meets them."
            : $" It drew {string.Join(", ", drawn)} there.");
        text.Append(" The graphics there, from back to front:");
        foreach (var graphic in Renderer.DrawnIn(around))
            text.Append($"\n  {Name(graphic)}");

        return text.Append("\nBoth frames are in artifacts/screens/, as drawn-whole.png and drawn-in-part.png.").ToString();
    }

    private static string Name(Graphic graphic) =>
        $"{graphic.GetType().Name}{(graphic is Label label ? $" \"{label.Text}\"" : "")} on {graphic.Node}";

    /// <summary>A picture of the window's size; one made anew holds no frame.</summary>
    private static (SKBitmap Bitmap, SKCanvas Canvas) Fit(ref (SKBitmap Bitmap, SKCanvas Canvas)? picture, out bool isNew)
    {
        var (width, height) = ((int)Display.WindowPixels.X, (int)Display.WindowPixels.Y);
        isNew = picture is not { } known || known.Bitmap.Width != width || known.Bitmap.Height != height;
        if (!isNew)
            return picture!.Value;

        Release(ref picture);
        var bitmap = new SKBitmap(width, height);
        picture = (bitmap, new SKCanvas(bitmap));
        return picture.Value;
    }

    private static void Release(ref (SKBitmap Bitmap, SKCanvas Canvas)? picture)
    {
        picture?.Canvas.Dispose();
        picture?.Bitmap.Dispose();
        picture = null;
    }
}
