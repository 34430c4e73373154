using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tavrel.Desktop;

/// <summary>
/// Waits until the window has an event, or for a time. SDL's own wait reads the display's connection over and over each
/// time it begins, which on a still screen whose countdown wakes the window a few times a second costs more than the wake
/// itself. So under X11 this waits on the connection, and on a wake that another thread posts, and has SDL read the
/// connection only when something came; elsewhere it is SDL's wait.
/// </summary>
internal sealed unsafe partial class EventWait
{
    /// <summary>
    /// SDL does some of its work only as it reads the connection: it keeps the screen saver off every 30 seconds, and hands
    /// in a change of focus a moment after it comes.
    /// </summary>
    private static readonly TimeSpan ReadAtLeastEvery = TimeSpan.FromSeconds(10);

    private const short ReadyToRead = 1;
    private const int QueuedAlready = 0;

    /// <summary>
    /// What another thread writes to when it posts an event, for a wait that is not SDL's own; -1 while there is none. It
    /// stays for the process, since a thread may post at any time.
    /// </summary>
    private static volatile int s_wake = -1;

    private readonly nint _display;
    private readonly int _connection;
    private long _read = Stopwatch.GetTimestamp();

    private EventWait(nint display)
    {
        _display = display;
        _connection = display == 0 ? -1 : XConnectionNumber(display);
    }

    /// <summary>The wait for a window's events: on its X11 connection where it has one, else SDL's.</summary>
    public static EventWait For(GameWindow window)
    {
        if (!OperatingSystem.IsLinux() || window.X11Display is not (> 0 and var display))
            return new EventWait(0);

        if (s_wake < 0)
            s_wake = CreateEventCounter(0, NonBlocking | CloseOnExec);
        return new EventWait(s_wake < 0 ? 0 : display);
    }

    /// <summary>Tells the wait that an event was posted; from any thread, after the event is in SDL's queue.</summary>
    public static void Posted()
    {
        if (s_wake >= 0)
        {
            var one = 1UL;
            _ = Write(s_wake, &one, sizeof(ulong));
        }
    }

    /// <summary>
    /// Waits up to <paramref name="milliseconds"/> (-1 for as long as it takes) for an event, and says whether one waits in
    /// SDL's queue; it leaves the event there, as SDL's wait does.
    /// </summary>
    // Compiled in full, as the frame loop is, for the ticks of a still screen.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Wait(int milliseconds)
    {
        if (_display == 0)
            return SDL_WaitEventTimeout(null, milliseconds);

        var start = Stopwatch.GetTimestamp();
        var ready = stackalloc PollFd[2];
        while (true)
        {
            if (Stopwatch.GetElapsedTime(_read) >= ReadAtLeastEvery)
                ReadConnection();

            if (SDL_HasEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST))
                return true;

            // What is still to be sent goes now, and what was read with a reply lies in the library's queue already.
            _ = XFlush(_display);
            if (XEventsQueued(_display, QueuedAlready) > 0)
            {
                ReadConnection();
                continue;
            }

            var left = milliseconds < 0 ? -1 : Math.Max(0, milliseconds - (int)Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (left == 0)
                return false;

            ready[0] = new PollFd { Fd = _connection, Events = ReadyToRead };
            ready[1] = new PollFd { Fd = s_wake, Events = ReadyToRead };
            // A wait cut short by a signal, or one that fails, is left to SDL for the rest of its time.
            var count = Poll(ready, 2, left);
            if (count < 0)
                return SDL_WaitEventTimeout(null, left);
            if (count == 0)
                return false;

            if (ready[1].Returned != 0)
            {
                ulong posts;
                _ = Read(s_wake, &posts, sizeof(ulong));
            }

            // Traffic that makes no event leaves the wait to go on.
            ReadConnection();
        }
    }

    private void ReadConnection()
    {
        SDL_PumpEvents();
        _read = Stopwatch.GetTimestamp();
    }

    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XConnectionNumber(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XEventsQueued(nint display, int mode);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libc", EntryPoint = "poll")]
    private static partial int Poll(PollFd* fds, nuint count, int timeout);

    [LibraryImport("libc", EntryPoint = "eventfd")]
    private static partial int CreateEventCounter(uint initial, int flags);

    [LibraryImport("libc", EntryPoint = "read")]
    private static partial nint Read(int fd, void* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "write")]
    private static partial nint Write(int fd, void* buffer, nuint count);
}
