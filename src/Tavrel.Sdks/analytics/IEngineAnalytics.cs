/*
 * Takes named events, with optional parameters, and purchases with decimal amounts.
 */
namespace Tavrel.Sdks.Analytics;

public interface IEngineAnalytics
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object>? parameters);

    void Transaction(string productId, decimal amount, string currency);
}
