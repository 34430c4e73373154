namespace Tavrel.Engine;

/// <summary>
/// The one place where static state is reset. A class that keeps any registers its reset from its static constructor;
/// all of them run when the engine quits, so the game can start again in the same process.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> Resets = [];

    public static void OnReset(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    internal static void Reset()
    {
        Action[] resets;
        lock (Resets)
            resets = [.. Resets];

        foreach (var reset in resets)
            reset();
    }
}
