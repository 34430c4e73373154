using System.Diagnostics;
using System.Runtime.CompilerServices;
using SDL;
using static SDL.SDL3;

namespace Tavrel.Desktop;

/// <summary>
/// Feeds the engine the window's events and its frames. It draws and shows only what has changed, runs no frame until the
/// engine has something due or an event comes, and sleeps while minimised.
/// </summary>
internal sealed unsafe class FrameLoop(GameWindow window)
{
    private bool _quitting;

    // On a still screen the loop turns only for a tick, a few times a second: too seldom for the runtime to optimise it and
    // what it calls on each turn by itself, which it would otherwise leave unoptimised for good, or keep compiling while
    // the screen is still. So these are compiled once and in full, as Runtime.Rest is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run()
    {
        FitDisplay();
        if (Device.SleepTimeout != Device.NeverSleep)
            SDL_EnableScreenSaver();

        var frameStart = Stopwatch.GetTimestamp();
        while (!_quitting)
        {
            var previous = frameStart;
            frameStart = Stopwatch.GetTimestamp();
            Runtime.Tick((float)Stopwatch.GetElapsedTime(previous, frameStart).TotalSeconds);
            if (Display.NeedsRedraw)
                window.DrawFrame();

            HandleEventsUntilNextFrame(frameStart);
            SleepUntilDue(frameStart);
            while (Runtime.IsPaused && !_quitting)
            {
                HandleNextEvent(timeoutMs: -1);
                frameStart = Stopwatch.GetTimestamp();
            }
        }
    }

    /// <summary>
    /// Waits until the engine's next due moment. An event that comes sooner is left in the queue: the frame that it starts
    /// first brings the clocks up to its moment, and only then hands it in.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SleepUntilDue(long frameStart)
    {
        if (_quitting || Runtime.IsPaused)
            return;

        var sleep = Runtime.Rest(Stopwatch.GetElapsedTime(frameStart).TotalSeconds);
        if (sleep.Released)
            NativeHeap.GiveBack();

        // A look at the wall clock runs a frame only when something has fallen due by it.
        while (sleep.Milliseconds != 0 && !SDL_WaitEventTimeout(null, sleep.Milliseconds) && sleep.IsLook)
            sleep = Runtime.Rest(Stopwatch.GetElapsedTime(frameStart).TotalSeconds);
    }

    /// <summary>
    /// Handles the events that come until the next frame may start. When the engine has nothing due until some time after
    /// that, but sooner than a rest, the wait runs on to that moment, so that a tick on a still screen wakes the window once
    /// and not twice; an event that comes after the frame's time is left in the queue, as the sleep after it would leave it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void HandleEventsUntilNextFrame(long frameStart)
    {
        for (var left = MsLeft(frameStart); ; left = MsLeft(frameStart))
        {
            if (left > 0 && DueSoonAfter(frameStart, left) is { } due && (!SDL_WaitEventTimeout(null, due) || MsLeft(frameStart) == 0))
                return;

            if (!HandleNextEvent(MsLeft(frameStart)))
                return;
        }
    }

    /// <summary>Milliseconds until the next frame may start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int MsLeft(long frameStart) =>
        Math.Max(0, (int)((1000.0 / Device.TargetFrameRate) - Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds));

    /// <summary>Milliseconds until the engine next needs a frame, when that comes after the frame's time but sooner than a rest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int? DueSoonAfter(long frameStart, int msLeft) =>
        !_quitting && !Runtime.IsPaused
        && Runtime.NextDue(Stopwatch.GetElapsedTime(frameStart).TotalSeconds) is { IsRest: false, Milliseconds: var due } && due > msLeft
            ? due
            : null;

    private bool HandleNextEvent(int timeoutMs)
    {
        SDL_Event e;
        if (!SDL_WaitEventTimeout(&e, timeoutMs))
            return false;

        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                _quitting = true;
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

        return true;
    }

    private Vector2 ToScreen(float x, float y) => Display.WindowToScreen(new Vector2(x, y) * window.PixelDensity);

    private void FitDisplay() => Display.Resize(window.PixelSize.Width, window.PixelSize.Height, window.Dpi);
}
