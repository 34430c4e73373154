/*
 * Turns feedback modes into calls on Android's vibrator service, made through the bridge. The
 * constructor looks up the service, the system version and the vibrator's abilities once, and
 * later calls rely on those fields. Play runs the mode's action, which goes through OneShot or
 * Waveform to Vibrate. Each of them prepares two argument lists, one for the effect factory and
 * one for the older direct call, and Vibrate chooses by amplitude control.
 */
namespace Tavrel.Framework;

/// <summary>Plays the feedback modes on Android: as effects where the vibrator controls its amplitude, else by the older calls.</summary>
public sealed class AndroidVibrationWrapper : IVibrationWrapper
{
    private const int FirstVersionWithEffects = 26;
    private const int NoRepeat = -1;
    private const long PlainVibrationMs = 500;

    private readonly Dictionary<EVibrationMode, Action> _actions;
    private readonly IAndroidObject? _vibrator;
    private readonly IAndroidObject? _vibrationEffectClass;
    /// <summary>
    /// Stays 0 below FirstVersionWithEffects. That value never reaches the device, because
    /// _hasAmplitudeControl is then false and only the direct arguments are sent.
    /// </summary>
    private readonly int DEFAULT_AMPLITUDE;
    private readonly bool _hasAmplitudeControl;
    private readonly bool _hasVibrator;

    public AndroidVibrationWrapper(IAndroidBridge android)
    {
        // The actions read the fields when they run, not here, so the table can be built before
        // the vibrator and amplitude are known.
        _actions = new()
        {
            [EVibrationMode.Light] = () => OneShot(60),
            [EVibrationMode.Medium] = () => OneShot(30),
            [EVibrationMode.Heavy] = () => OneShot(60),
            [EVibrationMode.Success] = () => OneShot(80),
            [EVibrationMode.Warning] = () => Waveform([45, 45, 45], NoRepeat),
            [EVibrationMode.Error] = () => Waveform([70, 70, 70], NoRepeat),
            [EVibrationMode.Selection] = () => OneShot(30),
        };

        // If this gives no object, both ability checks below come out false and every later
        // vibration returns early.
        _vibrator = android.CurrentActivity.Call("getSystemService", "vibrator") as IAndroidObject;
        if (GetSDKInt(android) >= FirstVersionWithEffects)
        {
            _vibrationEffectClass = android.GetClass("android.os.VibrationEffect");
            DEFAULT_AMPLITUDE = Convert.ToInt32(_vibrationEffectClass.GetField("DEFAULT_AMPLITUDE"));
            _hasAmplitudeControl = _vibrator?.Call("hasAmplitudeControl") is true;
        }

        _hasVibrator = _vibrator?.Call("hasVibrator") is true;
    }

    public enum EVibrationPredefined : byte
    {
        EFFECT_CLICK = 0,
        EFFECT_DOUBLE_CLICK = 1,
        EFFECT_TICK = 2,
        EFFECT_HEAVY_CLICK = 5,
    }

    /// <summary>A member's name is the factory method that makes the effect.</summary>
    private enum EVibrationType : byte
    {
        createOneShot = 0,
        createWaveform = 1,
        createPredefined = 2,
    }

    public override bool IsAvailable => _hasVibrator;

    /// <summary>
    /// A mode without an entry, such as None, does nothing.
    /// </summary>
    public override void Play(EVibrationMode mode) => _actions.GetValueOrDefault(mode)?.Invoke();

    /// <summary>
    /// Without amplitude control the effect is replaced by a plain vibration of ten milliseconds
    /// times its number: EFFECT_HEAVY_CLICK, 5, gives 50 ms.
    /// </summary>
    public void Play(EVibrationPredefined effect) => Vibrate(EVibrationType.createPredefined, [(int)effect], [(long)effect * 10]);

    public void HandheldVibrate() => OneShot(PlainVibrationMs);

    public void Cancel()
    {
        if (_hasVibrator)
            Log.Guard(() => _vibrator?.Call("cancel"));
    }

    private static int GetSDKInt(IAndroidBridge android)
    {
        // Stands until the lookup succeeds; being below FirstVersionWithEffects, it selects the
        // older calls.
        var version = -1;
        Log.Guard(() => version = Convert.ToInt32(android.GetClass("android.os.Build$VERSION").GetField("SDK_INT")));
        return version;
    }

    private void OneShot(long ms) => Vibrate(EVibrationType.createOneShot, [ms, DEFAULT_AMPLITUDE], [ms]);

    /// <summary>
    /// The effect factory needs one amplitude for each timing, so the default is repeated to the
    /// pattern's length.
    /// </summary>
    private void Waveform(long[] pattern, int repeat) =>
        Vibrate(EVibrationType.createWaveform, [pattern, Array.ConvertAll(pattern, _ => DEFAULT_AMPLITUDE), repeat], [pattern, repeat]);

    private void Vibrate(EVibrationType factory, object[] effectArguments, object?[] directArguments)
    {
        if (!_hasVibrator)
            return;

        // A local function, so that the effect is made inside the guard and only when amplitude
        // control calls for it; the factory method is found by the enum member's name.
        object? Effect() => _vibrationEffectClass?.Call(factory.ToString(), effectArguments);
        Log.Guard(() => _vibrator?.Call("vibrate", _hasAmplitudeControl ? [Effect()] : directArguments));
    }
}
