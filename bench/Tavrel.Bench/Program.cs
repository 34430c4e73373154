namespace Tavrel.Bench;

/// <summary>
/// Without arguments, publishes the game and itself and prints the report. Each figure comes from a fresh process of that
/// published build, which is started with the name of a probe and prints its numbers on one line.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var software = args.Contains("--software");
        Measuring.Choose(args);
        try
        {
            double[] figures = args switch
            {
                [] => Report.Print(),
                ["floor-start", ..] => Floor.Start(software),
                ["floor-frames", var sprites, ..] => Floor.Frames(int.Parse(sprites), software),
                ["frames", "cover", ..] => CoverProbe.Measure(software),
                ["frames", var scene, ..] => FrameProbes.Measure(scene, software),
                ["still", ..] => StillTableProbe.Measure(software),
                ["idle", var scene, ..] => IdleProbe.Measure(scene, software),
                ["floor-idle", ..] => IdleProbe.MeasureFloor(software),
                ["growth"] => GrowthProbe.Measure(),
                ["backend"] => BackendProbe.Measure(),
                ["data"] => DataProbe.Measure(),
                _ => throw new UsageException($"There is no probe called {args[0]}."),
            };
            Console.WriteLine(string.Join(' ', figures));
            return 0;
        }
        catch (UsageException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 2;
        }
    }
}

/// <summary>A probe or a screen that the benchmark does not know.</summary>
internal sealed class UsageException(string message) : Exception(message);
