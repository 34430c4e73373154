using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrel.Sdks.Analytics;

namespace Tavrel.Tests.Support;

public sealed partial class TestGame
{
    /// <summary>What a provider's file holds, a line an event: <c>name count=1 text='a'</c>.</summary>
    public List<string> Reported(string provider)
    {
        WorkQueue.WaitForAll();
        var path = EventFile.PathOf(provider);
        return File.Exists(path) ? [.. File.ReadLines(path).Select(JObject.Parse).Select(Describe)] : [];

        static string Describe(JObject line) => string.Join(' ', ((JObject)line["params"]!).Properties()
            .Select(parameter => $"{parameter.Name}={parameter.Value.ToString(Formatting.None).Replace('"', '\'')}")
            .Prepend((string?)line["event"]));
    }

    public List<string> Reported(string provider, string eventName) =>
        Reported(provider).FindAll(line => line.Split(' ')[0] == eventName);

    /// <summary>Empties every provider's file, so that what follows stands alone.</summary>
    public void ForgetReported()
    {
        WorkQueue.WaitForAll();
        Directory.Delete(Path.Combine(DataFolder, "analytics"), recursive: true);
    }
}
