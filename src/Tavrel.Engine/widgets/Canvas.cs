namespace Tavrel.Engine;

public enum CanvasRenderMode
{
    ScreenSpaceOverlay = 0,
    ScreenSpaceCamera = 1,
}

/// <summary>A layer of the picture. Disabling it hides everything on and below its node, without switching any of it off.</summary>
/// <param name="sortingOrder">A higher order is drawn later. Without one, the layer keeps its place in the tree.</param>
public sealed class Canvas(int? sortingOrder = null) : Component
{
    public int? SortingOrder => sortingOrder;

    public CanvasRenderMode RenderMode { get; set; }

    public Camera? Camera { get; set; }
}

/// <summary>Fades and locks everything on and below its node.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => SetShown(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>When false, the buttons below ignore the pointer without changing their look.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through to whatever lies beneath.</summary>
    public bool BlocksPointer { get; set; } = true;
}

/// <summary>Cuts off whatever reaches beyond its node's rectangle, for the eye and for the pointer.</summary>
public sealed class Clip(float radius = 0) : Component
{
    public float Radius => radius;
}
