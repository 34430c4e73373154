namespace Tavrel.Sdks.Analytics;

public sealed class LocalAppMetrica() : LocalAnalytics("appmetrica"), IAppMetrica
{
    public const string TemplatePath = "Analytics/AppMetrica";

    public bool IsActivated { get; private set; }

    /// <summary>Reports go to the file at once and nothing is ever held back, so a request to send is only counted.</summary>
    public int BufferSends { get; private set; }

    public Node BuildTemplate() => new Node("AppMetrica").Having(new Activator(this));

    public void ReportEvent(string name, IReadOnlyDictionary<string, object>? parameters) => Record(name, parameters);

    public void ReportRevenue(double price, string currency, string productId) =>
        Record("revenue", [new("price", price), new("currency", currency), new("product_id", productId)]);

    public void SendEventsBuffer() => BufferSends++;

    private sealed class Activator(LocalAppMetrica service) : Component
    {
        protected override void OnCreated() => service.IsActivated = true;
    }
}
