using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavrel.Desktop;

internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia) : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    /// <summary>Textures may fill this many windows' worth of pixels.</summary>
    private const int CachedWindows = 8;

    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };

    private (WindowSize Size, SKSurface Surface)? _target;

    /// <summary>
    /// A texture that keeps a copy of the game's frame, since the window's own buffer holds nothing certain once it has been
    /// shown. A frame that changes a few small places puts the copy back in the window's buffer, draws only those places
    /// there, and copies them to the texture; so every pixel is drawn on the window itself, as a whole frame would draw it.
    /// </summary>
    private SKSurface? _kept;

    /// <summary>The game's frame that <see cref="_kept"/> holds, if it holds one.</summary>
    private long? _held;

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        foreach (var channel in (SDL_GLAttr[])[SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE])
            SDL_GL_SetAttribute(channel, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null when the machine's OpenGL is missing or too old for Skia.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // GLX hands out an address for any name at all, and Skia would go on to call these.
        using var functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, context, skia);
    }

    public void Draw(WindowSize pixels, Action<SKCanvas> draw)
    {
        draw(Target(pixels).Canvas);
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public bool DrawFrame(WindowSize pixels)
    {
        var target = Target(pixels);
        var holds = _held == Renderer.Frame;
        if (holds)
        {
            // The window's buffer gets the kept frame back, so that the changes are drawn on it as a whole frame would draw them.
            using var frame = _kept!.Snapshot();
            Copy(frame, target.Canvas, SKRectI.Create(pixels.Width, pixels.Height));
        }

        var changed = Renderer.Draw(target.Canvas, holds);
        if (holds && changed is { Count: 0 })
        {
            // The window shows this frame already.
            _held = Renderer.Frame;
            return true;
        }

        if (holds && changed is not null)
        {
            foreach (var rect in changed)
            {
                using var part = target.Snapshot(rect);
                Copy(part, _kept!.Canvas, rect);
            }
        }
        else if (changed is not null)
        {
            // A frame of small changes may well come next.
            _kept ??= SKSurface.Create(skia, budgeted: false, new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888));
            using var frame = target.Snapshot();
            Copy(frame, _kept.Canvas, SKRectI.Create(pixels.Width, pixels.Height));
        }

        _held = changed is null ? null : Renderer.Frame;
        skia.Flush();
        SDL_GL_SwapWindow(window);
        return holds && changed is not null;
    }

    /// <summary>
    /// Draws through the window's own context, on a texture of the window's format. The edges of some shapes come out a step
    /// of a channel otherwise there than in the window's buffer.
    /// </summary>
    public SKBitmap DrawAside(WindowSize pixels, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888);
        using var aside = SKSurface.Create(skia, budgeted: false, info, 0, GRSurfaceOrigin.BottomLeft);
        draw(aside.Canvas);
        var bitmap = new SKBitmap(info);
        aside.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    public void Forget() => _held = null;

    public void Dispose()
    {
        _kept?.Dispose();
        _copy.Dispose();
        _target?.Surface.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>Copies a picture, pixel for pixel, to a rectangle of a canvas.</summary>
    private void Copy(SKImage picture, SKCanvas canvas, SKRectI to)
    {
        canvas.ResetMatrix();
        canvas.DrawImage(picture, to.Left, to.Top, new SKSamplingOptions(SKFilterMode.Nearest), _copy);
    }

    /// <summary>The window's buffer at its size; a new size also drops the kept frame.</summary>
    private SKSurface Target(WindowSize pixels)
    {
        if (_target is not { } target || target.Size != pixels)
        {
            _target?.Surface.Dispose();
            _kept?.Dispose();
            (_kept, _held) = (null, null);
            var format = new GRGlFramebufferInfo(0, Rgba8);
            using var framebuffer = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, format);
            _target = target = (pixels, SKSurface.Create(skia, framebuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888));
            skia.SetResourceCacheLimit(4L * pixels.Width * pixels.Height * CachedWindows);
        }

        return target.Surface;
    }
}
