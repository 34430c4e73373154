/*
 * Builds one popup from many widgets of the kit, so that a single picture shows whether their
 * texts fit, and closes it by its cross.
 */
namespace Tavrel.Tests.Look;

public sealed class KitTests
{
    [Fact]
    public void A_popup_of_the_kit_fits_its_texts_and_closes_by_its_cross()
    {
        using var game = TestGame.Start();
        var frame = Kit.Popup("APP_NAME",
            Ui.Column(gap: 36,
                Kit.CoinPile(),
                Kit.CoinLabel(Theme.Figure with { Size = 90 }, out var coins),
                Kit.Paragraph("MESSAGE_ads_absent_Message"),
                Kit.Slider(560, 44, Theme.Gold).Bind(out var slider),
                Ui.Row(gap: 40,
                    Kit.IconButton(Icons.Play),
                    Kit.IconButton(Icons.MovieOpenPlay, 150).With(Kit.Badge(out var badge)),
                    Kit.VideoBadge()),
                Kit.VideoButton("MESSAGE_ads_absent_Title", out _),
                Kit.Button("BUTTON_Ok")));
        // The screen is added to its frame before the spawn, and the out variables are filled
        // after it, so the texts are set on live widgets.
        var popup = Scenes.Spawn(frame.Add(new SamplePopup(frame)));
        (coins.Text, badge.Text, slider.Value) = ("250", "3", 0.6f);

        popup.Show();
        game.Run(0.6f);
        game.Picture("kit");
        game.Tap("Close");
        game.Run(0.6f);

        Assert.Equal(EScreenState.CLOSE, popup.ScreenState);
    }

    /// <summary>
    /// Adds nothing to the base, which brings the opening and closing under test.
    /// </summary>
    private sealed class SamplePopup(PopupFrame frame) : IPopupScreen(frame);
}
