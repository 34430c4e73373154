/*
 * Ties a camera to a role and registers it with CamerasController once created.
 */
namespace Tavrel.Framework;

/// <summary>Gives a camera its role.</summary>
public sealed class CameraItem(Camera camera, ECameraType cameraType) : Component
{
    private readonly Camera _camera = camera;
    private readonly ECameraType _cameraType = cameraType;

    public Camera Camera => _camera;

    public ECameraType CameraType => _cameraType;

    public static CameraItem Build(ECameraType type) =>
        Ui.Group($"{type} camera").Having(new Camera(), out var camera).Add(new CameraItem(camera, type));

    /// <summary>
    /// Forced, so a newly created camera takes its role over from an earlier one. Without a
    /// controller nothing is registered.
    /// </summary>
    protected override void OnCreated() => CamerasController.InstanceOrNull?.AddCamera(_cameraType, _camera, force: true);
}
