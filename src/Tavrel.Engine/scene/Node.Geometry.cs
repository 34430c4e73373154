namespace Tavrel.Engine;

// Lengths are reference units unless a name says "world"; y grows upwards and angles are degrees, anticlockwise.
public sealed partial class Node
{
    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => SetShape(ref field, value); } = Anchor.Center;

    /// <summary>The upper right anchor. Where it differs from <see cref="AnchorMin"/>, the node stretches with its parent.</summary>
    public Vector2 AnchorMax { get; set => SetShape(ref field, value); } = Anchor.Center;

    /// <summary>The point that the node is placed, turned and scaled by, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot { get; set => SetShape(ref field, value); } = Anchor.Center;

    /// <summary>The size beyond the span of the anchors; with both anchors in one point, simply the size.</summary>
    public Vector2 SizeDelta { get; set => SetShape(ref field, value); }

    /// <summary>Where the pivot lies, seen from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => SetPose(ref field, value); }

    public Vector2 Scale { get; set => SetPose(ref field, value); } = Vector2.One;

    public float Rotation { get; set => SetPose(ref field, value); }

    /// <summary>The turn about the vertical axis: edge-on at 90 degrees, mirrored at 180.</summary>
    public float Flip { get; set => SetPose(ref field, value); }

    public Vector2 Size => AnchorMin == AnchorMax ? SizeDelta : (ParentRect.Size * (AnchorMax - AnchorMin)) + SizeDelta;

    /// <summary>The node's rectangle around its own pivot.</summary>
    public Rect Rect => RectOfSize(Size);

    /// <summary>Where the pivot lies, seen from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint(ParentRect) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint(ParentRect);
    }

    /// <summary>Where the pivot lies in world units, seen from the centre of the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => ToCanvas.Translation / Display.UnitsPerWorld;
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value * Display.UnitsPerWorld;
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    internal Matrix3x2 ToCanvas => Parent is null ? ToParent(default) : ToParent(Parent.Rect) * Parent.ToCanvas;

    private Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    private Rect ParentRect => Parent?.Rect ?? default;

    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, ToCanvas) / Display.UnitsPerWorld;

    public Vector2 WorldToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToCanvas, out var inverse) ? Vector2.Transform(point * Display.UnitsPerWorld, inverse) : default;

    internal Rect RectIn(Rect parent) => RectOfSize((parent.Size * (AnchorMax - AnchorMin)) + SizeDelta);

    internal Matrix3x2 ToParent(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Flip == 0 ? Scale.X : Scale.X * MathF.Cos(float.DegreesToRadians(Flip)), Scale.Y);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = AnchorPoint(parent) + AnchoredPosition;
        return matrix;
    }

    private Rect RectOfSize(Vector2 size) => new(-Pivot * size, (Vector2.One - Pivot) * size);

    private Vector2 AnchorPoint(Rect parent) => parent.Min + (parent.Size * (AnchorMin + ((AnchorMax - AnchorMin) * Pivot)));

    private void SetWorldPose(Vector2 position, float rotation, Vector2 scale)
    {
        WorldPosition = position;
        WorldRotation = rotation;
        if (Parent!.WorldScale is { X: not 0, Y: not 0 } parentScale)
            Scale = scale / parentScale;
    }

    private void SetShape(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;

        field = value;
        InvalidateLayout();
    }

    private void SetPose<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        Invalidate();
    }
}
