/*
 * Paints the two flags for the language buttons, on a cloth of 150 by 100. Flag lays a shadow and
 * a white plate, then clips to a smaller rounded rectangle. Only then does the flag's own painter
 * run, so it may fill the whole cloth and the white rim still stays.
 */
using SkiaSharp;

namespace Tavrel.Screens.Settings;

/// <summary>The flags that stand for the languages.</summary>
public static class FlagArt
{
    public static readonly Sprite English = Flag(canvas =>
    {
        const string Saltire = "M0 0L150 100M150 0L0 100";
        const string Cross = "M75 0V100M0 50H150";
        canvas.Box(Cloth, 0, Blue);
        canvas.Shape(Saltire, Brush.Stroke(Color.White, 19));
        canvas.Shape(Saltire, Brush.Stroke(Red, 7));
        canvas.Shape(Cross, Brush.Stroke(Color.White, 31));
        canvas.Shape(Cross, Brush.Stroke(Red, 19));
    });

    public static readonly Sprite Russian = Flag(canvas =>
    {
        canvas.Box(Cloth, 0, Theme.Paper);
        canvas.Box(Cloth with { Top = 33 }, 0, Blue);
        canvas.Box(Cloth with { Top = 67 }, 0, Red);
    });

    /// <summary>
    /// A property and not a field: the flags above call Flag while static fields are still being
    /// set, and a field declared down here would be empty then.
    /// </summary>
    private static SKRect Cloth => SKRect.Create(150, 100);

    private static Color Blue => Color.Hex(0x2148B8);

    private static Color Red => Color.Hex(0xE3283F);

    private static Sprite Flag(Action<SKCanvas> paint) => Sprite.Fixed(Cloth.Width, Cloth.Height, canvas =>
    {
        const float Radius = 18;
        canvas.Box(Cloth.Lowered(4), Radius, Brush.Shadow(0.35f, 4));
        canvas.Box(Cloth, Radius, Color.White);
        using var inside = new SKRoundRect(Cloth.Inset(4), Radius - 4);
        canvas.ClipRoundRect(inside, antialias: true);
        paint(canvas);
    }, bleed: 16);
}
