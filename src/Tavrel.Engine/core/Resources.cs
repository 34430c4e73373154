namespace Tavrel.Engine;

/// <summary>Templates and assets by path, and configuration assets by type.</summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> Makers = [];
    private static readonly List<object> Assets = [];

    static Resources() => StaticState.OnReset(() =>
    {
        Makers.Clear();
        Assets.Clear();
    });

    public static void Register(string path, Func<object> make) => Makers[path] = make;

    /// <summary>Makes a fresh copy of the resource at a path, or gives null when there is none of that type.</summary>
    public static T? Load<T>(string path)
        where T : class => Makers.TryGetValue(path, out var make) ? make() as T : null;

    public static void AddAsset(object asset) => Assets.Add(asset);

    public static IEnumerable<T> FindAssets<T>() => Assets.OfType<T>();
}
