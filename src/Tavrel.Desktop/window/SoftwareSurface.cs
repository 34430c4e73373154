using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavrel.Desktop;

/// <summary>
/// Draws in memory, and lets SDL copy the frame to the window in whatever format that has. The picture in memory stays from
/// one frame to the next, so a frame that changes a few small places draws and copies only those.
/// </summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private (SKBitmap Bitmap, SKCanvas Canvas)? _frame;

    /// <summary>The game's frame that the picture and the window both hold, if they hold one.</summary>
    private long? _held;

    private nint _target;

    /// <summary>Must come before the window is made. On X11, SDL would otherwise still present through OpenGL.</summary>
    public static void RequestFormat()
    {
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public void Draw(WindowSize pixels, Action<SKCanvas> draw)
    {
        var target = Prepare(pixels);
        if (target is null)
            return;

        draw(_frame!.Value.Canvas);
        _held = null;
        Show(target, pixels, null);
    }

    public bool DrawFrame(WindowSize pixels)
    {
        var target = Prepare(pixels);
        if (target is null)
            return false;

        var holds = _held == Renderer.Frame;
        var changed = Renderer.Draw(_frame!.Value.Canvas, holds);
        _held = Renderer.Frame;
        Show(target, pixels, holds ? changed : null);
        return holds && changed is not null;
    }

    public SKBitmap DrawAside(WindowSize pixels, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        draw(canvas);
        return bitmap;
    }

    public void Forget() => _held = null;

    public void Dispose()
    {
        _frame?.Canvas.Dispose();
        _frame?.Bitmap.Dispose();
        _frame = null;
        _held = null;
    }

    /// <summary>The window's surface, with a picture of the window's size to draw on; one made anew holds no frame.</summary>
    private SDL_Surface* Prepare(WindowSize pixels)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return null;

        if (_frame is not { } frame || frame.Bitmap.Width != pixels.Width || frame.Bitmap.Height != pixels.Height)
        {
            Dispose();
            var bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _frame = (bitmap, new SKCanvas(bitmap));
        }

        if (_target != (nint)target)
            (_target, _held) = ((nint)target, null);

        return target;
    }

    /// <summary>Copies the whole picture, or only the rectangles given, to the window and shows them.</summary>
    private void Show(SDL_Surface* target, WindowSize pixels, IReadOnlyList<SKRectI>? only)
    {
        var bitmap = _frame!.Value.Bitmap;
        var (width, height) = (Math.Min(pixels.Width, target->w), Math.Min(pixels.Height, target->h));
        if (only is null)
        {
            Copy(new SKRectI(0, 0, width, height));
            SDL_UpdateWindowSurface(window);
            return;
        }

        if (only.Count == 0)
            return;

        var rects = stackalloc SDL_Rect[only.Count];
        var count = 0;
        foreach (var changed in only)
        {
            var rect = SKRectI.Intersect(changed, new SKRectI(0, 0, width, height));
            if (rect.IsEmpty)
                continue;

            Copy(rect);
            rects[count++] = new SDL_Rect { x = rect.Left, y = rect.Top, w = rect.Width, h = rect.Height };
        }

        if (count > 0)
            SDL_UpdateWindowSurfaceRects(window, rects, count);

        void Copy(SKRectI rect)
        {
            var bytes = SDL_BYTESPERPIXEL(target->format);
            SDL_ConvertPixels(
                rect.Width,
                rect.Height,
                SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
                bitmap.GetPixels() + (rect.Top * bitmap.RowBytes) + (rect.Left * 4),
                bitmap.RowBytes,
                target->format,
                (nint)target->pixels + (rect.Top * target->pitch) + (rect.Left * bytes),
                target->pitch);
        }
    }
}
