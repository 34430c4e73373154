namespace Tavrel.Look;

/// <summary>A white pictogram, to be tinted. The build generates a member of <c>Icons</c> for each one that the sources name.</summary>
public sealed class Icon(string pathData) : Sprite(new Vector2(GridSize), bleed: 0)
{
    public const float GridSize = 24;

    public string PathData => pathData;

    public override void Paint(SkiaSharp.SKCanvas canvas, Vector2 size) =>
        canvas.Glyph(this, size.X / 2, size.Y / 2, Math.Min(size.X, size.Y), Color.White);
}
