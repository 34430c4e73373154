namespace Tavrel.Framework;

public static class ButtonHaptics
{
    /// <summary>Answers every click with a light vibration, and then with <paramref name="action"/>.</summary>
    public static void OnTap(this Button button, Action action) => button.Clicked += () =>
    {
        VibrationManager.Play(EVibrationMode.Light);
        action();
    };
}
