using System.Runtime.InteropServices;

namespace Tavrel.Desktop;

/// <summary>The C library's heap, which Skia and OpenGL draw their pictures from.</summary>
internal static partial class NativeHeap
{
    /// <summary>
    /// The GNU C library keeps the pages of freed blocks that do not lie at the top of its heap; this hands them back. Each
    /// call walks the heap, in about a millisecond, so it is made only when much has been freed.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = Trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which has no such call.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
