using Tavrel.Numbers.Screens.Game;
using Tavrel.Screens.Menu;

namespace Tavrel.App;

/// <summary>The scene that holds the menu, the game, and a placeholder for every other screen.</summary>
public static class MainScene
{
    public static SceneContent Build()
    {
        var root = Ui.Layer("Main",
            CameraItem.Build(ECameraType.MAIN),
            CameraItem.Build(ECameraType.UI),
            GameTemplate.Build(out var table).Bind(out var game),
            MenuTemplate.Build().Bind(out var menu),
            Ui.Layer("Screens", ScreenTemplates.BuildPlaceholders()));
        return new SceneContent(root, new MenuInstaller(menu), new GameInstaller(game, table), new MetaInstaller());
    }
}
