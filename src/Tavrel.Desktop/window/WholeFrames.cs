using System.Globalization;
using SkiaSharp;

namespace Tavrel.Desktop;

/// <summary>
/// For the window checks, which set <see cref="Variable"/> to a folder: each frame that the window shows is drawn once more,
/// whole and aside, and written there as <c>N.png</c> by its number, and then a line "N whole" or "N in-part" is added to
/// <c>shown</c>. A picture of the window taken while the last line stays the same must be that frame's: pixel for pixel
/// in memory, and under OpenGL within a step of a channel (<see cref="GlSurface.DrawAside"/>).
/// </summary>
internal sealed class WholeFrames(string folder)
{
    public const string Variable = "TAVREL_WHOLE_FRAMES";

    /// <summary>The pictures of this many frames are kept, so that a check that reads a number still finds its picture.</summary>
    private const int KeptFrames = 8;

    /// <summary>Spends little time on the file's size: a busy screen writes one for each of its frames.</summary>
    private static readonly SKPngEncoderOptions Quick = new(SKPngEncoderFilterFlags.NoFilters, zLibLevel: 1);

    private readonly Queue<string> _written = [];

    public void Write(IWindowSurface surface, WindowSize pixels, bool inPart)
    {
        var frame = Renderer.Frame.ToString(CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"{frame}.png");
        using (var picture = surface.DrawAside(pixels, Renderer.DrawAgainWhole))
        using (var file = File.Create(path + ".new"))
            picture.PeekPixels().Encode(file, Quick);
        File.Move(path + ".new", path, overwrite: true);

        _written.Enqueue(path);
        if (_written.Count > KeptFrames)
            File.Delete(_written.Dequeue());
        File.AppendAllText(Path.Combine(folder, "shown"), $"{frame} {(inPart ? "in-part" : "whole")}\n");
    }
}
