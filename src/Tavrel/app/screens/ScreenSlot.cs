namespace Tavrel.Screens;

/// <summary>Where the one screen of a type is registered.</summary>
internal static class ScreenSlot<T>
    where T : IScreen
{
    private static T? _instance;

    static ScreenSlot() => StaticState.OnReset(() => _instance = null);

    /// <summary>The screen, loaded from its placeholder if this is the first time it is needed.</summary>
    public static T Instance => Loaded
        ?? Scenes.Find<T>()
        ?? Scenes.Find<ScreenPlaceholder<T>>()?.Load()
        ?? throw new InvalidOperationException($"No scene holds a {typeof(T).Name}.");

    /// <summary>The screen if it is there already; for hiding it or asking about it without loading it.</summary>
    public static T? Loaded => _instance.Exists() ? _instance : null;

    public static void Register(T screen) => _instance = Loaded ?? screen;

    public static void Release(T screen)
    {
        if (_instance == screen)
            _instance = null;
    }
}

/// <summary>Stands in a scene for a screen, which is loaded from the resources as its child and dies with it.</summary>
public sealed class ScreenPlaceholder<T>(string resourcesPath) : Component
    where T : IScreen
{
    private readonly string _resourcesPath = resourcesPath;

    public T? Load()
    {
        var screen = Resources.Load<T>(_resourcesPath);
        screen?.Node.SetParent(Node);
        return screen;
    }
}
