namespace Tavrel.App;

/// <summary>The scene that holds the menu, the game, and a placeholder for every other screen.</summary>
public static class MainScene
{
    public static SceneContent Build()
    {
        var root = Ui.Layer("Main",
            CameraItem.Build(ECameraType.MAIN),
            CameraItem.Build(ECameraType.UI),
            Kit.Background(),
            Ui.Layer("Screens", ScreenTemplates.BuildPlaceholders()));
        return new SceneContent(root, new MetaInstaller());
    }
}
