using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tavrel.Desktop;

/// <summary>SDL itself, and what it tells of the system apart from any window.</summary>
internal sealed unsafe class SdlSystem : IDisposable
{
    private SdlSystem()
    {
    }

    /// <summary>The user's first language, as a two-letter code.</summary>
    public string PreferredLanguage
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            var language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
            SDL_free(locales);
            return language ?? "en";
        }
    }

    public static SdlSystem Start()
    {
        SDL_SetAppMetadata("Tavrel", Device.ApplicationVersion, "tavrel");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With XInput2, a quick click arrives twice under a window manager that grabs the button to raise windows.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Left to itself, SDL answers the lack of a display with a window that nobody can see.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11", SDL_HintPriority.SDL_HINT_DEFAULT);

        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            ? new SdlSystem()
            : throw new StartupException($"there is no display to open a window on ({SDL_GetError()})");
    }

    /// <summary>Asks the frame loop to end. Any thread may.</summary>
    public static void PostQuit()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Ends the frame loop's sleep between frames, from any thread, so that it runs one.</summary>
    public static void Wake()
    {
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    public static void OpenUrl(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Error($"Cannot open {address}: {SDL_GetError()}");
    }

    public void Dispose() => SDL_Quit();
}
