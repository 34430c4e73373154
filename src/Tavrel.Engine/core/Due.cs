namespace Tavrel.Engine;

/// <summary>
/// When something next needs a frame, in real seconds from the last one: <see cref="Now"/> for the next frame,
/// <see cref="Never"/> when only a change from outside (input, posted work, another frame's doing) could give it any.
/// </summary>
public static class Due
{
    public const double Now = 0;

    public const double Never = double.PositiveInfinity;

    /// <summary>Seconds on the game clock, as they pass at its present scale; never while it stands still.</summary>
    public static double InGameSeconds(double seconds) => Clock.Scale > 0 ? Math.Max(0, seconds) / Clock.Scale : Never;

    public static double InRealSeconds(double seconds) => Math.Max(0, seconds);

    /// <summary>A moment of the wall clock, in UTC.</summary>
    public static double AtUtc(DateTime utc) => InRealSeconds(Clock.SecondsUntil(utc) + Clock.SinceFrame);

    /// <summary>Now while <paramref name="busy"/> holds, else never.</summary>
    public static double While(bool busy) => busy ? Now : Never;
}
