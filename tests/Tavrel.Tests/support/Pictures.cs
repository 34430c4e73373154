/*
 * Saves bitmaps as PNGs under the repository's artifacts/screens folder, which it creates if
 * needed, and compares two bitmaps within a tolerance.
 */
using SkiaSharp;

namespace Tavrel.Tests.Support;

public static class Pictures
{
    /// <summary>
    /// Must stay above Folder: static fields initialise in textual order, and Folder is built from
    /// this path.
    /// </summary>
    public static readonly string Repository = FindRepository();

    private static readonly string Folder = Directory.CreateDirectory(Path.Combine(Repository, "artifacts", "screens")).FullName;

    public static void Save(SKBitmap bitmap, string name)
    {
        using var file = File.Create(Path.Combine(Folder, name + ".png"));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Compares the stored, premultiplied bytes, where a faint pixel cannot hide an error.</summary>
    public static void AssertAlike(SKBitmap expected, SKBitmap actual, int tolerance = 2)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        var want = expected.GetPixelSpan();
        var got = actual.GetPixelSpan();
        var (worst, at) = (0, 0);
        for (var i = 0; i < want.Length; i++)
        {
            if (Math.Abs(want[i] - got[i]) > worst)
                (worst, at) = (Math.Abs(want[i] - got[i]), i);
        }

        // Four bytes make a pixel: at width 16, byte 70 belongs to pixel 17, which is (1, 1).
        var (x, y) = (at / 4 % expected.Width, at / 4 / expected.Width);
        Assert.True(worst <= tolerance, $"Off by {worst} at ({x}, {y}) of {expected.Width} x {expected.Height}: {expected.GetPixel(x, y)} against {actual.GetPixel(x, y)}.");
    }

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Stops at the folder that holds Tavrel.slnx, or at the root when none does.
        while (folder.Parent is not null && !File.Exists(Path.Combine(folder.FullName, "Tavrel.slnx")))
            folder = folder.Parent;
        return folder.FullName;
    }
}
