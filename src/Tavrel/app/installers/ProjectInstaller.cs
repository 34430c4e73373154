/*
 * Binds the run-long services in groups, starting with the tools and the event bus that others
 * lean on, then the online services, and last purchases and offers. Each group is one method, and
 * the sequence of calls in Install sets the order in which the services are injected. Moving a
 * call therefore also moves the moment when its services subscribe to events, and so the order in
 * which they hear them.
 */
using Tavrel.Ads;
using Tavrel.Analytics;
using Tavrel.Backend;
using Tavrel.Connectivity;
using Tavrel.Firebase;
using Tavrel.Notifications;
using Tavrel.RemoteConfigs;
using Tavrel.Screens.Shop;
using Tavrel.Shop;
using Tavrel.Social;

namespace Tavrel.App;

/// <summary>Binds the tools and the online services, which live for the whole run.</summary>
public sealed class ProjectInstaller : Installer
{
    protected override void Install(Container container)
    {
        BindTools(container);
        BindControllers(container);
        BindFirebase(container);
        BindFacebook(container);
        BindPlayFab(container);
        BindAnalytics(container);
        BindAdvertisement(container);
        BindNotifications(container);
        InAppPurchasesManager.BindInstance(container);
        OfferShowController.BindInstance(container);
    }

    private void BindTools(Container container)
    {
        LogStep();
        // AppEventsController asks for this hub on injection and subscribes to its pause and
        // scene-unload events, so the hub is bound ahead of it.
        LifecycleHub.BindInstance(container);
        RoutineExecutor.BindInstance(container);
    }

    private void BindControllers(Container container)
    {
        LogStep();
        // LogAction drops an event while this controller has no instance. Binding it ahead of the
        // online services lets the bus exist before they are injected.
        AppEventsController.BindInstance(container);
        MonetizationController.BindInstance(container);
        InternetConectionController.BindInstance(container);
    }

    private void BindFirebase(Container container)
    {
        LogStep();
        FirebaseController.BindInstance(container);
        RemoteConfigController.BindInstance(container);
        FirebaseMessagingController.BindInstance(container);
        FirebaseDynamicLinksController.BindInstance(container);
    }

    private void BindFacebook(Container container)
    {
        LogStep();
        FacebookController.BindInstance(container);
    }

    private void BindPlayFab(Container container)
    {
        LogStep();
        PlayFabController.BindInstance(container);
    }

    private void BindAnalytics(Container container)
    {
        LogStep();
        AnalyticsController.BindInstance(container);
        AnalyticsBridge.BindInstance(container);
        EngineAnalyticsManagerCore.BindInstance(container);
        FirebaseAnalyticsManagerCore.BindInstance(container);
        FacebookAnalyticsMangerCore.BindInstance(container);
        YandexAppMetricaAnalyticsManagerCore.BindInstance(container);
        AppsFlyerAnalyticsManagerCore.BindInstance(container);
    }

    private void BindAdvertisement(Container container)
    {
        LogStep();

        // The controller starts the adapter as soon as it is injected, so the adapter must have its SDK by then.
        container.QueueForInject(ApplovinMAXAdsAdapter.Instance);
        AdsController.BindInstance(container);
        AdvertisementBridge.BindInstance(container);
        // The adapter was queued for injection above, ahead of AdsController, so this later
        // binding does not decide when it is injected.
        ApplovinMAXAdsAdapter.BindInstance(container);
    }

    private void BindNotifications(Container container)
    {
        LogStep();
        NotificationsController.BindInstance(container);
    }
}
