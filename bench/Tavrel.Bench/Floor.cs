/*
 * Measures a baseline to hold the game's figures against: a window opened the same way, which
 * draws one background image and a number of copies of one card image. Start draws a single frame
 * and prints the line that Report waits for, while Frames draws a fixed run of frames and returns
 * their cost together with the process's memory. Both create a Picture once the window is open and
 * reuse its images for each draw.
 */
using SkiaSharp;
using Tavrel.Desktop;

namespace Tavrel.Bench;

/// <summary>What this machine needs for a bare window that draws a background and some cached sprites, with no game behind it.</summary>
internal static class Floor
{
    private const int FrameCount = 1200;

    /// <summary>
    /// Gives its result as a printed line and not as figures. Report compares the first line of
    /// output with it, so nothing may be printed earlier.
    /// </summary>
    public static double[] Start(bool software)
    {
        using var system = SdlSystem.Start();
        using var window = GameWindow.Open("Floor", Measuring.Window, software);
        var picture = new Picture();
        window.Draw(canvas => picture.Draw(canvas, sprites: 1, frame: 0));
        Console.WriteLine(GameHost.FirstFrameLine);
        return [];
    }

    /// <summary>The 99th percentile of the frame time, and the resident memory.</summary>
    public static double[] Frames(int sprites, bool software)
    {
        using var system = SdlSystem.Start();
        using var window = GameWindow.Open("Floor", Measuring.Window, software);
        var picture = new Picture();
        // The query is lazy: the frames are drawn when Percentile sorts the times, and so before
        // the memory is read.
        var times = Enumerable.Range(0, FrameCount)
            .Select(frame => Measuring.Milliseconds(() => window.Draw(canvas => picture.Draw(canvas, sprites, frame))));
        return [times.Percentile(0.99), Measuring.ResidentMegabytes];
    }

    private sealed class Picture
    {
        private readonly SKImage _background = Plain(Measuring.Window.Width, Measuring.Window.Height, 0, SKColors.SlateBlue);
        private readonly SKImage _card = Plain((int)(85 * Measuring.Scale), (int)(118 * Measuring.Scale), 10 * Measuring.Scale, SKColors.Orange);

        public void Draw(SKCanvas canvas, int sprites, int frame)
        {
            canvas.DrawImage(_background, 0, 0, SKSamplingOptions.Default);
            for (var i = 0; i < sprites; i++)
            {
                canvas.Save();
                // In units of the 540x960 window the card is 85 by 118, so at most 449 across and
                // 839 down keeps each copy wholly inside. Sprite 7 starts at 469 % 450 = 19 and
                // 917 % 840 = 77, then sinks one unit a frame.
                canvas.Translate(i * 67 % 450 * Measuring.Scale, ((i * 131) + frame) % 840 * Measuring.Scale);
                canvas.DrawImage(_card, 0, 0, SKSamplingOptions.Default);
                canvas.Restore();
            }
        }

        private static SKImage Plain(int width, int height, float radius, SKColor color)
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height));
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            surface.Canvas.DrawRoundRect(0, 0, width, height, radius, radius, paint);
            return surface.Snapshot();
        }
    }
}
