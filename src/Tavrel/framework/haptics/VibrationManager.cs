namespace Tavrel.Framework;

public enum EVibrationMode : byte
{
    None = 0,
    Light = 1,
    Medium = 2,
    Heavy = 3,
    Success = 4,
    Warning = 5,
    Error = 6,
    Selection = 7,
}

/// <summary>One platform's way to play the feedback modes.</summary>
public abstract class IVibrationWrapper
{
    public abstract bool IsAvailable { get; }

    public abstract void Play(EVibrationMode mode);
}

/// <summary>Haptic feedback, played when the device can vibrate and the player allows it.</summary>
public static class VibrationManager
{
    private static IVibrationWrapper? _vibrationWrapper;

    static VibrationManager() => StaticState.OnReset(() => (_vibrationWrapper, IsEnable) = (null, true));

    public static bool IsEnable { get; set; } = true;

    public static bool IsAvailable => _vibrationWrapper is { IsAvailable: true };

    /// <summary>For a host whose device has a vibrator. The desktop has none.</summary>
    public static void Use(IVibrationWrapper wrapper) => _vibrationWrapper = wrapper;

    public static void Play(EVibrationMode mode, bool force = false)
    {
        if (IsAvailable && (IsEnable || force))
            _vibrationWrapper?.Play(mode);
    }
}
