/*
 * Fit breaks and measures the text at the style's size, then retries at 95% of the last size until
 * width and height both fit the box. When another step would pass the style's smallest scale,
 * Truncate keeps the lines that have room and marks the cuts with an ellipsis.
 */
using SkiaSharp;

namespace Tavrel.Engine;

/// <summary>A text broken into lines at the largest size that fits a box.</summary>
internal sealed record TextLayout(string[] Lines, float FontSize, float Width, bool IsTruncated)
{
    public const float LineSpacing = 1.25f;

    /// <summary>A single line needs no room for spacing, only for its letters.</summary>
    public float Height => FontSize * (1 + ((Lines.Length - 1) * LineSpacing));

    public static TextLayout Fit(string text, TextStyle style, Vector2 box)
    {
        const float ShrinkStep = 0.95f;
        using var font = Fonts.Create(style.Size, style.Heavy);
        while (true)
        {
            var lines = Break(text, font, style.Wrap ? box.X : float.MaxValue);
            var layout = new TextLayout(lines, font.Size, lines.Max(line => font.MeasureText(line)), IsTruncated: false);
            if (layout.Width <= box.X + 0.5f && layout.Height <= box.Y + 0.5f)
                return layout;
            // With Size 40 and MinScale 0.55 the floor is 22: the text is cut at about 22.8, since
            // the next step gives 21.6.
            if (font.Size * ShrinkStep < style.Size * style.MinScale)
                return Truncate(layout, font, box);

            font.Size *= ShrinkStep;
        }
    }

    private static string[] Break(string text, SKFont font, float width)
    {
        if (width == float.MaxValue)
            return text.Split('\n');

        List<string> lines = [];
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var longer = line.Length == 0 ? word : $"{line} {word}";
                // A word too wide for a line of its own stays whole, which leaves Fit to shrink or
                // cut it.
                var overflows = line.Length > 0 && font.MeasureText(longer) > width;
                if (overflows)
                    lines.Add(line);
                line = overflows ? word : longer;
            }

            lines.Add(line);
        }

        return [.. lines];
    }

    private static TextLayout Truncate(TextLayout layout, SKFont font, Vector2 box)
    {
        // At least one line stays. A box 100 high at font size 20 has room for 1 + (int)3.2 = 4
        // lines, which take 95.
        var room = 1 + (int)Math.Clamp(((box.Y / font.Size) - 1) / LineSpacing, 0, layout.Lines.Length - 1);
        var lines = layout.Lines[..room];
        for (var i = 0; i < room; i++)
        {
            // The last kept line gets an ellipsis even if it fits, to show that lines were dropped
            // after it.
            var losesRest = i == room - 1 && room < layout.Lines.Length;
            if (losesRest || font.MeasureText(lines[i]) > box.X)
                lines[i] = lines[i][..font.BreakText(lines[i], Math.Max(0, box.X - font.MeasureText("…")))] + "…";
        }

        return new TextLayout(lines, font.Size, Math.Min(layout.Width, box.X), IsTruncated: true);
    }
}
