namespace Tavrel.Look;

public static partial class Kit
{
    /// <summary>A glossy button with any content, which is centred on its top face.</summary>
    public static Button CandyButton(Palette palette, float width, float height, params IElement[] content) =>
        Ui.Button(width, height, Ui.Image(Art.Candy(palette)).Stretch(), Ui.Layer("Content", content).At(0, Art.CandyEdge(height) / 2));

    /// <summary>A button with a caption; green unless told otherwise.</summary>
    public static Button Button(string term, Palette? palette = null, float width = 480, float height = 130)
    {
        palette ??= Theme.Green;
        var caption = Ui.Text(term, Theme.Print(palette, Math.Min(68, height * 0.42f)), width - 70, height * 0.7f);
        return CandyButton(palette, width, height, caption).Named(term);
    }

    /// <summary>A button with an icon before its caption.</summary>
    public static Button Button(Icon icon, string term, out LocalizedText caption, Palette palette, float width = 660, float height = 160)
    {
        caption = Ui.Text(term, Theme.Print(palette, height * 0.4f), width - (height * 0.7f) - 80, height * 0.7f).Snug();
        return CandyButton(palette, width, height, Ui.Row(height * 0.18f, Icon(icon, height * 0.52f, palette.Print), caption)).Named(term);
    }

    /// <summary>The golden button of everything that a rewarded video pays for.</summary>
    public static Button VideoButton(string term, out LocalizedText caption, float width = 660, float height = 160) =>
        Button(Icons.MovieOpenPlay, term, out caption, Theme.Gold, width, height);

    /// <summary>A square button with an icon; indigo unless told otherwise.</summary>
    public static Button IconButton(Icon icon, float size = 116, Palette? palette = null) =>
        CandyButton(palette ?? Theme.Indigo, size, size + 4, Icon(icon, size * 0.58f, palette?.Print));

    /// <summary>The red cross for the upper right corner of a panel.</summary>
    public static Button CloseButton() =>
        Ui.Button(124, 124, Ui.Image(Art.Token(Theme.Red), 100, 100), Icon(Icons.CloseThick, 52))
            .Named("Close").Anchored(Anchor.TopRight, -34, -30);
}
