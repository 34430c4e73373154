/*
 * Values pass through stages: Fetch reads the file on a work queue, Finish keeps the result on the
 * main thread, and ActivateFetched makes it visible to GetValue and Keys. Defaults lie beneath the
 * active values. Finish sets Info before the callback runs, so the caller can read there what a
 * completed fetch brought.
 */
using Newtonsoft.Json;
using Values = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Tavrel.Sdks.Firebase;

/// <summary>Serves the values of <c>remote-config.json</c> in the data folder, which it reads anew at every fetch.</summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    private static readonly Values NoValues = new Dictionary<string, string>();

    private readonly string _path = Path.Combine(Device.DataFolder, "remote-config.json");
    private readonly WorkQueue _reads = new();
    private Values _defaults = NoValues;
    private Values _fetched = NoValues;
    private Values _active = NoValues;

    /// <summary>A fetch never ends.</summary>
    public bool IsSilent { get; set; }

    /// <summary>When set, a fetch completes with this and brings nothing.</summary>
    public FetchInfo? Refusal { get; set; }

    /// <summary>What the last fetch asked for.</summary>
    public TimeSpan? CacheExpiration { get; private set; }

    public FetchInfo Info { get; private set; } = new(EFetchStatus.Pending);

    public IEnumerable<string> Keys => _defaults.Keys.Union(_active.Keys);

    public void SetDefaults(Values defaults) => _defaults = defaults;

    public void Fetch(TimeSpan cacheExpiration, Action<EFetchResult> onComplete)
    {
        CacheExpiration = cacheExpiration;
        if (IsSilent)
            return;

        _reads.Run(() =>
        {
            var values = ReadFile();
            MainThread.Post(() => onComplete(Finish(values)));
        });
    }

    public void ActivateFetched() => _active = _fetched;

    /// <summary>
    /// An active value hides the default even when it is empty: a JSON null in the file is parsed
    /// to empty text, and the default is not used.
    /// </summary>
    public string GetValue(string key) => _active.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key, "");

    private Values? ReadFile()
    {
        try
        {
            // A missing file counts as a successful fetch of no values; null is reserved for a
            // file that cannot be read or parsed.
            return Path.Exists(_path) ? RemoteValues.Parse(File.ReadAllText(_path)) : NoValues;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"LocalRemoteConfig -> Fetch -> {_path}: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// A failed read or a refusal leaves the fetched values alone, so ActivateFetched then applies
    /// those of the last successful fetch. A failed read takes precedence over Refusal.
    /// </summary>
    private EFetchResult Finish(Values? values)
    {
        if (values is null)
        {
            Info = new FetchInfo(EFetchStatus.Failure, EFetchFailureReason.Error);
            return EFetchResult.Faulted;
        }

        Info = Refusal ?? new FetchInfo(EFetchStatus.Success, FetchTime: Clock.Now);
        if (Refusal is null)
            _fetched = values;
        return EFetchResult.Completed;
    }
}
