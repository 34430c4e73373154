/*
 * Binds the game's data first, then two screen objects, then the tutorial controller, and
 * injection follows that order. The screen objects are handed in through the constructor, so they
 * must exist before this installer is built. The other two are bound by type alone, with no object
 * supplied here.
 */
using Tavrel.Numbers;
using Tavrel.Numbers.Screens.Game;

namespace Tavrel.App;

/// <summary>Binds the card game of the main scene.</summary>
public sealed class GameInstaller(UIGameController gameController, UIFieldController fieldController) : Installer
{
    private readonly UIGameController _gameController = gameController;
    private readonly UIFieldController _fieldController = fieldController;

    protected override void Install(Container container)
    {
        InstallData(container);
        InstallSceneObjects(container);
        InstallControllers(container);
    }

    private void InstallData(Container container)
    {
        LogStep();
        GameDataController.BindInstance(container);
    }

    private void InstallSceneObjects(Container container)
    {
        LogStep();
        UIGameController.BindInstance(_gameController, container);
        UIFieldController.BindInstance(_fieldController, container);
    }

    private void InstallControllers(Container container)
    {
        LogStep();
        GameTutorController.BindInstance(container);
    }
}
