/*
 * Writes each report as an event in the engine provider's file; a purchase becomes one named
 * "transaction", with its three values as parameters.
 */
namespace Tavrel.Sdks.Analytics;

public sealed class LocalEngineAnalytics() : LocalAnalytics("engine"), IEngineAnalytics
{
    public void CustomEvent(string name, IReadOnlyDictionary<string, object>? parameters) => Record(name, parameters);

    public void Transaction(string productId, decimal amount, string currency) =>
        Record("transaction", [new("product_id", productId), new("amount", amount), new("currency", currency)]);
}
