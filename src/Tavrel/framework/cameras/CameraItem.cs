namespace Tavrel.Framework;

/// <summary>Gives a camera its role.</summary>
public sealed class CameraItem(Camera camera, ECameraType cameraType) : Component
{
    public Camera Camera => camera;

    public ECameraType CameraType => cameraType;

    public static CameraItem Build(ECameraType type) =>
        Ui.Group($"{type} camera").Having(new Camera(), out var camera).Add(new CameraItem(camera, type));

    protected override void OnCreated() => CamerasController.InstanceOrNull?.AddCamera(CameraType, Camera, force: true);
}
