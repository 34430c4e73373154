/*
 * Creates local implementations of the outside services and binds each under its interfaces and
 * its own type. Most stand alone, but the accounts share objects, and the ads and the store are
 * given presenters for their screens. Replacing a service means changing the object built here, as
 * long as the new one offers the interfaces its users ask for.
 */
using Tavrel.Ads;
using Tavrel.Screens.Shop;
using Tavrel.Sdks.Ads;
using Tavrel.Sdks.Analytics;
using Tavrel.Sdks.Backend;
using Tavrel.Sdks.Firebase;
using Tavrel.Sdks.Network;
using Tavrel.Sdks.Notifications;
using Tavrel.Sdks.Social;
using Tavrel.Sdks.Store;
using Tavrel.Social;

namespace Tavrel.App;

/// <summary>Chooses what stands behind each outside service's interface. A vendor's SDK would be put in here.</summary>
public sealed class SdkInstaller : Installer
{
    protected override void Install(Container container)
    {
        BindFirebase(container);
        BindAccounts(container);
        BindAnalytics(container);
        container.BindInterfacesAndSelf(new LocalNetwork());
        container.BindInterfacesAndSelf(new LocalNotifications());

        container.BindInterfacesAndSelf(new LocalAdMediation(new AdPresenter()));

        // The listings are read here, during installation, because the store takes them in its
        // constructor.
        var listings = Content.Load<Dictionary<string, StoreListing>>("shop/store-products.json");
        container.BindInterfacesAndSelf(new LocalStore(listings, new UIStoreSheet.Presenter()));
    }

    private static void BindFirebase(Container container)
    {
        container.BindInterfacesAndSelf(new LocalFirebaseApp());
        container.BindInterfacesAndSelf(new LocalRemoteConfig());
        container.BindInterfacesAndSelf(new LocalPushMessaging());
        container.BindInterfacesAndSelf(new LocalDynamicLinks());
        container.BindInterfacesAndSelf(new LocalCrashReports());
    }

    private static void BindAccounts(Container container)
    {
        var social = new LocalSocialSdk(Device.DataFolder, new UISocialConsentScreen.Presenter());
        // The backend receives the Identify method of the social object, so social must be created
        // first. The client below wraps this same backend instance, so what is bound and what the
        // client calls are one object.
        var backend = new LocalBackend(Device.DataFolder, social.Identify);
        container.BindInterfacesAndSelf(social);
        container.BindInterfacesAndSelf(backend);
        container.BindInterfacesAndSelf(new LocalBackendClient(backend));
    }

    private static void BindAnalytics(Container container)
    {
        var appMetrica = new LocalAppMetrica();
        // Registers the method rather than a finished template, and ties it to the same instance
        // that is bound on the next line.
        Resources.Register(LocalAppMetrica.TemplatePath, appMetrica.BuildTemplate);
        container.BindInterfacesAndSelf(appMetrica);
        container.BindInterfacesAndSelf(new LocalEngineAnalytics());
        container.BindInterfacesAndSelf(new LocalFirebaseAnalytics());
        container.BindInterfacesAndSelf(new LocalAppsFlyer());
    }
}
