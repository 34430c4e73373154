namespace Tavrel.Engine;

/// <summary>Groups come before <see cref="Label"/>, leaves from it on.</summary>
internal enum GuiKind
{
    Area,
    Column,
    Row,
    ScrollView,
    Label,
    Button,
    Toggle,
}

/// <summary>One call of a GUI pass, kept for layout, drawing and the pointer until the next pass.</summary>
internal sealed class GuiItem(GuiKind kind)
{
    public GuiKind Kind => kind;

    public List<GuiItem> Children { get; } = [];

    /// <summary>The place among the pass's controls, from 1; 0 for what takes no input.</summary>
    public int Id { get; set; }

    public string Text { get; init; } = "";

    public string? Style { get; init; }

    public TextStyle? TextStyle { get; init; }

    public bool IsOn { get; init; }

    public bool IsEnabled { get; set; } = true;

    public float FixedHeight { get; init; }

    public float Scroll { get; set; }

    public float MaxScroll { get; set; }

    public Rect Bounds { get; set; }

    public Rect Clip { get; set; }

    public TextLayout? Layout { get; set; }

    public IEnumerable<GuiItem> Descendants() => Children.SelectMany(child => child.Descendants().Prepend(child));
}
