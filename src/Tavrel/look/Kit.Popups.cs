namespace Tavrel.Look;

public static partial class Kit
{
    public const float PanelWidth = 920;

    /// <summary>The room inside a panel.</summary>
    public const float ContentWidth = 820;

    /// <summary>Where a panel pops up from, and sinks back to.</summary>
    private static readonly ScreenTweener.Point Gone = new() { AnchoredPosition = new Vector2(0, -120), Scale = Vector2.Zero };

    private static readonly ScreenTweener.Point[] PopIn =
    [
        Gone with { Scale = new Vector2(0.3f) },
        new() { Delay = 0.35f, AnchoredPositionEase = Ease.OutCubic, ScaleEase = Ease.OutBack },
    ];

    private static readonly ScreenTweener.Point[] PopOut =
    [
        new(),
        Gone with { Delay = 0.28f, AnchoredPositionEase = Ease.InCubic, ScaleEase = Ease.InBack },

        // The panel is gone; this gives the dimming time to follow.
        Gone with { Delay = 0.12f },
    ];

    /// <summary>The usual popup: a panel around its content, with a title ribbon and a close button.</summary>
    public static PopupFrame Popup(string titleTerm, IElement content, int layer = Layers.Popup) =>
        Overlay(Panel(content, Ribbon(titleTerm), CloseButton().Bind(out var close)), layer) with { CloseButtons = [close] };

    /// <summary>A popup of any shape: <paramref name="body"/> pops up over the dimmed window.</summary>
    public static PopupFrame Overlay(IElement body, int layer = Layers.Popup)
    {
        var main = Ui.Layer("Main",
                Ui.Fill(Theme.Night).Named("Dimming").CoverWindow().Catching().Bind(out var dimming),
                Ui.Layer("Body", body).Bind(out var animated))
            .Having(new Canvas(layer), out var canvas)
            .Having(new CanvasGroup(), out var group);
        var root = Ui.Layer("Popup", main).Having(new ScreenTweener(animated, PopIn, PopOut), out var tweener);
        return new PopupFrame(root, main, canvas, group, dimming, tweener);
    }

    /// <summary>Paper that is as tall as its content, with <paramref name="trimmings"/> such as a ribbon laid over it.</summary>
    public static Stack Panel(IElement content, params IElement[] trimmings) =>
        Ui.Column(0,
                Ui.Image(Art.Panel).Stretch().Unmanaged(),
                Ui.Group("Head").Sized(PanelWidth, 124),
                content,
                Ui.Group("Foot").Sized(PanelWidth, 64))
            .With([.. trimmings.Select(trimming => trimming.Unmanaged())])
            .Named("Panel");

    /// <summary>A title across the top edge of a panel.</summary>
    public static Image Ribbon(string term, Palette? palette = null) => Ribbon(Ui.Text(term, Theme.Title, 550, 100), palette);

    /// <inheritdoc cref="Ribbon(string, Palette?)"/>
    public static Image Ribbon(IElement title, Palette? palette = null) =>
        Ui.Image(Art.Candy(palette ?? Theme.Indigo), 620, 150).Named("Ribbon").Anchored(Anchor.Top, 0, -4).With(title.At(0, 6));
}
