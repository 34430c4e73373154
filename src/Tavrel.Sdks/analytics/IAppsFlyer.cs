namespace Tavrel.Sdks.Analytics;

public interface IAppsFlyer
{
    /// <summary>Identifies this installation.</summary>
    string Id { get; }

    bool IsDebug { get; set; }

    void Initialize(string developerKey, string applicationId);

    /// <summary>Events are taken only from here on.</summary>
    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
}
