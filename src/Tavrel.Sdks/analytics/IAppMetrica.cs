namespace Tavrel.Sdks.Analytics;

/// <summary>The service is activated by placing its template, from the resources, in a scene.</summary>
public interface IAppMetrica
{
    void ReportEvent(string name, IReadOnlyDictionary<string, object>? parameters);

    void ReportRevenue(double price, string currency, string productId);

    /// <summary>Sends what has been reported so far without waiting for a full batch.</summary>
    void SendEventsBuffer();
}
