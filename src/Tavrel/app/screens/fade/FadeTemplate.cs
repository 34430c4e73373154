/*
 * Builds the cover as a pointer-catching fill on the fade layer, whose canvas group UIFadeScreen
 * fades.
 */
namespace Tavrel.Screens;

public static class FadeTemplate
{
    public static UIFadeScreen Build() =>
        Ui.Layer(nameof(UIFadeScreen),
                Ui.Fill(Theme.Night).CoverWindow().Catching().Having(new Canvas(Layers.Fade)).Having(new CanvasGroup(), out var cover))
            .Add(new UIFadeScreen(cover));
}
