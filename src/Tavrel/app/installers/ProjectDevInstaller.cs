using Tavrel.Ads;
using Tavrel.Analytics;

namespace Tavrel.App;

/// <summary>Binds the log service, the developer panel and the pages that belong to no other service.</summary>
public sealed class ProjectDevInstaller : Installer
{
    protected override void Install(Container container)
    {
        DebugLogger.BindInstance(container);
        GUIDevController.BindInstance(container);
        InstallDevGUI(container);
    }

    private void InstallDevGUI(Container container)
    {
        LogStep();
        AdsControllerDevGUI.BindInstance(container);
        AnalyticsDevUI.BindInstance(container);
        UIDebugMethodsDevUI.BindInstance(container);
        DevPropertiesDevGUI.BindInstance(container);
        DevLogsDevGUI.BindInstance(container);
    }
}
