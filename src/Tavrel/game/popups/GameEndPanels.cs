using Tavrel.RemoteConfigs;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>The parts of the victory or lose popup that make their entrance one by one.</summary>
public sealed record GameEndPanels(
    CanvasGroup TopPanel, Node TitlePanel, Node InfoPanel, Button GetButton, Button ContinueButton, Node CloseButton)
{
    private const float TitleTime = 0.6f;
    private const float GetButtonTime = 1.4f;

    /// <summary>The continue button waits for a remotely set time, so that the video button is seen first.</summary>
    /// <param name="infoTime">Seconds that the middle of the popup takes.</param>
    /// <param name="trimTime">Seconds that the top bar and the plain buttons take.</param>
    public void Enter(float infoTime, float trimTime)
    {
        TopPanel.KillTweens();
        TopPanel.Alpha = 0;
        TopPanel.FadeTo(1, trimTime);
        Grow(TitlePanel, TitleTime);
        Grow(InfoPanel, infoTime);
        Grow(GetButton.Node, GetButtonTime).SetEase(Ease.OutBounce);
        Grow(CloseButton, trimTime);
        Grow(ContinueButton.Node, trimTime).SetDelay(RemoteConfigValues.GetInt(ERemoteConfigKey.lose_screen_restart_delay));
    }

    private static Tween Grow(Node panel, float seconds)
    {
        panel.KillTweens();
        panel.Scale = Vector2.Zero;
        return panel.ScaleTo(1, seconds);
    }
}
