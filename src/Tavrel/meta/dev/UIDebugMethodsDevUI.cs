/*
 * Draws a section of buttons in the developer GUI, most of which show a screen through its
 * singleton instance. The section is built together with this object, but it is registered only
 * when injection calls Initialize with the controller, and Dispose unregisters it again. The draw
 * method is static, so it depends on no state of this class.
 */
using Tavrel.Screens.LuckyWheel;
using Tavrel.Screens.Shop;
using Tavrel.Screens.Subscriptions;

namespace Tavrel.Screens;

/// <summary>The developer page that opens screens directly. It is the only way to the offers.</summary>
public sealed class UIDebugMethodsDevUI : InjectedComponentCreateSingleton<UIDebugMethodsDevUI>, IDisposable
{
    private readonly DevSection _devSection = new(EDevGroup.UI, "Screens:", DrawDevGUIContent);

    public void Dispose() => _devSection.UnregisterDevGUI();

    private static void DrawDevGUIContent()
    {
        Gui.Label("Lucky Wheel:");
        using (Gui.Horizontal())
        {
            if (Gui.Button("Show"))
                UILuckyWheelScreen.Instance.Show();
            // The reset is a static call, so unlike the other buttons it does not go through the
            // screen's Instance.
            if (Gui.Button("Reset Daily"))
                UILuckyWheelScreen.ResetDailySpin();
        }

        Gui.Label("Offers:");
        using (Gui.Horizontal())
        {
            if (Gui.Button("NoAds"))
                UIOfferNoadsScreen.Instance.Show();
            if (Gui.Button("Special"))
                UIOfferSpecialScreen.Instance.Show();
            if (Gui.Button("Beginner"))
                UIOfferBeginnerScreen.Instance.Show();
        }

        using (Gui.Horizontal())
        {
            if (Gui.Button("NewYear"))
                UIOfferNewYearScreen.Instance.Show();
            if (Gui.Button("Subs3"))
                UISubscription3Screen.Instance.Show();
        }
    }

    [Inject]
    private void Initialize(GUIDevController guiDevController) => _devSection.RegisterDevGUI(guiDevController);
}
