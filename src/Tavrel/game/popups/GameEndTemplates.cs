/*
 * Assembles the victory and lose popups from one shared frame. Each builder supplies its own
 * title, middle part and buttons; Frame stacks them, adds the wallet bar and collects the parts
 * that GameEndPanels animates. The finished screen component is then added to the frame it
 * controls. The countdown ring is also used by the first revive popup.
 */
using SkiaSharp;

namespace Tavrel.Numbers.Screens.Game;

public static class GameEndTemplates
{
    private const float RingSize = 300;
    private const float RingWidth = 32;

    /// <summary>
    /// Track and ring share one geometry, so the full ring covers the track exactly and uncovers it
    /// as it empties.
    /// </summary>
    private static readonly Sprite RingTrack = Sprite.Fixed(RingSize, RingSize, canvas => PaintRing(canvas, Theme.Track));
    private static readonly Sprite Ring = Sprite.Fixed(RingSize, RingSize, canvas => PaintRing(canvas, Theme.Orange));

    public static UIGameVictoryScreen BuildVictory()
    {
        var frame = Frame(
            Kit.Ribbon("GAME_VICTORY_title"),
            Ui.Column(gap: 0, Ui.Group("Air").Sized(0, 40), Kit.CoinPile(), Ui.Label(Theme.Figure, 700, 180).Bind(out var coins)),
            Kit.VideoButton(nameof(ELocalizationItem.GAME_VICTORY_button_get), out var factor),
            Kit.Button(nameof(ELocalizationItem.GAME_VICTORY_button_next)),
            out var panels,
            out var wallet);
        return frame.Add(new UIGameVictoryScreen(frame, panels, coins, factor, wallet));
    }

    public static UIGameLoseScreen BuildLose()
    {
        // The wallet is discarded here because the lose screen sends no coins to it; the bar is
        // still shown.
        var frame = Frame(
            Kit.Ribbon("GAME_LOSE_title", Theme.Red),
            Ui.Column(gap: 36, CountdownRing().Bind(out var countdown), Kit.Paragraph("GAME_LOSE_text")).Padded(0, 10),
            Kit.VideoButton("GAME_LOSE_button_revive", out _),
            Kit.Button("GAME_LOSE_button_restart", Theme.Indigo),
            out var panels,
            out _);
        return frame.Add(new UIGameLoseScreen(frame, panels, countdown));
    }

    /// <summary>
    /// Returns the component, not the image, so that a caller can bind it and later start or stop
    /// it.
    /// </summary>
    public static Countdown CountdownRing() =>
        Ui.Image(RingTrack).Named("Countdown")
            .With(
                Ui.Layer("Ring").Add(new Image { Sprite = Ring, FillMethod = FillMethod.Radial }).Bind(out var ring),
                Ui.Label(Theme.Figure, 200, 170).Bind(out var seconds))
            .Node.Add(new Countdown(seconds, ring));

    /// <summary>The popup, and above its dimming a bar that keeps the balance in sight.</summary>
    private static PopupFrame Frame(
        IElement title, IElement info, Button video, Button onward, out GameEndPanels panels, out UIPlayerCoinsPanelNonSingleton wallet)
    {
        var panel = Kit.Panel(Ui.Column(gap: 32, info, video, onward), title, Kit.CloseButton().Bind(out var close));
        var frame = Kit.Overlay(panel, Layers.GameEnd) with { CloseButtons = [close] };
        wallet = HudTemplates.CoinsPanel(overPopup: true);
        // The bar gets its own CanvasGroup because GameEndPanels fades it in, while the other
        // parts grow by scale.
        frame.MainObject.With(HudTemplates.Bar(wallet).Having(new CanvasGroup(), out var top));
        panels = new GameEndPanels(top, title.Node, info.Node, video, onward, close.Node);
        return frame;
    }

    /// <summary>
    /// A stroke lies half on each side of its radius. With (300 - 32) / 2 = 134 the outer edge is
    /// at 134 + 16 = 150, exactly half the sprite, so nothing is cut off.
    /// </summary>
    private static void PaintRing(SKCanvas canvas, Brush brush) =>
        canvas.Disc(RingSize / 2, RingSize / 2, (RingSize - RingWidth) / 2, brush with { StrokeWidth = RingWidth });
}
