/*
 * Builds the contents of the two scenes that come before the main one, each with its installer.
 */
namespace Tavrel.App;

public static class StartupScenes
{
    public static SceneContent BuildInitialize() => new(Ui.Layer("Initialize", Kit.Background()), new InitializeInstaller());

    public static SceneContent BuildLoading()
    {
        // The bar's fill image comes out as progress and goes to the controller, which the
        // installer then receives.
        var screen = Ui.Layer("Loading",
                Kit.Background(),
                Logo.Build(),
                Kit.ProgressBar(640, 44, Theme.Gold, out var progress).At(0, -470),
                Ui.Text("APP_Loading", Theme.Caption, 640, 60).At(0, -550))
            .Add(new UILoadingController(progress));
        return new SceneContent(screen.Node, new LoadingInstaller(screen));
    }
}
