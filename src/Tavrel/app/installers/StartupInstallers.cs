/*
 * Holds two small startup installers: one binds InitializeController by type, the other a loading
 * screen and its controller.
 */
namespace Tavrel.App;

public sealed class InitializeInstaller : Installer
{
    protected override void Install(Container container) => BindControllers(container);

    private void BindControllers(Container container)
    {
        LogStep();
        InitializeController.BindInstance(container);
    }
}

public sealed class LoadingInstaller(UILoadingController loadingController) : Installer
{
    private readonly UILoadingController _loadingController = loadingController;

    protected override void Install(Container container) => BindControllers(container);

    private void BindControllers(Container container)
    {
        LogStep();
        // The screen is an existing object from the constructor, and is bound first so that it is
        // injected before LoadingController.
        UILoadingController.BindInstance(_loadingController, container);
        LoadingController.BindInstance(container);
    }
}
