/*
 * Reshapes linear progress for tweens and curve keys. Apply pins input outside 0 to 1 to the ends,
 * then picks a formula; the mirrored cases call back into it.
 */
namespace Tavrel.Engine;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InCubic,
    OutCubic,
    InBack,
    OutBack,
    OutBounce,
}

public static class EaseExtensions
{
    /// <summary>
    /// Takes InBack below 0 and OutBack above 1: at t = 0.5 they give about -0.088 and 1.088.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress from 0 to 1; both ends are exact.</summary>
    public static float Apply(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.OutSine => float.SinPi(t / 2),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.OutBounce => Bounce(t * 2.75f),
        _ => t,
    };

    /// <summary>
    /// Plays the ease-in backwards and upside down: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Out(Ease easeIn, float t) => 1 - easeIn.Apply(1 - t);

    /// <summary>A fall and three rebounds, each a quarter as high as the one before.</summary>
    private static float Bounce(float x)
    {
        // Each height is the squared distance from peak to segment edge, so neighbours meet at 1:
        // at x = 2, 0.75 + 0.25 and 0.9375 + 0.0625.
        var (peak, height) = x switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + ((x - peak) * (x - peak));
    }
}
