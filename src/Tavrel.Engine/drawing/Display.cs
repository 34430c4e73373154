namespace Tavrel.Engine;

/// <summary>
/// The canvas of 1080 x 1920 reference units, centred in the window. To the game "the screen" is that canvas in pixels,
/// with its origin at the lower left.
/// </summary>
public static class Display
{
    public const float UnitsPerWorld = 192;

    public static Vector2 ReferenceSize => new(1080, 1920);

    public static Vector2 WindowPixels { get; private set; } = ReferenceSize / 2;

    public static float Dpi { get; private set; } = 96;

    /// <summary>Pixels to one reference unit.</summary>
    public static float Scale { get; private set; } = 0.5f;

    public static int Width => (int)MathF.Round(ReferenceSize.X * Scale);

    public static int Height => (int)MathF.Round(ReferenceSize.Y * Scale);

    /// <summary>The whole window in reference units, margins included.</summary>
    public static Vector2 WindowSize => WindowPixels / Scale;

    /// <summary>Something visible has changed since the last frame was drawn.</summary>
    public static bool NeedsRedraw { get; internal set; } = true;

    /// <summary>From canvas units (origin in the centre, y up) to window pixels (origin at the upper left, y down).</summary>
    internal static Matrix3x2 CanvasToWindow => new(Scale, 0, 0, -Scale, WindowPixels.X / 2, WindowPixels.Y / 2);

    public static void Resize(int pixelWidth, int pixelHeight, float dpi = 96)
    {
        WindowPixels = Vector2.Max(Vector2.One, new Vector2(pixelWidth, pixelHeight));
        Scale = ScaleFor(WindowPixels);
        Dpi = dpi;
        LayoutPass.Invalidate();
    }

    public static float ScaleFor(Vector2 windowPixels) => Math.Min(windowPixels.X / ReferenceSize.X, windowPixels.Y / ReferenceSize.Y);

    public static void Invalidate() => NeedsRedraw = true;

    public static Vector2 ScreenToWorld(Vector2 point) => ((point / Scale) - (ReferenceSize / 2)) / UnitsPerWorld;

    public static Vector2 WorldToScreen(Vector2 point) => ((point * UnitsPerWorld) + (ReferenceSize / 2)) * Scale;

    public static Vector2 WindowToScreen(Vector2 pixel) => new Vector2(pixel.X, WindowPixels.Y - pixel.Y) - Margin;

    public static Vector2 ScreenToWindow(Vector2 point) => new(point.X + Margin.X, WindowPixels.Y - point.Y - Margin.Y);

    private static Vector2 Margin => (WindowPixels - (ReferenceSize * Scale)) / 2;
}
