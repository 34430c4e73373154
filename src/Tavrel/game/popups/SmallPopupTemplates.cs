/*
 * Builds four small popups: watching ads, the two revive offers and the end of a tutorial. Each
 * method creates a frame, binds the controls its screen needs and adds that screen to the frame.
 * The texts that depend on the situation are left for the screen to fill in.
 */
using Tavrel.Numbers.Boosters;

namespace Tavrel.Numbers.Screens.Game;

public static class SmallPopupTemplates
{
    /// <summary>
    /// Sits on the PopupAbove layer, unlike the revive popups, which keep the default of Kit.Popup.
    /// </summary>
    public static UIWatchAdsPopup BuildWatchAds()
    {
        var frame = Kit.Popup("WATCH_ADS_title",
            Ui.Column(gap: 24,
                Ui.Image(CoinArt.Stacks, 425, 340),
                Ui.Text("WATCH_ADS_count", Theme.Figure, 700, 150).Bind(out var count),
                Kit.Paragraph("WATCH_ADS_text"),
                Ui.Row(0, Kit.VideoButton("POPUP_watch", out _).Bind(out var watch)).Padded(0, 16)),
            Layers.PopupAbove);
        return frame.Add(new UIWatchAdsPopup(frame, count, watch));
    }

    /// <summary>
    /// Uses the same ring as the lose popup, so a change to its size or colours shows in both.
    /// </summary>
    public static UIRevive1Screen BuildRevive1()
    {
        var frame = Kit.Popup("REVIVE_title",
            Ui.Column(gap: 44,
                GameEndTemplates.CountdownRing().Bind(out var countdown),
                Kit.Paragraph("REVIVE_video_text"),
                Kit.VideoButton("POPUP_watch", out _).Bind(out var watch)));
        return frame.Add(new UIRevive1Screen(frame, countdown, watch));
    }

    /// <summary>
    /// There is no separate accept button: using the hammer is what accepts the offer.
    /// </summary>
    public static UIRevive2Screen BuildRevive2()
    {
        var frame = Kit.Popup("REVIVE_title",
            Ui.Column(gap: 44,
                Kit.Paragraph("REVIVE_hammer_text"),
                Kit.Well(300, 250, BoosterButtonTemplates.Hammer().Bind(out var hammer))));
        return frame.Add(new UIRevive2Screen(frame, hammer));
    }

    public static UIGameTutorCompleteScreen BuildTutorComplete()
    {
        // Title and text start with empty terms because UIGameTutorCompleteScreen sets them for
        // the game mode on each show. The panel is given no close button, which leaves the play
        // button as its one control.
        var frame = Kit.Overlay(Kit.Panel(
            Ui.Column(gap: 40,
                Ui.Image(Art.Pill(Theme.Gold), 260, 260).With(Kit.Icon(Icons.School, 170)),
                Kit.Paragraph("").Bind(out var text),
                Kit.Button("MENU_play").Bind(out var ok)),
            Kit.Ribbon(Ui.Text("", Theme.Title, 550, 100).Bind(out var title))));
        return frame.Add(new UIGameTutorCompleteScreen(frame, title, text, ok));
    }
}
