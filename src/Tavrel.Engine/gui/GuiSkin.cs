namespace Tavrel.Engine;

/// <summary>The look of the developer GUI, in GUI units.</summary>
public sealed record GuiSkin
{
    public TextStyle Text { get; init; } = new(11, Color.White) { Heavy = false, Align = TextAlign.Left, Wrap = true };

    public TextStyle Caption { get; init; } = new(11, Color.White);

    /// <summary>The fill of each style that a group may name.</summary>
    public IReadOnlyDictionary<string, Color> Frames { get; init; } = new Dictionary<string, Color>();

    public Color Control { get; init; } = new(0.3f, 0.3f, 0.3f);

    public Color Accent { get; init; } = new(0.2f, 0.5f, 0.9f);

    public float ControlHeight { get; init; } = 22;

    public float Spacing { get; init; } = 3;

    public float CornerRadius { get; init; } = 4;
}
