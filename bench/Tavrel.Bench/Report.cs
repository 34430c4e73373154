/*
 * Produces the benchmark's report by running other processes and comparing their figures with
 * targets. Print first publishes the game and this program, because all later steps start those
 * published builds. Ask runs a probe in a fresh process and parses the numbers on its last line,
 * while start-up is timed from outside by TimeFirstFrame. Each result ends in Row, which marks a
 * missed target but stops nothing.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tavrel.Desktop;

namespace Tavrel.Bench;

internal static class Report
{
    /// <summary>
    /// Odd, like the idle runs, so that the median is one of the measured values: index 5 of 11, or
    /// 1 of 3.
    /// </summary>
    private const int StartUps = 11;
    private const int IdleRuns = 3;

    private static readonly string Folder = Path.Combine(Pictures.Repository, "artifacts", "bench");
    private static readonly string Game = Path.Combine(Folder, "game", "tavrel");
    private static readonly string Probe = Path.Combine(Folder, "probe", "Tavrel.Bench");

    /// <summary>
    /// Returns no figures, since the rows are already printed; Main then adds only an empty line
    /// and exits with 0 even when targets are missed.
    /// </summary>
    public static double[] Print()
    {
        Publish("src/Tavrel.Desktop", Game);
        Publish("bench/Tavrel.Bench", Probe);
        Console.WriteLine($"{"figure",-52}{"measured",14}{"floor",14}   target");

        // The second argument is appended to the command line of each probe asked for the section,
        // so game and floor are measured in the same mode.
        PrintWindowFigures("OpenGL", []);
        PrintWindowFigures("no OpenGL", ["--software"]);
        var tall = Measuring.Sizes[1].Name();
        PrintFrameFigures($"OpenGL, {tall}", ["--size", tall]);
        PrintFrameFigures($"no OpenGL, {tall}", ["--size", tall, "--software"]);

        Console.WriteLine("\nHeadless");
        var growth = Ask("growth");
        // Growth is a fraction, printed as a percentage. The absolute value makes a heap that
        // shrank by more than 5 % a miss too.
        Row("managed heap after 500 levels and popups, over 50", $"{growth[0]:P1}", "", "within 5 %", Math.Abs(growth[0]) <= 0.05);
        Row("scene objects after 500, over 50", $"{growth[1]:P1}", "", "within 5 %", Math.Abs(growth[1]) <= 0.05);
        var query = Ask("backend")[0];
        Row("top 100 and own place among 100,000 players", $"{query:F1} ms", "", "within 50 ms", query <= 50);
        var (save, read, shop) = Ask("data") is [var saving, var reading, var table] ? (saving, reading, table) : default;
        // These rows have no target, so they pass true and are never marked.
        Row("saving the game in play, median", $"{save:F3} ms", "", "", true);
        Row("reading the stored game back, median", $"{read:F3} ms", "", "", true);
        Row("reading the shop's table, median", $"{shop:F3} ms", "", "", true);
        return [];
    }

    private static void PrintWindowFigures(string title, string[] mode)
    {
        Console.WriteLine($"\n{title}, {Measuring.Sizes[0].Name()}");
        var (start, floorStart) = MeasureStartUp(mode);
        // A floor of 200 ms allows the game 250 ms.
        Row("process start to first drawn frame", $"{start:F0} ms", $"{floorStart:F0} ms", "1.25 x floor", start <= 1.25 * floorStart);
        PrintFrames(mode);

        var still = Ask(["still", .. mode]);
        // The second figure of the frames probe is its resident memory; the idle floor reports
        // only processor use.
        var floorMemory = Ask(["floor-frames", "45", .. mode])[1];
        Row("still table: update", $"{still[0]:F4} ms", "", "under 0.05 ms", still[0] < 0.05);
        // Neither number can be negative, so the sum is 0 only when both are.
        Row("still table: allocated, frames drawn", $"{still[1]} B, {still[2]}", "", "0 B, 0", still[1] + still[2] == 0);
        Row("still table: processor use", $"{still[3]:P2}", "", "under 1 %", still[3] < 0.01);
        Row("still table: resident memory", $"{still[4]:F0} MB", $"{floorMemory:F0} MB", "floor + 50 MB", still[4] <= floorMemory + 50);

        // The machine may be busy with other work, so each figure is the median of a few runs, with their spread.
        var floorIdle = Enumerable.Range(0, IdleRuns).Select(_ => Ask(["floor-idle", .. mode])[0]).ToList();
        var floor = floorIdle.Percentile(0.5);
        foreach (var scene in IdleProbe.Scenes)
        {
            // The list matters: a lazy query would start the processes anew for each of the
            // median, the minimum and the maximum, and each run watches for at least 13 seconds.
            var idle = Enumerable.Range(0, IdleRuns).Select(_ => Ask(["idle", scene, .. mode])[0]).ToList();
            var median = idle.Percentile(0.5);
            // A countdown's ticks are bounded only when drawn in memory; through OpenGL the figure is for comparison.
            var (target, isMet) = !IdleProbe.Counts(scene) ? ("at most 0.1 %", median <= 0.001)
                : mode.Contains("--software") ? ("floor + 0.1 point", median <= floor + 0.001)
                : ("", true);
            Row($"idle {scene}, 10 s: processor ({idle.Min():P2} to {idle.Max():P2})", $"{median:P2}", $"{floor:P2}", target, isMet);
        }
    }

    private static void PrintFrameFigures(string title, string[] mode)
    {
        Console.WriteLine($"\n{title}");
        PrintFrames(mode);
    }

    private static void PrintFrames(string[] mode)
    {
        // The bound of 8 ms is for OpenGL in the usual window; at 1080x1920 the floor itself comes near it on software OpenGL.
        var isBounded = !mode.Contains("--software") && !mode.Contains("--size");
        foreach (var scene in FrameProbes.Scenes)
        {
            // The sprite count arrives as a double but is whole, so it is written as, say, 52,
            // which the floor probe can parse as an integer.
            var (frame, sprites) = Ask(["frames", scene, .. mode]) is [var p99, var count] ? (p99, count) : default;
            // The floor draws as many sprites as the scene showed at its fullest, so the
            // comparison is between equal amounts of drawing.
            var floor = Ask(["floor-frames", $"{sprites}", .. mode])[0];
            // In the bounded case a floor of 3 ms allows up to 6 ms, while with a floor of 5 ms
            // the limit of 8 ms decides.
            var (target, isMet) = isBounded ? ("2 x floor, under 8 ms", frame <= 2 * floor && frame < 8) : ("2 x floor", frame <= 2 * floor);
            Row($"frame, 99th percentile: {scene} ({sprites} sprites)", $"{frame:F2} ms", $"{floor:F2} ms", target, isMet);
        }

        // A lift draws the cover, fading, over the screen beneath, and should paint nothing on top of that.
        var (lift, beneath) = Ask(["frames", "cover", .. mode]) is [var slowest, var percentile] ? (slowest, percentile) : default;
        // The screen beneath takes the floor's column. If its frames cost 4 ms, the slowest frame
        // of the lift may take 6 ms.
        Row("lifting a cover: slowest frame; beneath, 99th", $"{lift:F2} ms", $"{beneath:F2} ms", "about the screen beneath", lift <= 1.5 * beneath);
    }

    /// <summary>The medians of game and floor, started by turns so that a busy moment costs both alike.</summary>
    private static (double Game, double Floor) MeasureStartUp(string[] mode)
    {
        // The size equals the probes' default, so game and floor open windows alike.
        string[] game = ["--data-dir", Path.Combine(Folder, "data"), "--size", "540x960", .. mode];
        // Made into a list because it is read twice below; a lazy query would start every process
        // again for the second median.
        var runs = Enumerable.Range(0, StartUps)
            .Select(_ => (Game: TimeFirstFrame(Game, game), Floor: TimeFirstFrame(Probe, ["floor-start", .. mode])))
            .ToList();
        return (runs.Select(run => run.Game).Percentile(0.5), runs.Select(run => run.Floor).Percentile(0.5));
    }

    private static double TimeFirstFrame(string program, string[] arguments)
    {
        // Started before the process, so that the cost of creating it counts too.
        var watch = Stopwatch.StartNew();
        using var process = Start(program, arguments);
        // Blocks until the child writes a line. A child that ends without one gives null, which
        // also leads to the exception.
        if (process.StandardOutput.ReadLine() != GameHost.FirstFrameLine)
            throw new InvalidOperationException($"{program} drew nothing: {process.StandardError.ReadToEnd()}");

        // Read before the kill, so that ending the child adds nothing.
        var elapsed = watch.Elapsed.TotalMilliseconds;
        process.Kill();
        process.WaitForExit();
        return elapsed;
    }

    /// <summary>
    /// Only the last line holds figures, so a probe may print other lines before it. Trimming
    /// removes the final line break, which would otherwise leave an empty last line; "0.5 45" then
    /// becomes two numbers.
    /// </summary>
    private static double[] Ask(params string[] probe) => [.. Run(Probe, probe).TrimEnd().Split('\n')[^1].Split(' ').Select(double.Parse)];

    private static void Publish(string project, string program)
    {
        // The program path names the executable, and its folder is where the build is published.
        var folder = Path.GetDirectoryName(program)!;
        Run("dotnet", ["publish", Path.Combine(Pictures.Repository, project), "-r", RuntimeInformation.RuntimeIdentifier, "-o", folder]);
    }

    private static string Run(string program, string[] arguments)
    {
        using var process = Start(program, arguments);
        // Read alongside the output: a child that fills the error pipe while only its output is
        // being read would block, and both sides would wait forever.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // Any exit code but 0, such as the 2 of a UsageException, stops the whole report and shows
        // what the child wrote.
        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"{arguments[0]} failed.\n{output}{errors.Result}");
    }

    /// <summary>
    /// The caller disposes of the process and must read the redirected streams, as the child's
    /// output does not reach the console by itself.
    /// </summary>
    private static Process Start(string program, string[] arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { [GameHost.TraceVariable] = "1" },
    })!;

    /// <summary>
    /// The widths match those of the heading in Print. A longer text is not cut but pushes the
    /// later columns to the right.
    /// </summary>
    private static void Row(string figure, string measured, string floor, string target, bool isMet) =>
        Console.WriteLine($"{figure,-52}{measured,14}{floor,14}   {target}{(isMet ? "" : "  MISSED")}");
}
