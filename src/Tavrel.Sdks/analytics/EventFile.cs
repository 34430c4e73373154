using System.Text;
using Newtonsoft.Json;

namespace Tavrel.Sdks.Analytics;

/// <summary>
/// One provider's events in <c>analytics/</c> of the data folder, a JSON line each, written off the main thread. A full
/// file takes the place of the previous one, so a provider never holds more than twice <see cref="MaxBytes"/>.
/// A line is serialised where it is told, and only its write waits: threads that serialised the first lines of a kind at
/// once would each build the JSON library's contract for it, and throw away the compiled code of all but one.
/// </summary>
public sealed class EventFile(string provider)
{
    public const int MaxBytes = 512 * 1024;

    private readonly WorkQueue _writes = new();
    private bool _isFailing;

    public string FilePath { get; } = PathOf(provider);

    public static string PathOf(string provider) => Path.Combine(Device.DataFolder, "analytics", $"{provider}.jsonl");

    /// <summary>The parameters are read at once and written in their order.</summary>
    public void Write(string eventName, IEnumerable<KeyValuePair<string, object>>? parameters = null)
    {
        var line = new Line(Clock.UtcNow, eventName, new OrderedDictionary<string, object>(parameters ?? []));
        var bytes = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(line) + "\n");
        _writes.Run(() => Append(bytes));
    }

    private void Append(byte[] line)
    {
        try
        {
            var file = new FileInfo(FilePath);
            file.Directory?.Create();
            if (file.Exists && file.Length + line.Length > MaxBytes)
                file.MoveTo(Path.ChangeExtension(FilePath, "previous.jsonl"), overwrite: true);

            File.AppendAllBytes(FilePath, line);
            _isFailing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Not logged as an exception: that would become a crash report, and fail to be written in its turn.
            if (!_isFailing)
                Log.Error($"EventFile -> Append -> {FilePath}: {error.Message}");
            _isFailing = true;
        }
    }

    private sealed record Line(
        [property: JsonProperty("time")] DateTime Time,
        [property: JsonProperty("event")] string Event,
        [property: JsonProperty("params")] OrderedDictionary<string, object> Parameters);
}
