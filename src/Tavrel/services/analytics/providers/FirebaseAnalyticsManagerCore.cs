/*
 * Sends events and purchases to Firebase as arrays of typed parameters. Reports wait in the base
 * class's queue until the Firebase controller is initialized, and the waiter is given
 * CheckCachedEvents to run them. A purchase is turned into an ordinary event and so takes the same
 * conversion through ToParameter.
 */
using System.Globalization;
using Tavrel.Firebase;
using Tavrel.Sdks.Analytics;

namespace Tavrel.Analytics;

public sealed class FirebaseAnalyticsManagerCore : BaseAnalyticsManagerCoreBase<FirebaseAnalyticsManagerCore>, IDisposable
{
    private const string PurchaseEvent = "ecommerce_purchase";

    private readonly FirebaseWaiter _waiter;
    private FirebaseController? _firebaseController;
    private IFirebaseAnalytics? _service;

    /// <summary>
    /// Created in the constructor because a field initializer cannot refer to an instance method.
    /// </summary>
    public FirebaseAnalyticsManagerCore() => _waiter = new FirebaseWaiter(CheckCachedEvents);

    public override EAnalyticsFlags Flag => EAnalyticsFlags.Firebase;

    public override bool IsInitialized => _firebaseController is { IsInitialized: true };

    public void Dispose() => _waiter.Dispose();

    protected override void SendEvent(string eventName, Dictionary<string, object>? parameters) =>
        _service?.LogEvent(eventName, DictionaryToParameters(parameters ?? []));

    protected override void SendPayment(string productId, float amount, string currencyISOCode) => SendEvent(PurchaseEvent, new()
    {
        [AnalyticsParamsNames.ItemId] = productId,
        [AnalyticsParamsNames.Price] = amount,
        [AnalyticsParamsNames.ParamCurrency] = currencyISOCode,
    });

    private static FirebaseParameter[] DictionaryToParameters(Dictionary<string, object> parameters) =>
        [.. parameters.Select(entry => ToParameter(entry.Key, entry.Value))];

    /// <summary>
    /// Numbers of these four types stay numbers, and a float of 1.99 goes out as 1.99 thanks to
    /// Widen. Other values become culture-independent text, such as "True" for a bool, and null
    /// becomes an empty text.
    /// </summary>
    private static FirebaseParameter ToParameter(string name, object value) => value switch
    {
        int number => new(name, number),
        long number => new(name, number),
        float number => new(name, Widen(number)),
        double number => new(name, number),
        _ => new(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
    };

    [Inject]
    private void Initialize(FirebaseController firebaseController, IFirebaseAnalytics service)
    {
        (_firebaseController, _service) = (firebaseController, service);
        // Both fields are set before this, since the queued calls need the service and
        // IsInitialized reads the controller.
        _waiter.WaitFor(firebaseController);
        Log.Info("FirebaseAnalyticsManagerCore -> Initialize");
    }
}
