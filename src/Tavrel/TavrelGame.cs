namespace Tavrel;

/// <summary>The game as a host starts it.</summary>
public static class TavrelGame
{
    public static GameDefinition Definition { get; } = new(
        () =>
        [
            new ResourcesInstaller(),
            new SdkInstaller(),
            new GlobalInstaller(),
            new ProjectConfigsInstaller(),

            // Before the services, so that the log level and the crash reports already cover their start.
            new ProjectDevInstaller(),
            new ProjectInstaller(),
            new AppInstaller(),
        ],
        [
            new SceneDefinition("Initialize", StartupScenes.BuildInitialize),
            new SceneDefinition("Loading", StartupScenes.BuildLoading),
            new SceneDefinition("Main", MainScene.Build),
        ]);
}
