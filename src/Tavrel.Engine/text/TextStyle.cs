using SkiaSharp;

namespace Tavrel.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>How a label looks. Text that is too big for its label shrinks, and is cut with an ellipsis as a last resort.</summary>
/// <param name="Size">The font size in reference units.</param>
/// <param name="Color">The colour a label starts with.</param>
public sealed record TextStyle(float Size, Color Color)
{
    /// <summary>The extra-bold face of headings and figures, rather than the plainer one for running text.</summary>
    public bool Heavy { get; init; } = true;

    public TextAlign Align { get; init; } = TextAlign.Center;

    /// <summary>Break lines between words. A line feed always breaks.</summary>
    public bool Wrap { get; init; }

    /// <summary>How far the text may shrink, as a share of <see cref="Size"/>.</summary>
    public float MinScale { get; init; } = 0.55f;

    public Color Shadow { get; init; }

    public Color Outline { get; init; }

    public Color StrikeThrough { get; init; }
}

public static class Fonts
{
    private static readonly Lazy<SKTypeface> HeavyFace = new(() => Load("heavy"));
    private static readonly Lazy<SKTypeface> PlainFace = new(() => Load("plain"));

    /// <summary>Unhinted, so that a text has the same proportions at every display scale.</summary>
    public static SKFont Create(float size, bool heavy = true) =>
        new((heavy ? HeavyFace : PlainFace).Value, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    private static SKTypeface Load(string name)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"fonts/{name}.ttf");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
