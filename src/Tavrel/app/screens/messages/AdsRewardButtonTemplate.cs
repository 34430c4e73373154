/*
 * Lays out a gold button with a video icon, an amount and a coin, and hands the button and the
 * amount's label to UIAdsRewardButton.
 */
namespace Tavrel.Screens;

public static class AdsRewardButtonTemplate
{
    /// <summary>
    /// The label is 400 - 130 * 1.7 = 179 wide by default, so the width must exceed 1.7 heights.
    /// </summary>
    public static UIAdsRewardButton Build(float width = 400, float height = 130) =>
        Kit.CandyButton(Theme.Gold, width, height,
                Ui.Row(height * 0.14f,
                    Kit.Icon(Icons.MovieOpenPlay, height * 0.52f, Theme.Gold.Print),
                    Ui.Label(Theme.Print(Theme.Gold, height * 0.42f), width - (height * 1.7f), height * 0.7f).Snug().Bind(out var coins),
                    Ui.Image(Art.Disc, height * 0.58f, height * 0.58f).With(Kit.Coin(height * 0.5f))))
            .Named("CoinsForVideo").Bind(out var button)
            .Node.Add(new UIAdsRewardButton(button, coins));
}
