/*
 * Joins the SDL window to the engine. Run fits the display to the window, then hands this object
 * to a FrameLoop and returns when that loop does; HandleEvent takes one SDL event at a time and
 * turns it into calls on Runtime, Display or Pointer. A quit event instead goes back to the loop,
 * through the field that Run sets.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using SDL;
using static SDL.SDL3;

namespace Tavrel.Desktop;

/// <summary>
/// The window's side of the frame loop: the process's clock, SDL's events, which it hands to the engine, and the window's
/// frames.
/// </summary>
internal sealed unsafe class WindowHost(GameWindow window) : IFrameHost
{
    private FrameLoop? _loop;

    /// <summary>
    /// A steady count that changes to the system's date and time leave alone, so its differences
    /// are what matter. The cast comes before the division to keep fractions: 25,000,000 ticks at
    /// 10,000,000 a second give 2.5, not 2.
    /// </summary>
    public double Seconds => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Runs the game's frames until the window is asked to close.</summary>
    public void Run()
    {
        FitDisplay();
        // SDL holds the screen saver off by default, so it is let back in unless the engine asks
        // never to sleep.
        if (Device.SleepTimeout != Device.NeverSleep)
            SDL_EnableScreenSaver();

        _loop = new FrameLoop(this);
        _loop.Run();
    }

    /// <summary>SDL's own wait, which an event that another thread pushes ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool WaitForEvent(int milliseconds) => SDL_WaitEventTimeout(null, milliseconds);

    public void DrawFrame() => window.DrawFrame();

    public void GiveBackMemory() => NativeHeap.GiveBack();

    public bool HandleEvent(int milliseconds)
    {
        SDL_Event e;
        // False means that the time ran out with no event; 0 only looks, and -1 waits without
        // limit.
        if (!SDL_WaitEventTimeout(&e, milliseconds))
            return false;

        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                _loop?.Stop();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Runtime.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                window.Forget();
                Runtime.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Runtime.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                FitDisplay();
                break;
            // Forget has the next frame drawn whole, and Invalidate asks for that frame even when
            // the game itself has changed nothing.
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                window.Forget();
                Display.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Pointer.Leave();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Pointer.Move(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.Press(ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.Release(ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Pointer.Wheel(ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
        }

        // True also for an event that no case takes, since it has left the queue all the same.
        return true;
    }

    /// <summary>
    /// SDL reports the pointer in window units, while the display is sized in pixels: at a density
    /// of 2, (100, 50) becomes (200, 100) first.
    /// </summary>
    private Vector2 ToScreen(float x, float y) => Display.WindowToScreen(new Vector2(x, y) * window.PixelDensity);

    private void FitDisplay() => Display.Resize(window.PixelSize.Width, window.PixelSize.Height, window.Dpi);
}
