using Tavrel.RemoteConfigs;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>The parts of the victory or lose popup that make their entrance one by one.</summary>
public sealed record GameEndPanels(CanvasGroup Top, Node Title, Node Info, Button Get, Button Continue, Node Close)
{
    private const float TitleTime = 0.6f;
    private const float GetButtonTime = 1.4f;

    /// <summary>The continue button waits for a remotely set time, so that the video button is seen first.</summary>
    /// <param name="infoTime">Seconds that the middle of the popup takes.</param>
    /// <param name="trimTime">Seconds that the top bar and the plain buttons take.</param>
    public void Enter(float infoTime, float trimTime)
    {
        Top.KillTweens();
        Top.Alpha = 0;
        Top.FadeTo(1, trimTime);
        Grow(Title, TitleTime);
        Grow(Info, infoTime);
        Grow(Get.Node, GetButtonTime).SetEase(Ease.OutBounce);
        Grow(Close, trimTime);
        Grow(Continue.Node, trimTime).SetDelay(RemoteConfigValues.GetInt(ERemoteConfigKey.lose_screen_restart_delay));
    }

    private static Tween Grow(Node panel, float seconds)
    {
        panel.KillTweens();
        panel.Scale = Vector2.Zero;
        return panel.ScaleTo(1, seconds);
    }
}
