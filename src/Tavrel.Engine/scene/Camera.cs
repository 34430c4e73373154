namespace Tavrel.Engine;

/// <summary>Converts between screen points and world points. Every camera looks at the centre of the canvas.</summary>
public sealed class Camera : Component
{
    public Vector2 ScreenToWorld(Vector2 screenPoint) => Display.ScreenToWorld(screenPoint);

    public Vector2 WorldToScreen(Vector2 worldPoint) => Display.WorldToScreen(worldPoint);
}
