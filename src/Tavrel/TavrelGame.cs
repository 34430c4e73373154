namespace Tavrel;

/// <summary>The game as a host starts it.</summary>
public static class TavrelGame
{
    public const int MainSceneIndex = 2;

    public static GameDefinition Definition { get; } = new(
        () =>
        [
            new ResourcesInstaller(),
            new SdkInstaller(),
            new GlobalInstaller(),
            new ProjectConfigsInstaller(),
            new ProjectInstaller(),
            new ProjectDevInstaller(),
            new AppInstaller(),
        ],
        [
            new SceneDefinition("Initialize", StartupScenes.BuildInitialize),
            new SceneDefinition("Loading", StartupScenes.BuildLoading),
            new SceneDefinition("Main", MainScene.Build),
        ]);
}
