namespace Tavrel.Framework;

/// <summary>Points the canvas on its node at the camera of a role.</summary>
public sealed class UICanvasCameraSetter(
    ECameraType cameraType = ECameraType.MAIN, CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceCamera) : Component
{
    private readonly ECameraType _cameraType = cameraType;
    private readonly CanvasRenderMode _renderMode = renderMode;

    protected override void OnCreated()
    {
        if (Node.Get<Canvas>() is not { } canvas)
            return;

        canvas.RenderMode = _renderMode;
        canvas.Camera = CamerasController.InstanceOrNull?.GetCamera(_cameraType) ?? canvas.Camera;
    }
}
