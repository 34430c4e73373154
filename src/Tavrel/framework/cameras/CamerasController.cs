namespace Tavrel.Framework;

public enum ECameraType : byte
{
    NONE = 0,
    MAIN = 1,
    UI = 2,
    GAME = 3,
}

/// <summary>The cameras of the active scene, by role.</summary>
public sealed class CamerasController : ComponentCreatedSingleton<CamerasController>
{
    private readonly Dictionary<ECameraType, Camera> _cameras = [];
    private bool _checked;

    /// <summary>A role that is taken changes hands only with <paramref name="force"/>.</summary>
    public void AddCamera(ECameraType type, Camera camera, bool force)
    {
        if (!_cameras.TryAdd(type, camera) && force)
            _cameras[type] = camera;
    }

    public Camera? GetCamera(ECameraType type)
    {
        CheckCameras();
        return _cameras.GetValueOrDefault(type);
    }

    /// <summary>Picks up the cameras that have not come to life yet, and so have not registered themselves.</summary>
    private void CheckCameras()
    {
        if (_checked)
            return;

        _checked = true;
        foreach (var item in Scenes.FindAll<CameraItem>())
            AddCamera(item.CameraType, item.Camera, force: false);
    }
}
