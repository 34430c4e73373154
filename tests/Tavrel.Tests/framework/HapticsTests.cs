/*
 * Checks which Android calls a vibration mode turns into, and when the manager lets them through.
 * FakeAndroid answers for the bridge and for the objects reached through it, and keeps each
 * vibrate call as text, so a test compares a whole call with one string. The first test drives the
 * wrapper directly, while the second puts it behind VibrationManager in a running game, whose
 * setting and exception list it needs.
 */
namespace Tavrel.Tests.Framework;

public sealed class HapticsTests
{
    /// <summary>
    /// Version 25 gets bare durations, and 26 gets an effect built by createOneShot or
    /// createWaveform. A null means that no vibrate call is made.
    /// </summary>
    [Theory]
    [InlineData(25, EVibrationMode.Light, "vibrate(60)")]
    [InlineData(25, EVibrationMode.Error, "vibrate([70 70 70], -1)")]
    [InlineData(26, EVibrationMode.Selection, "vibrate(createOneShot(30, -1))")]
    [InlineData(26, EVibrationMode.Warning, "vibrate(createWaveform([45 45 45], [-1 -1 -1], -1))")]
    [InlineData(26, EVibrationMode.None, null)]
    public void A_mode_becomes_the_calls_of_the_system_version(int version, EVibrationMode mode, string? call)
    {
        var android = new FakeAndroid(version);

        new AndroidVibrationWrapper(android).Play(mode);

        // SingleOrDefault gives null for no call and throws on a second one, so a mode that
        // vibrated twice would fail too.
        Assert.Equal(call, android.Vibrations.SingleOrDefault());
    }

    [Fact]
    public void The_setting_silences_all_but_forced_feedback_and_a_failing_vibrator_is_only_logged()
    {
        using var game = TestGame.Start();
        var android = new FakeAndroid(30);
        VibrationManager.Use(new AndroidVibrationWrapper(android));

        SettingsController.Instance.Vibration.Value = false;
        VibrationManager.Play(EVibrationMode.Light);
        VibrationManager.Play(EVibrationMode.Success, force: true);
        Assert.Equal(["vibrate(createOneShot(80, -1))"], android.Vibrations);

        android.IsBroken = game.AllowExceptions = true;
        // The setting is still off, so only a forced call reaches the broken vibrator. Its
        // exception lands in the game's list and not in this test.
        VibrationManager.Play(EVibrationMode.Light, force: true);
        Assert.Single(game.Exceptions);
    }

    /// <summary>Plays the activity, the vibrator and the classes at once.</summary>
    private sealed class FakeAndroid(int version) : IAndroidBridge, IAndroidObject
    {
        public List<string> Vibrations { get; } = [];

        public bool IsBroken { get; set; }

        public IAndroidObject CurrentActivity => this;

        public IAndroidObject GetClass(string name) => this;

        public object GetField(string name) => name == "SDK_INT" ? version : -1;

        public object Call(string method, params object?[] arguments)
        {
            var shown = arguments.Select(each => each is Array list ? $"[{string.Join(' ', list.Cast<object>())}]" : each);
            var call = $"{method}({string.Join(", ", shown)})";
            if (method == "vibrate")
                Vibrations.Add(IsBroken ? throw new InvalidOperationException("no vibrator") : call);
            // Other methods return their own text, which then shows up as an argument:
            // createOneShot(30, -1) passed to vibrate is recorded as "vibrate(createOneShot(30,
            // -1))".
            return method switch { "getSystemService" => this, "hasVibrator" or "hasAmplitudeControl" => true, _ => call };
        }
    }
}
