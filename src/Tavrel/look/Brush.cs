using SkiaSharp;

namespace Tavrel.Look;

/// <summary>What a shape is filled or outlined with. A colour or a palette converts to one.</summary>
public sealed record Brush(Color From, Color To)
{
    /// <summary>From the centre outwards, instead of from top to bottom.</summary>
    public bool IsRadial { get; init; }

    /// <summary>Outlines the shape with a line this wide, instead of filling it.</summary>
    public float StrokeWidth { get; init; }

    /// <summary>The length of the outline's dashes and of the gaps between them.</summary>
    public float Dash { get; init; }

    public float Blur { get; init; }

    public static implicit operator Brush(Color color) => new(color, color);

    public static implicit operator Brush(Palette palette) => new(palette.Top, palette.Bottom);

    public static Brush Stroke(Color color, float width) => new(color, color) { StrokeWidth = width };

    public static Brush Shadow(float alpha, float blur) => (Brush)Theme.Night.WithAlpha(alpha) with { Blur = blur };

    public static Brush Glow(Color color) => new(color, color.WithAlpha(0)) { IsRadial = true };

    internal SKPaint CreatePaint(SKRect bounds)
    {
        using var shader = From == To ? null : CreateGradient(bounds);
        using var blur = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur) : null;
        using var dashes = Dash > 0 ? SKPathEffect.CreateDash([Dash, Dash], 0) : null;
        return new SKPaint
        {
            IsAntialias = true,
            Color = shader is null ? From : SKColors.White,
            Shader = shader,
            MaskFilter = blur,
            PathEffect = dashes,
            Style = StrokeWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill,
            StrokeWidth = StrokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
    }

    private SKShader CreateGradient(SKRect bounds) => IsRadial
        ? SKShader.CreateRadialGradient(new(bounds.MidX, bounds.MidY), bounds.Width / 2, [(SKColor)From, To], SKShaderTileMode.Clamp)
        : SKShader.CreateLinearGradient(new(0, bounds.Top), new(0, bounds.Bottom), [(SKColor)From, To], SKShaderTileMode.Clamp);
}
