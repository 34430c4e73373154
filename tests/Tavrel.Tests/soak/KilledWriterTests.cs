using System.Diagnostics;

namespace Tavrel.Tests.Soak;

public sealed class KilledWriterTests
{
    [Fact]
    public void A_process_killed_while_it_writes_loses_no_finished_write_and_leaves_no_half_one()
    {
        using var host = TestHost.StartEmpty();
        var folder = Directory.CreateDirectory(Path.Combine(host.DataFolder, "killed")).FullName;
        for (var kills = SoakLength.Of(8, 200); kills > 0; kills--)
        {
            var lastFinished = KillAfter(Chance.Range(1, 1500), folder);

            using var store = PreferenceStore.Open(folder);
            Assert.InRange(store.GetInt("count"), lastFinished, lastFinished + 1);
            Assert.Equal(EndlessWriter.TextOf(store.GetInt("count")), store.GetString("text"));
        }

        Assert.Empty(host.Errors);
    }

    /// <summary>Returns the last count that the writer reported as saved.</summary>
    private static int KillAfter(int writes, string folder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(EndlessWriter).Assembly.Location, folder]) { RedirectStandardOutput = true };
        using var writer = Process.Start(start)!;
        var reports = Enumerable.Range(0, writes).Select(_ => writer.StandardOutput.ReadLine()!).ToList();
        writer.Kill();
        reports.AddRange(writer.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        writer.WaitForExit();
        return int.Parse(reports[^1]);
    }
}

/// <summary>The test assembly run as a program: it saves an ever higher count, and prints each one once it is saved.</summary>
public static class EndlessWriter
{
    /// <summary>Long enough to span several pages of the database.</summary>
    public static string TextOf(int count) => new((char)('a' + (count % 26)), 10_000);

    public static void Main(string[] args)
    {
        using var store = PreferenceStore.Open(args[0]);
        for (var count = store.GetInt("count") + 1; count < int.MaxValue; count++)
        {
            store.SetInt("count", count);
            store.SetString("text", TextOf(count));
            store.Save();
            Console.WriteLine(count);
        }
    }
}
