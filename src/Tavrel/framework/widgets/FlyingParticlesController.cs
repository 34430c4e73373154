namespace Tavrel.Framework;

/// <summary>Sends a swarm of particles from a screen point to a node, as coins fly to the wallet.</summary>
public sealed class FlyingParticlesController(Node particlesRoot, Func<ParticlesTarget> particlesTarget) : Component
{
    /// <summary>Seconds beyond the emission in which the last particle has surely arrived.</summary>
    private const float FlightTime = 2;

    private readonly Node _particlesRoot = particlesRoot;
    private readonly Func<ParticlesTarget> _particlesTarget = particlesTarget;
    private readonly List<ParticlesTarget> _swarms = [];

    public void ShowFlyAnimation(Vector2 screenPos, Node parentForMoneyFly, Camera? mCamera, int count, float delay = 0) =>
        StartRoutine(FlyRoutine(screenPos, parentForMoneyFly, mCamera, count, delay));

    // Switching the node off ends the routines that would have cleared these away.
    protected override void OnDeactivated()
    {
        _swarms.ForEach(swarm => swarm.Node.Destroy());
        _swarms.Clear();
    }

    private IEnumerator<Wait> FlyRoutine(Vector2 screenPos, Node destination, Camera? camera, int count, float delay)
    {
        yield return Wait.Seconds(delay);

        var swarm = _particlesTarget();
        _swarms.Add(swarm);
        swarm.Node.SetParent(_particlesRoot);
        swarm.Node.WorldPosition = camera?.ScreenToWorld(screenPos) ?? Display.ScreenToWorld(screenPos);
        swarm.SetTarget(destination.WorldPosition);
        swarm.PlayFx(count);
        yield return Wait.Seconds(swarm.FxSumDurationDelay + FlightTime);

        _swarms.Remove(swarm);
        swarm.Node.Destroy();
    }
}
