/*
 * Pulls the particles of a running system to a world point by rewriting their positions on each
 * update. SetTarget gives the point and PlayFx starts a fresh emission; updates then do their work
 * only while the system is moving.
 */
namespace Tavrel.Framework;

/// <summary>Draws a system's particles towards a point, ever faster as they age.</summary>
public sealed class ParticlesTarget(ParticleSystem system) : Component, IUpdatable
{
    private const int minParticles = 0;
    private const int maxParticles = 50;
    private const float FreeAge = 0.3f;

    private readonly ParticleSystem particleSystem = system;
    private readonly Particle[] array = new Particle[200];
    private Vector2 targetPosition;

    public float FxSumDurationDelay => particleSystem.Settings.Duration + particleSystem.Settings.StartDelay;

    /// <summary>Sets the world position that the particles fly to.</summary>
    public void SetTarget(Vector2 position) => targetPosition = position;

    public void PlayFx(int count)
    {
        // The count is used as an emission rate, not as a number of particles, and is held to the
        // range: 80 gives 50, and -3 gives 0.
        particleSystem.EmissionRate = Math.Clamp(count, minParticles, maxParticles);
        particleSystem.Clear();
        particleSystem.Play();
    }

    double IUpdatable.DueIn => Due.While(particleSystem.IsMoving);

    void IUpdatable.OnUpdate()
    {
        if (!particleSystem.IsMoving)
            return;

        var particles = array.AsSpan(0, particleSystem.GetParticles(array));
        foreach (ref var particle in particles)
        {
            var age = 1 - (particle.RemainingLifetime / particle.StartLifetime);
            // Up to age 0.3 a particle flies freely. After that each update covers age to the
            // sixth power of the distance still left: about 0.016 of it at age 0.5, 0.53 at 0.9,
            // and all of it at 1.
            if (age > FreeAge)
                particle.Position = Vector2.Lerp(particle.Position, targetPosition, MathF.Pow(age, 6));
        }

        particleSystem.SetParticles(particles);
    }
}

/// <summary>Keeps a reference to the particle system on its node.</summary>
public sealed class ParticlesManaging : Component
{
    /// <summary>
    /// Null until OnCreated has looked it up.
    /// </summary>
    public ParticleSystem? _particleSystem;

    protected override void OnCreated() => _particleSystem = Node.Get<ParticleSystem>();
}
