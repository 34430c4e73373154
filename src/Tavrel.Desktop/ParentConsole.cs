using System.Runtime.InteropServices;

namespace Tavrel.Desktop;

/// <summary>
/// On Windows the game is a windowed program, which starts with no console, so that the answers to --help and --version
/// and the one-line mistakes would be lost. This lends it the console of the program that started it until its window is
/// open: held longer, that console's Ctrl+C would end the game, a batch file's window would stay open, and what the game
/// logs in play would land on the prompt.
/// </summary>
internal static partial class ParentConsole
{
    private const uint AttachParentProcess = uint.MaxValue;
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint FileTypeUnknown = 0;
    private const uint GenericRead = 0x80000000;
    private const uint GenericWrite = 0x40000000;
    private const uint ShareReadWrite = 3;
    private const uint OpenExisting = 3;
    private const nint InvalidHandle = -1;

    /// <summary>The console's screen, while it is lent; and each stream that it took, with the handle that it had before.</summary>
    private static nint s_console;
    private static nint? s_output;
    private static nint? s_error;

    /// <summary>
    /// Gives each standard stream that has nowhere to go the parent's console, if there is one. A stream sent to a file,
    /// a pipe or a device such as NUL keeps going there. Must come before the first use of <see cref="Console"/>, which
    /// keeps the handles that it finds then.
    /// </summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows())
            return;

        var output = HasNowhereToGo(StandardOutput);
        var error = HasNowhereToGo(StandardError);
        if (!(output || error) || !AttachConsole(AttachParentProcess))
            return;

        var console = CreateFile("CONOUT$", GenericRead | GenericWrite, ShareReadWrite, 0, OpenExisting, 0, 0);
        if (console == InvalidHandle)
            return;

        s_console = console;
        if (output)
            s_output = Lend(StandardOutput, console);
        if (error)
            s_error = Lend(StandardError, console);
    }

    /// <summary>
    /// Gives the console back, once the window is open. A stream that went there from then on goes nowhere; one sent to a
    /// file or a pipe keeps going there.
    /// </summary>
    public static void Release()
    {
        if (s_console == 0)
            return;

        if (s_output is { } output)
        {
            Console.SetOut(TextWriter.Null);
            SetStdHandle(StandardOutput, output);
        }

        if (s_error is { } error)
        {
            Console.SetError(TextWriter.Null);
            SetStdHandle(StandardError, error);
        }

        FreeConsole();
        CloseHandle(s_console);
        (s_console, s_output, s_error) = (0, null, null);
    }

    private static nint Lend(int stream, nint console)
    {
        var before = GetStdHandle(stream);
        SetStdHandle(stream, console);
        return before;
    }

    /// <summary>A windowed program typed at a console prompt gets no handle there, or none that it can use.</summary>
    private static bool HasNowhereToGo(int stream) => GetFileType(GetStdHandle(stream)) == FileTypeUnknown;

    [LibraryImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FreeConsole();

    [LibraryImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CloseHandle(nint handle);

    [LibraryImport("kernel32")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int stream, nint handle);

    [LibraryImport("kernel32")]
    private static partial uint GetFileType(nint handle);

    [LibraryImport("kernel32", EntryPoint = "CreateFileW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFile(string name, uint access, uint share, nint security, uint creation, uint flags, nint template);
}
