namespace Tavrel.Engine;

/// <summary>The words that templates are written in; <see cref="UiModifiers"/> places what they make.</summary>
public static class Ui
{
    /// <summary>A node of no size of its own, in the middle of its parent.</summary>
    public static Node Group(string name, params IElement[] children) => new Node(name).With(children);

    /// <summary>A node as large as its parent.</summary>
    public static Node Layer(string name, params IElement[] children) => Group(name, children).Stretch();

    /// <summary>Children from top to bottom, in a node that takes their size.</summary>
    public static Stack Column(float gap, params IElement[] children) => Group("Column", children).Add(new Stack(Axis.Vertical, gap));

    /// <summary>Children from left to right, in a node that takes their size.</summary>
    public static Stack Row(float gap, params IElement[] children) => Group("Row", children).Add(new Stack(Axis.Horizontal, gap));

    public static Grid Grid(int columns, Vector2 cell, Vector2 gap, params IElement[] children) =>
        Group("Grid", children).Add(new Grid(columns, cell, gap));

    /// <summary>A sprite at its natural size.</summary>
    public static Image Image(Sprite sprite) => new Node("Image") { SizeDelta = sprite.Size }.Add(new Image { Sprite = sprite });

    public static Image Image(Sprite sprite, float width, float height) => Image(sprite).Sized(width, height);

    /// <summary>A plain colour over the whole parent.</summary>
    public static Image Fill(Color color) => Layer("Fill").Add(new Image { Color = color });

    /// <summary>A label in a box of a fixed size.</summary>
    public static Label Label(TextStyle style, float width, float height, string text = "") =>
        new Node("Label").Sized(width, height).Add(new Label(style) { Text = text });

    /// <summary>A label that shows a term in the current language.</summary>
    public static LocalizedText Text(string term, TextStyle style, float width, float height)
    {
        var label = Label(style, width, height).Named(term);
        return label.Node.Add(new LocalizedText(label, term));
    }

    /// <summary>A button whose face is made of <paramref name="content"/>.</summary>
    public static Button Button(float width, float height, params IElement[] content)
    {
        var face = Layer("Face", content).Add(new CanvasGroup());
        return Group("Button", face).Sized(width, height).Catching().Add(new Button { Face = face });
    }

    /// <summary>A window of the given size on a taller <paramref name="content"/>, which hangs from its top edge.</summary>
    public static ScrollView ScrollView(float width, float height, IElement content) =>
        Group("ScrollView", content.Pin(Anchor.Top)).Sized(width, height).Catching().Clipped().Add(new ScrollView(content.Node));
}
