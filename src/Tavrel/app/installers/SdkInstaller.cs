using Tavrel.Ads;
using Tavrel.Screens.Shop;
using Tavrel.Sdks.Ads;
using Tavrel.Sdks.Social;
using Tavrel.Sdks.Store;
using Tavrel.Social;

namespace Tavrel.App;

/// <summary>Chooses what stands behind each outside service's interface. A vendor's SDK would be put in here.</summary>
public sealed class SdkInstaller : Installer
{
    protected override void Install(Container container)
    {
        container.BindInterfacesAndSelf(new LocalAdMediation(new AdPresenter()));
        var social = new LocalSocialSdk(Device.DataFolder, new UISocialConsentScreen.Presenter());
        container.BindInterfacesAndSelf(social);

        var listings = Content.Load<Dictionary<string, StoreListing>>("shop/store-products.json");
        container.BindInterfacesAndSelf(new LocalStore(listings, new UIStoreSheet.Presenter()));
    }
}
