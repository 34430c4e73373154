namespace Tavrel.Engine;

/// <summary>A component that sets the size or place of its node or of that node's children.</summary>
public interface ILayout
{
    void Arrange();
}

/// <summary>Lets every running layout arrange itself until nothing changes any more.</summary>
public static class LayoutPass
{
    /// <summary>Each round settles at least one more level of nesting.</summary>
    private const int MostRounds = 8;

    internal static readonly LiveSet<ILayout> Layouts = new();

    private static bool s_isStale;

    static LayoutPass() => StaticState.OnReset(Layouts.Clear);

    /// <summary>Something has changed a size or a place since the last pass.</summary>
    internal static bool IsStale => s_isStale;

    /// <summary>Runs at the end of every frame. Call it sooner to read a size that depends on a change just made.</summary>
    public static void Run()
    {
        for (var round = 0; s_isStale && round < MostRounds; round++)
        {
            s_isStale = false;
            Layouts.ForEach(static layout => layout.Arrange());
        }
    }

    internal static void Invalidate()
    {
        s_isStale = true;
        Display.Invalidate();
    }
}
