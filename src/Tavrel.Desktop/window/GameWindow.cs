using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavrel.Desktop;

/// <summary>What a window's frames are drawn on.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>Draws a picture of its own, not the game's.</summary>
    void Draw(WindowSize pixels, Action<SKCanvas> draw);

    /// <summary>
    /// Draws and shows the game's frame, only where it changed if the last one is still at hand, and says whether it drew it
    /// so, in part.
    /// </summary>
    bool DrawFrame(WindowSize pixels);

    /// <summary>
    /// Draws on a picture of the window's size that is not shown, the way the window's frames are drawn, and gives back its
    /// pixels. The window still holds the frame that it held.
    /// </summary>
    SKBitmap DrawAside(WindowSize pixels, Action<SKCanvas> draw);

    /// <summary>Takes what the window shows to be lost, so that the next frame is drawn and shown whole.</summary>
    void Forget();
}

/// <summary>A resizable native window that Skia draws in, through OpenGL where there is any.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int IconPixels = 128;
    private const float ShareOfDisplay = 0.9f;

    private static readonly WindowSize Smallest = new(180, 320);

    private readonly SDL_Window* _window;
    private readonly IWindowSurface _surface;

    private GameWindow(SDL_Window* window, IWindowSurface surface)
    {
        _window = window;
        _surface = surface;
    }

    public WindowSize PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new WindowSize(width, height);
        }
    }

    /// <summary>Pixels to one unit of the pointer's coordinates.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    public float Dpi => 96 * SDL_GetWindowDisplayScale(_window);

    public static GameWindow Open(string title, WindowSize? size, bool software)
    {
        var wanted = size ?? FitToDisplay();
        if (!software)
        {
            GlSurface.RequestFormat();
            var glWindow = Create(title, wanted, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (glWindow is not null && GlSurface.TryCreate(glWindow) is { } surface)
                return new GameWindow(glWindow, surface);

            SDL_DestroyWindow(glWindow);
        }

        SoftwareSurface.RequestFormat();
        var window = Create(title, wanted, 0);
        return window is not null
            ? new GameWindow(window, new SoftwareSurface(window))
            : throw new StartupException($"cannot open a window ({SDL_GetError()})");
    }

    public void SetIcon(Sprite sprite)
    {
        using var bitmap = new SKBitmap(IconPixels, IconPixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        sprite.Paint(canvas, new Vector2(IconPixels));

        var icon = SDL_CreateSurfaceFrom(
            IconPixels, IconPixels, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }

    public void Draw(Action<SKCanvas> draw) => _surface.Draw(PixelSize, draw);

    /// <summary>With these, every frame that the window shows is also drawn whole and written out, for the window checks.</summary>
    public WholeFrames? WholeFrames { get; set; }

    /// <summary>Draws and shows the game's frame, only where it changed if the last one is still at hand.</summary>
    public void DrawFrame()
    {
        var pixels = PixelSize;
        var inPart = _surface.DrawFrame(pixels);
        WholeFrames?.Write(_surface, pixels, inPart);
    }

    /// <inheritdoc cref="IWindowSurface.Forget"/>
    public void Forget() => _surface.Forget();

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(_window);
    }

    private static SDL_Window* Create(string title, WindowSize size, SDL_WindowFlags flags)
    {
        var window = SDL_CreateWindow(
            title, size.Width, size.Height, flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_SetWindowMinimumSize(window, Math.Min(size.Width, Smallest.Width), Math.Min(size.Height, Smallest.Height));
        return window;
    }

    private static WindowSize FitToDisplay()
    {
        SDL_Rect usable;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? new Vector2(usable.w, usable.h)
            : Display.ReferenceSize / 2;
        var fit = room * ShareOfDisplay / Display.ReferenceSize;
        var size = Display.ReferenceSize * Math.Min(fit.X, fit.Y);
        return new WindowSize((int)size.X, (int)size.Y);
    }
}
