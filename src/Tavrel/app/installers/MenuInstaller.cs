/*
 * Binds the menu controller given to the constructor, so whoever builds this installer must
 * already have that object; nothing is created here.
 */
using Tavrel.Screens.Menu;

namespace Tavrel.App;

public sealed class MenuInstaller(UIMenuController menuController) : Installer
{
    private readonly UIMenuController _menuController = menuController;

    protected override void Install(Container container) => InstallSceneObjects(container);

    private void InstallSceneObjects(Container container)
    {
        LogStep();
        UIMenuController.BindInstance(_menuController, container);
    }
}
