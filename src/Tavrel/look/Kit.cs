namespace Tavrel.Look;

/// <summary>The widgets that screens are put together from. A caption is always a localization term.</summary>
public static partial class Kit
{
    /// <summary>Covers the window and keeps the pointer from whatever lies behind.</summary>
    public static Image Background(Backdrop? backdrop = null) =>
        Ui.Image(backdrop ?? Backdrop.Menu).Named("Background").CoverWindow().Catching();

    public static Image Icon(Icon icon, float size, Color? color = null) => Ui.Image(icon, size, size).Tinted(color ?? Color.White);

    public static Image Coin(float size) => Ui.Image(Art.Coin, size, size);

    public static Image CoinPile() => Ui.Image(Art.CoinPile);

    /// <summary>A coin and an amount, which stay centred together as the amount changes.</summary>
    public static Stack CoinLabel(TextStyle style, out Label amount, float maxWidth = 360) =>
        Ui.Row(style.Size * 0.28f, Coin(style.Size * 1.25f), Ui.Label(style, maxWidth, style.Size * 1.3f).Snug().Bind(out amount));

    /// <summary>A red counter for the upper right corner of a button.</summary>
    public static Image Badge(out Label count) =>
        Ui.Image(Art.Token(Theme.Red), 58, 58).Named("Badge").Anchored(Anchor.TopRight, -8, -8)
            .With(Ui.Label(new TextStyle(32, Color.White), 44, 40).Bind(out count));

    /// <summary>A golden play sign that marks something as paid for with a video.</summary>
    public static Image VideoBadge(float size = 64) =>
        Ui.Image(Art.Pill(Theme.Gold), size, size).Named("VideoBadge").With(Icon(Icons.Play, size * 0.7f, Theme.Ink));

    /// <summary>A rounded plate that sets a row or a group apart on paper.</summary>
    public static Image Well(float width, float height, params IElement[] content) =>
        Ui.Image(Art.Rounded(Theme.Well, 36), width, height).Named("Well").With(content);

    /// <summary>A track with an image to fill.</summary>
    public static Image ProgressBar(float width, float height, Palette palette, out Image fill, Color? track = null) =>
        Ui.Image(Art.Pill(track ?? Theme.Night.WithAlpha(0.4f)), width, height).Named("ProgressBar")
            .With(Ui.Image(Art.Pill(palette)).Stretch().Bind(out fill));

    /// <summary>A track on paper whose fill keeps its round ends as it grows.</summary>
    public static Slider Slider(float width, float height, Palette palette) =>
        Ui.Image(Art.Pill(Theme.Track), width, height).Named("Slider")
            .With(Ui.Image(Art.Pill(palette)).Stretch().Bind(out var fill))
            .Node.Add(new Slider(fill.Node));

    /// <summary>Running text on paper, as tall as it needs to be.</summary>
    public static LocalizedText Paragraph(string term, float width = ContentWidth, float maxHeight = 420) =>
        Ui.Text(term, Theme.Body, width, maxHeight).Snug();
}
