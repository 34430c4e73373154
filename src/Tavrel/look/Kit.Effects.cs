/*
 * Builds the flying-coins effect: a root on the effects canvas gets a controller, along with a
 * factory that makes a separate swarm on each call.
 */
namespace Tavrel.Look;

public static partial class Kit
{
    /// <summary>
    /// Shared by all swarms. The alpha curve holds 1 up to 0.92 and then drops to 0.
    /// </summary>
    private static readonly ParticleSettings FlyingCoin = new(Art.Coin)
    {
        Duration = 0.6f,
        Area = new Vector2(120, 80),
        Lifetime = (0.9f, 1.1f),
        Speed = (200, 560),
        Drag = 2.5f,
        Scale = (0.6f, 0.8f),
        Alpha = new Curve(new(0.92f, 1), new(1, 0)),
    };

    /// <summary>The effect of coins that fly, above every popup, to a coins panel.</summary>
    public static FlyingParticlesController FlyingCoins()
    {
        var root = Ui.Group("FlyingCoins").Having(new Canvas(Layers.Effects));
        return root.Add(new FlyingParticlesController(
            root, () => Ui.Group("Swarm").Having(new ParticleSystem(FlyingCoin), out var coins).Add(new ParticlesTarget(coins))));
    }
}
