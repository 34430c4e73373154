using SkiaSharp;

namespace Tavrel.Look;

/// <summary>The shapes that sprites are painted with. Here y grows downwards, and angles run clockwise from the right.</summary>
public static class Strokes
{
    extension(SKCanvas canvas)
    {
        public void Box(SKRect rect, float radius, Brush brush)
        {
            using var paint = brush.CreatePaint(rect);
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }

        public void Disc(float x, float y, float radius, Brush brush) => canvas.Oval(Around(x, y, 2 * radius, 2 * radius), brush);

        public void Oval(SKRect rect, Brush brush)
        {
            using var paint = brush.CreatePaint(rect);
            canvas.DrawOval(rect, paint);
        }

        /// <summary>A slice of a disc, or with a stroke only its arc.</summary>
        public void Sector(float x, float y, float radius, float startAngle, float sweep, Brush brush)
        {
            var bounds = Around(x, y, 2 * radius, 2 * radius);
            using var paint = brush.CreatePaint(bounds);
            canvas.DrawArc(bounds, startAngle, sweep, useCenter: brush.StrokeWidth == 0, paint);
        }

        /// <summary>A sunburst, whose rays are as wide as the gaps between them.</summary>
        public void Rays(float x, float y, float radius, int count, Brush brush)
        {
            for (var ray = 0; ray < count; ray++)
                canvas.Sector(x, y, radius, 360f * ray / count, 180f / count, brush);
        }

        /// <summary>A shape given as SVG path data.</summary>
        public void Shape(string pathData, Brush brush)
        {
            using var path = SKPath.ParseSvgPathData(pathData);
            using var paint = brush.CreatePaint(path.TightBounds);
            canvas.DrawPath(path, paint);
        }

        public void Star(float x, float y, float radius, Brush brush, int points = 5, float waist = 0.46f)
        {
            using var builder = new SKPathBuilder();
            builder.AddPoly([.. Enumerable.Range(0, 2 * points).Select(corner =>
            {
                var (sin, cos) = float.SinCosPi((float)corner / points);
                var reach = corner % 2 == 0 ? radius : radius * waist;
                return new SKPoint(x + (sin * reach), y - (cos * reach));
            })]);
            using var path = builder.Detach();
            using var paint = brush.CreatePaint(path.Bounds);
            canvas.DrawPath(path, paint);
        }

        /// <summary>Text centred on a point. Only for numbers and signs: words belong in labels, which translate.</summary>
        public void Print(string text, float x, float y, float size, Brush brush)
        {
            using var font = Fonts.Create(size);
            using var paint = brush.CreatePaint(Around(x, y, size, size));
            canvas.DrawText(text, x, y + (font.Metrics.CapHeight / 2), SKTextAlign.Center, font, paint);
        }

        public void Glyph(Icon icon, float x, float y, float size, Brush brush)
        {
            using var moved = canvas.Move(x - (size / 2), y - (size / 2), size / Icon.GridSize);
            canvas.Shape(icon.PathData, brush);
        }

        /// <summary>Another sprite, centred on a point.</summary>
        public void Stamp(Sprite sprite, float x, float y, float width) =>
            sprite.Paint(canvas, Around(x, y, width, width * sprite.Size.Y / sprite.Size.X));

        /// <summary>Moves, scales and turns what is painted until the result is disposed.</summary>
        public SKAutoCanvasRestore Move(float x, float y, float scale = 1, float degrees = 0)
        {
            var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(x, y);
            canvas.RotateDegrees(degrees);
            canvas.Scale(scale);
            return restore;
        }
    }

    public static SKRect Around(float x, float y, float width, float height) =>
        SKRect.Create(x - (width / 2), y - (height / 2), width, height);

    public static SKRect Inset(this SKRect rect, float margin) => SKRect.Inflate(rect, -margin, -margin);

    public static SKRect Lowered(this SKRect rect, float distance) =>
        SKRect.Create(rect.Left, rect.Top + distance, rect.Width, rect.Height);
}
