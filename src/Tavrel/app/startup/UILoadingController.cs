/*
 * Copies the progress reported by LoadingController to the fill of the bar.
 */
namespace Tavrel.App;

public sealed class UILoadingController(Image progressImage) : InjectedComponentSingleton<UILoadingController>
{
    private readonly Image _progressImage = progressImage;
    private LoadingController? _loadingController;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The loading routine outlives this scene and reports once more after it, so the handler
        // must be gone by then. The field is null if injection never took place.
        _loadingController?.onProgress -= OnProgress;
    }

    [Inject]
    private void Initialize(LoadingController loadingController)
    {
        _loadingController = loadingController;
        loadingController.onProgress += OnProgress;
        OnProgress(0);
    }

    private void OnProgress(float progress) => _progressImage.FillAmount = progress;
}
