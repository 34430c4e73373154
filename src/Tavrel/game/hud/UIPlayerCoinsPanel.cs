namespace Tavrel.Numbers.Screens.Game;

/// <summary>The menu's coins panel, for popups that send coins flying and have no panel of their own.</summary>
public sealed class UIPlayerCoinsPanel(UIPlayerCoinsPanelNonSingleton panel) : ComponentSingleton<UIPlayerCoinsPanel>
{
    public void EmitFlyingEffect(Vector2 screenPosition, int count) => panel.EmitFlyingEffect(screenPosition, count);

    /// <summary>Tries the effect out, from the lower left corner of the screen.</summary>
    public void TestFlyingEffect() => EmitFlyingEffect(new Vector2(0.5f), 10);
}
