namespace Tavrel.Framework;

/// <summary>A configuration asset: the first loaded one of its type, bound as that type only.</summary>
public abstract class InjectedConfigSingleton<T> : ILateDisposable
    where T : InjectedConfigSingleton<T>
{
    private static T? _instance;

    static InjectedConfigSingleton() => StaticState.OnReset(() => _instance = null);

    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"No {typeof(T).Name} is loaded.");

    public static T? InstanceOrNull => _instance ??= ConfigAssetExtensions.GetConfigFile<T>();

    public static bool HasInstance => _instance is not null;

    public static void BindInstance(Container container, bool asSingle = true, bool noLazy = true) =>
        InjectionExtensions.BindInstance(Instance, container, asSingle, noLazy);

    /// <summary>Counts the asset as loaded and binds <see cref="Instance"/>, which is an earlier one if there is any.</summary>
    public static void BindInstance(T instance, Container container, bool asSingle = true, bool noLazy = true)
    {
        Resources.AddAsset(instance);
        BindInstance(container, asSingle, noLazy);
    }

    public virtual void LateDispose()
    {
        if (_instance == this)
            _instance = null;
    }
}

public static class ConfigAssetExtensions
{
    public static T? GetConfigFile<T>()
        where T : class => Resources.FindAssets<T>().FirstOrDefault();
}
