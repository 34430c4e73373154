using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavrel.Desktop;

/// <summary>Draws in memory, and lets SDL copy the frame to the window in whatever format that has.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private (SKBitmap Bitmap, SKCanvas Canvas)? _frame;

    /// <summary>Must come before the window is made. On X11, SDL would otherwise still present through OpenGL.</summary>
    public static void RequestFormat()
    {
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public void Draw(WindowSize pixels, Action<SKCanvas> draw)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        if (_frame is not { } frame || frame.Bitmap.Width != pixels.Width || frame.Bitmap.Height != pixels.Height)
        {
            Dispose();
            var bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _frame = frame = (bitmap, new SKCanvas(bitmap));
        }

        draw(frame.Canvas);
        SDL_ConvertPixels(
            Math.Min(pixels.Width, target->w),
            Math.Min(pixels.Height, target->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            frame.Bitmap.GetPixels(),
            frame.Bitmap.RowBytes,
            target->format,
            target->pixels,
            target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _frame?.Canvas.Dispose();
        _frame?.Bitmap.Dispose();
    }
}
