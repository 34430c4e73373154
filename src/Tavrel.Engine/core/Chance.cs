namespace Tavrel.Engine;

/// <summary>The one seeded source of all chance in the game.</summary>
public static class Chance
{
    private static Random s_random = new(0);
    private static Random s_cosmetic = new(0);

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public static float Value => s_random.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : s_random.Next(min, max);

    public static long Range(long min, long max) => max <= min ? min : s_random.NextInt64(min, max);

    public static float Range(float min, float max) => min + ((max - min) * Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Seed(int seed) => (s_random, s_cosmetic) = (new Random(seed), new Random(~seed));

    /// <summary>For effects. How often they draw depends on the frame rate, which must not change what a seed deals.</summary>
    internal static float Cosmetic(float min, float max) => float.Lerp(min, max, s_cosmetic.NextSingle());
}
