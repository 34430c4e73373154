/*
 * Records events only after Initialize and then Start; until then SendEvent drops them.
 */
namespace Tavrel.Sdks.Analytics;

/// <summary>It needs no developer key.</summary>
public sealed class LocalAppsFlyer() : LocalAnalytics("appsflyer"), IAppsFlyer
{
    private string? _applicationId;
    private bool _isStarted;

    public string Id => InstallationId.For("appsflyer");

    public bool IsDebug { get; set; }

    public void Initialize(string developerKey, string applicationId) => _applicationId = applicationId;

    /// <summary>
    /// Started before Initialize, it stays off, and Initialize alone does not turn it on: Start
    /// must be called again.
    /// </summary>
    public void Start() => _isStarted = _applicationId is not null;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        if (IsDebug)
            Log.Info($"LocalAppsFlyer -> SendEvent -> {name}");
        if (_isStarted)
            Record(name, values.Select(entry => KeyValuePair.Create(entry.Key, (object)entry.Value)));
    }
}
