namespace Tavrel.Sdks.Analytics;

/// <summary>A local analytics service: what it is told goes to its provider's <see cref="EventFile"/>.</summary>
public abstract class LocalAnalytics(string provider)
{
    private readonly EventFile _file = new(provider);

    /// <summary>Every report throws, as a broken SDK's would.</summary>
    public bool Fails { get; set; }

    protected void Record(string eventName, IEnumerable<KeyValuePair<string, object>>? parameters)
    {
        if (Fails)
            throw new InvalidOperationException($"{GetType().Name} refused '{eventName}'.");

        _file.Write(eventName, parameters);
    }
}
