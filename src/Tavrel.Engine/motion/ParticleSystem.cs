using System.Runtime.InteropServices;

namespace Tavrel.Engine;

/// <summary>How a <see cref="ParticleSystem"/> emits. Lengths are reference units; a pair is a range to draw from.</summary>
public sealed record ParticleSettings(Sprite Sprite)
{
    /// <summary>Seconds of steady emission.</summary>
    public float Duration { get; init; }

    public float StartDelay { get; init; }

    /// <summary>Particles a second during <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    /// <summary>Particles emitted at once, at the start.</summary>
    public int Burst { get; init; }

    /// <summary>The box around the node's pivot in which particles are born.</summary>
    public Vector2 Area { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (1, 1);

    public (float Min, float Max) Speed { get; init; }

    /// <summary>Degrees: 0 is to the right, 90 upwards.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>A factor on the sprite's own size; above 1 it blurs.</summary>
    public (float Min, float Max) Scale { get; init; } = (1, 1);

    /// <summary>Degrees a second. Particles that spin also start at any angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; init; }

    /// <summary>Tints to draw from.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Over a particle's life from 0 to 1.</summary>
    public Curve Alpha { get; init; } = new(new(0.75f, 1), new(1, 0));

    /// <summary>Over a particle's life from 0 to 1.</summary>
    public Curve? Growth { get; init; }
}

public struct Particle
{
    /// <summary>In world units.</summary>
    public Vector2 Position;
    public float RemainingLifetime;
    public float StartLifetime;
    internal Vector2 Velocity;
    internal float Rotation;
    internal float Spin;
    internal float Scale;
    internal Color Color;
}

/// <summary>Emits and draws particles on the game clock. They move in world space, whatever the node does afterwards.</summary>
public sealed class ParticleSystem(ParticleSettings settings) : Graphic, IUpdatable
{
    private readonly List<Particle> _particles = [];
    private Raster? _raster;
    private bool _emitting;
    private bool _burstDue;
    private float _time;
    private float _owed;

    /// <summary>Raised when the emission is over and the last particle has died.</summary>
    public event Action? Stopped;

    public ParticleSettings Settings => settings;

    public float EmissionRate { get; set; } = settings.Rate;

    public bool IsPlaying => _emitting || _particles.Count > 0;

    internal override bool StaysInBounds => false;

    /// <summary>Particles fly where they will.</summary>
    internal override Rect? Reach(in DrawItem item) => null;

    public void Play() => (_emitting, _burstDue, _time, _owed) = (true, true, -settings.StartDelay, 0);

    /// <summary>Ends the emission; the particles in the air live on.</summary>
    public void Stop() => _emitting = false;

    public void Clear() => SetParticles([]);

    /// <summary>Copies as many particles as fit, and tells how many that were.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        var count = Math.Min(buffer.Length, _particles.Count);
        CollectionsMarshal.AsSpan(_particles)[..count].CopyTo(buffer);
        return count;
    }

    public void SetParticles(ReadOnlySpan<Particle> particles)
    {
        if (_particles.Count + particles.Length > 0)
        {
            Changed();
            Node.Invalidate();
        }

        _particles.Clear();
        _particles.AddRange(particles);
    }

    /// <summary>Particles move on, or are emitted, in the frame under way or the next.</summary>
    public bool IsMoving => IsPlaying && Clock.Moves;

    double IUpdatable.DueIn => Due.While(IsMoving);

    void IUpdatable.OnUpdate()
    {
        if (!IsMoving)
            return;

        Move(Clock.Delta);
        if (_emitting)
            Emit(Clock.Delta);
        Changed();
        Node.Invalidate();
        if (!IsPlaying)
            Stopped?.Invoke();
    }

    internal override void Draw(Painter painter, in DrawItem item)
    {
        var size = settings.Sprite.Size;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var age = 1 - (particle.RemainingLifetime / particle.StartLifetime);
            var matrix = Matrix3x2.CreateScale(particle.Scale * (settings.Growth?.Evaluate(age) ?? 1))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Rotation));
            matrix.Translation = particle.Position * Display.UnitsPerWorld;

            var color = particle.Color.WithAlpha(particle.Color.A * item.Alpha * settings.Alpha.Evaluate(age));
            painter.DrawSprite(ref _raster, settings.Sprite, new Rect(-size / 2, size / 2), matrix, color);
        }
    }

    protected override void OnDeactivated()
    {
        Stop();
        Changed();
        _particles.Clear();
    }

    private static float Draw((float Min, float Max) range) => Chance.Cosmetic(range.Min, range.Max);

    private void Move(float delta)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Velocity *= Math.Max(0, 1 - (settings.Drag * delta));
            particle.Velocity.Y -= settings.Gravity * delta;
            particle.Position += particle.Velocity * (delta / Display.UnitsPerWorld);
            particle.Rotation += particle.Spin * delta;
            particle.RemainingLifetime -= delta;
        }

        _particles.RemoveAll(static particle => particle.RemainingLifetime <= 0);
    }

    private void Emit(float delta)
    {
        var emittingTime = Math.Clamp(_time + delta, 0, settings.Duration) - Math.Clamp(_time, 0, settings.Duration);
        _time += delta;
        if (_time < 0)
            return;

        _owed += ((_burstDue ? settings.Burst : 0) + (EmissionRate * emittingTime)) * (Device.QualityLevel == 0 ? 0.5f : 1);
        for (; _owed >= 0.5f; _owed--)
            _particles.Add(NewParticle());
        (_burstDue, _emitting) = (false, _time < settings.Duration);
    }

    private Particle NewParticle()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Draw(settings.Direction)));
        var lifetime = Draw(settings.Lifetime);
        return new Particle
        {
            Position = Node.LocalToWorld(settings.Area * new Vector2(Chance.Cosmetic(-0.5f, 0.5f), Chance.Cosmetic(-0.5f, 0.5f))),
            Velocity = new Vector2(cos, sin) * Draw(settings.Speed),
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            Rotation = settings.Spin == default ? 0 : Chance.Cosmetic(0, 360),
            Spin = Draw(settings.Spin),
            Scale = Draw(settings.Scale),
            Color = settings.Colors[(int)Chance.Cosmetic(0, settings.Colors.Length) % settings.Colors.Length],
        };
    }
}
