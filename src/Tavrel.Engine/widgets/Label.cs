namespace Tavrel.Engine;

/// <summary>Text in its node's rectangle, centred vertically.</summary>
public sealed class Label : Graphic, ILayout
{
    private (string Text, TextStyle Style, Vector2 Box, TextLayout Layout)? _fitted;
    private (TextLayout Layout, Color Color, TextSprite Sprite)? _painted;
    private Raster? _raster;

    public Label(TextStyle style) => (Style, Color) = (style, style.Color);

    public string Text { get; set => SetShown(ref field, value, affectsLayout: MaxSize is not null); } = "";

    /// <summary>Setting a style leaves <see cref="Graphic.Color"/> as it is.</summary>
    public TextStyle Style { get; set => SetShown(ref field, value, affectsLayout: true); }

    /// <summary>When set, the node shrinks to the size of its text, which may take up to this much room.</summary>
    public Vector2? MaxSize { get; set => SetShown(ref field, value, affectsLayout: true); }

    /// <summary>The text does not fit even at its smallest size, and has been cut.</summary>
    public bool IsTruncated => Fit().Layout.IsTruncated;

    void ILayout.Arrange()
    {
        if (MaxSize is not null && Fit().Layout is var layout)
            Node.SizeDelta = new Vector2(layout.Width, layout.Height * (layout.Lines.Length == 1 ? TextLayout.LineSpacing : 1));
    }

    internal override void Draw(Painter painter, in DrawItem item)
    {
        if (Text.Length == 0)
            return;

        // The colour is painted into the picture, so that shadow and outline keep their own; only the alpha is live.
        var (text, style, box, layout) = Fit();
        var ink = Color.WithAlpha(1);
        if (_painted is not { } painted || !ReferenceEquals(painted.Layout, layout) || painted.Color != ink)
            _painted = painted = (layout, ink, new TextSprite(text, style, ink, box, layout));

        var tint = Color.White.WithAlpha(Color.A * item.Alpha);
        painter.DrawSprite(ref _raster, painted.Sprite, TextRect(item.Rect, style, painted.Sprite.Size), item.ToCanvas, tint);
    }

    internal override Rect? Reach(in DrawItem item)
    {
        if (Text.Length == 0)
            return new Rect(item.Rect.Center, item.Rect.Center);

        var (_, style, _, layout) = Fit();
        var size = new Vector2(layout.Width, layout.Height);
        return Painter.Reach(TextSprite.BleedOf(layout), TextRect(item.Rect, style, size));
    }

    internal override bool IsCutSensitive(in DrawItem item) => Painter.IsCutSensitive(picture: true, item.ToCanvas);

    /// <summary>Where the text's picture goes in the node's rectangle.</summary>
    private static Rect TextRect(Rect rect, TextStyle style, Vector2 size)
    {
        var min = rect.Min + ((rect.Size - size) * new Vector2((int)style.Align / 2f, 0.5f));
        return new Rect(min, min + size);
    }

    private (string Text, TextStyle Style, Vector2 Box, TextLayout Layout) Fit()
    {
        var box = MaxSize ?? Node.Size;
        if (_fitted is not { } fitted || fitted.Text != Text || !ReferenceEquals(fitted.Style, Style) || fitted.Box != box)
            _fitted = fitted = (Text, Style, box, TextLayout.Fit(Text, Style, box));
        return fitted;
    }
}
