namespace Tavrel.Engine;

/// <summary>Keeps a node that is centred on the canvas as large as the window.</summary>
public sealed class WindowCover : Component, ILayout
{
    /// <summary>Two pixels to spare, so that rounding leaves no bare edge.</summary>
    void ILayout.Arrange() => Node.SizeDelta = Display.WindowSize + new Vector2(2 / Display.Scale);
}
