using Tavrel.Screens.Shop;

namespace Tavrel.Numbers.Screens.Game;

public static class SmallPopupTemplates
{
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
}
