/*
 * Changes a graphic's opacity by assigning its colour back with another alpha.
 */
namespace Tavrel.Framework;

public static class GraphicsAdvancedMethods
{
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);
}
