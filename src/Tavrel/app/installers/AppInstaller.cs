/*
 * Puts the two data controllers into the container before the application's services. Bindings are
 * injected in order, so the five services are injected after AppDataController and
 * PlayerDataController. A new service belongs in InstallControllers, and new data in InstallData.
 */
using Tavrel.Player;

namespace Tavrel.App;

/// <summary>Binds the player's data and the application's own services.</summary>
public sealed class AppInstaller : Installer
{
    protected override void Install(Container container)
    {
        InstallData(container);
        InstallControllers(container);
    }

    private void InstallData(Container container)
    {
        LogStep();
        AppDataController.BindInstance(container);
        PlayerDataController.BindInstance(container);
    }

    private void InstallControllers(Container container)
    {
        LogStep();
        ApplicationController.BindInstance(container);
        LocalizationController.BindInstance(container);
        InventoryController.BindInstance(container);
        RewardsController.BindInstance(container);
        SettingsController.BindInstance(container);
    }
}
