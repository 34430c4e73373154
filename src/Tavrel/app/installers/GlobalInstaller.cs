/*
 * Binds nothing, but uses the install step to turn multi-touch off and disable the sleep timeout.
 */
namespace Tavrel.App;

public sealed class GlobalInstaller : Installer
{
    protected override void Install(Container container) => SetConfigs();

    private void SetConfigs()
    {
        LogStep();
        Device.MultiTouchEnabled = false;
        Device.SleepTimeout = Device.NeverSleep;
    }
}
