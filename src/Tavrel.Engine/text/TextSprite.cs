/*
 * Paints each line of a finished layout from back to front: shadow, outline, fill, then an
 * optional strike-through. Equality and hash code rest on the text, style, colour and box alone,
 * so sprites that agree on these must also have been given the same layout.
 */
using SkiaSharp;

namespace Tavrel.Engine;

/// <summary>A laid-out text as a sprite. Equal texts are equal sprites, so forty cards that read "+7" share one picture.</summary>
internal sealed class TextSprite(string text, TextStyle style, Color color, Vector2 box, TextLayout layout)
    : Sprite(new Vector2(layout.Width, layout.Height), bleed: BleedOf(layout))
{
    private readonly (string, TextStyle, Color, Vector2) _identity = (text, style, color, box);

    /// <summary>How far the shadow and the outline reach beyond the text.</summary>
    public static float BleedOf(TextLayout layout) => layout.FontSize * 0.3f;

    public override bool Equals(object? obj) => obj is TextSprite other && _identity == other._identity;

    public override int GetHashCode() => _identity.GetHashCode();

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var font = Fonts.Create(layout.FontSize, style.Heavy);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        var capHeight = font.Metrics.CapHeight;
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var line = layout.Lines[i];
            var width = font.MeasureText(line);
            var x = (size.X - width) * (int)style.Align / 2;
            // Centres the capitals in a row one font size high: size 20 with capitals of 14 puts
            // the baseline at 17, leaving 3 above and below.
            var baseline = ((font.Size + capHeight) / 2) + (i * font.Size * TextLayout.LineSpacing);
            // The shadow takes this stroke too, so that it matches the outlined shape. Half the
            // stroke falls outside the letters.
            var outline = style.Outline.A > 0 ? font.Size * 0.16f : 0;

            DrawLine(style.Shadow, outline, drop: font.Size * 0.055f);
            DrawLine(style.Outline, outline, drop: 0);
            DrawLine(color, 0, drop: 0);
            if (style.StrikeThrough.A > 0)
            {
                (paint.Color, paint.StrokeWidth) = (style.StrikeThrough, font.Size * 0.11f);
                // The strike slants upwards to the right, since y grows downwards.
                canvas.DrawLine(x, baseline - (capHeight * 0.25f), x + width, baseline - (capHeight * 0.75f), paint);
            }

            void DrawLine(Color ink, float stroke, float drop)
            {
                if (ink.A <= 0)
                    return;

                (paint.Color, paint.StrokeWidth) = (ink, stroke);
                paint.Style = stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
                canvas.DrawText(line, x, baseline + drop, SKTextAlign.Left, font, paint);
            }
        }
    }
}
