namespace Tavrel.Tests.Support;

/// <summary>Where a node lies on its canvas, which the tests measure and the game never asks.</summary>
public static class Bounds
{
    extension(Node node)
    {
        /// <summary>The upright box around the node, in reference units from the centre of the canvas.</summary>
        public Rect CanvasBounds => node.Rect.Transform(node.ToCanvas);
    }
}
