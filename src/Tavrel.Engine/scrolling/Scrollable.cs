/*
 * Turns drags and wheel notches into changes of an offset that the subclass stores and bounds.
 * OnDrag writes the offset at once, while OnWheel only sets a target for later frames. OnUpdate
 * runs one motion per frame: a grip outranks a glide, and a glide outranks a coast. The speed
 * measured during a grip stays behind as the coasting velocity once the grip is released.
 */
namespace Tavrel.Engine;

/// <summary>The feel of every list: it follows a drag, coasts on, springs back from its ends and glides with the wheel.</summary>
public abstract class Scrollable(Axis axis) : Component, IDragHandler, IWheelHandler, IUpdatable
{
    private const float UnitsPerNotch = 170;
    private const float Friction = 3.5f;
    private const float GlideRate = 16;
    private const float OverscrollResistance = 0.35f;
    private const float SlowestCoast = 20;
    private const float FastestCoast = 9000;

    private (float Pointer, float Offset)? _grip;
    private float? _glideTarget;
    private float _velocity;
    private float _lastOffset;

    public Axis Axis => axis;

    public bool Draggable { get; set; } = true;

    /// <summary>The length of the window on the list, in reference units.</summary>
    public float ViewportSize => Node.Size[(int)axis];

    /// <summary>How far the list has moved from its start, in reference units.</summary>
    protected abstract float Offset { get; set; }

    protected abstract float MaxOffset { get; }

    public void StopMovement() => (_velocity, _glideTarget) = (0, null);

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!Draggable)
            return;

        // The grip starts at the press position, so travel from before the drag began counts too.
        StopMovement();
        (_grip, _lastOffset) = ((Along(pointer with { Position = pointer.PressPosition }), Offset), Offset);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_grip is not { } grip)
            return;

        var wanted = grip.Offset + Along(pointer) - grip.Pointer;
        // Past an end only 35% of the excess counts: a wanted offset of -100 gives -35.
        Offset = float.Lerp(Inside(wanted), wanted, OverscrollResistance);
    }

    public void OnEndDrag(PointerEvent pointer) => _grip = null;

    public void OnWheel(PointerEvent pointer)
    {
        // Notches add to a pending target, so two of -1 from offset 0 aim at 340, if the list is
        // that long.
        if (Draggable)
            (_glideTarget, _velocity) = (Inside((_glideTarget ?? Offset) - (pointer.Wheel * UnitsPerNotch)), 0);
    }

    private enum Motion
    {
        None,
        Held,
        Gliding,
        Coasting,
    }

    public virtual double DueIn => Due.While(Moving != Motion.None);

    /// <summary>How the list moves: in a hand, to a target or back inside its ends, or coasting on.</summary>
    private Motion Moving =>
        _grip is not null ? Motion.Held
        : _glideTarget is not null || Inside(Offset) != Offset ? Motion.Gliding
        : _velocity != 0 ? Motion.Coasting
        : Motion.None;

    public virtual void OnUpdate()
    {
        var delta = Clock.UnscaledDelta;
        // MeasureSpeed divides by delta.
        if (delta == 0)
            return;

        switch (Moving)
        {
            case Motion.Held:
                MeasureSpeed(delta);
                break;
            case Motion.Gliding:
                // Without a target the list lies beyond an end, and that end becomes the target.
                Glide(Inside(_glideTarget ?? Offset), delta);
                break;
            case Motion.Coasting:
                Coast(delta);
                break;
        }
    }

    protected override void OnDeactivated()
    {
        _grip = null;
        StopMovement();
    }

    /// <summary>
    /// Content shorter than the viewport can make MaxOffset negative, and Clamp throws when its
    /// maximum is below its minimum.
    /// </summary>
    private float Inside(float offset) => Math.Clamp(offset, 0, Math.Max(0, MaxOffset));

    private float Along(PointerEvent pointer) => axis == Axis.Vertical ? pointer.PositionIn(Node).Y : -pointer.PositionIn(Node).X;

    private void MeasureSpeed(float delta)
    {
        // Blending smooths jitter, and holding still lets the speed die away before release. From
        // 0.05 s upwards the new sample replaces the old speed entirely.
        _velocity = float.Lerp(_velocity, Math.Clamp((Offset - _lastOffset) / delta, -FastestCoast, FastestCoast), Math.Min(1, delta * 20));
        _lastOffset = Offset;
    }

    private void Glide(float target, float delta)
    {
        var arrived = Math.Abs(target - Offset) < 0.5f;
        // The exponential makes the glide independent of frame rate; it only nears the target, so
        // the last half unit is snapped.
        Offset = arrived ? target : float.Lerp(target, Offset, MathF.Exp(-GlideRate * delta));
        _velocity = 0;
        if (arrived)
            _glideTarget = null;
    }

    private void Coast(float delta)
    {
        Offset += _velocity * delta;
        _velocity *= MathF.Exp(-Friction * delta);
        // Decay alone would keep the list coasting, and DueIn asking for frames, long after
        // movement is visible.
        if (Math.Abs(_velocity) < SlowestCoast)
            _velocity = 0;
    }
}
