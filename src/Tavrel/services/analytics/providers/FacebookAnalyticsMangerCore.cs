/*
 * Logs events and purchases through the social SDK once the Facebook controller reports that it is
 * initialized; until then the base class's queue holds them.
 */
using Tavrel.Sdks.Social;
using Tavrel.Social;

namespace Tavrel.Analytics;

public sealed class FacebookAnalyticsMangerCore : BaseAnalyticsManagerCoreBase<FacebookAnalyticsMangerCore>, IDisposable
{
    private FacebookController? _facebookController;
    private ISocialSdk? _service;

    public override EAnalyticsFlags Flag => EAnalyticsFlags.Facebook;

    public override bool IsInitialized => _facebookController is { IsInitialized: true };

    public void Dispose() => _facebookController?.onInitialize -= CheckCachedEvents;

    protected override void SendEvent(string eventName, Dictionary<string, object>? parameters) =>
        _service?.LogAppEvent(eventName, parameters);

    protected override void SendPayment(string productId, float amount, string currencyISOCode)
    {
        // An empty product id sends the purchase with null in place of parameters.
        var parameters = productId.Length > 0 ? new Dictionary<string, object> { ["productId"] = productId } : null;
        _service?.LogPurchase(amount, currencyISOCode, parameters);
    }

    [Inject]
    private void Initialize(FacebookController facebookController, ISocialSdk service)
    {
        (_facebookController, _service) = (facebookController, service);
        // If the controller was ready before injection, the queue runs at once; otherwise
        // onInitialize runs it, and Dispose takes that subscription back.
        if (IsInitialized)
            CheckCachedEvents();
        else
            facebookController.onInitialize += CheckCachedEvents;
        Log.Info("FacebookAnalyticsMangerCore -> Initialize");
    }
}
