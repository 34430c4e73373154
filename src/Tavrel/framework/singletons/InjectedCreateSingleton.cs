namespace Tavrel.Framework;

/// <summary>A plain service, created on first use and released when its container is torn down.</summary>
public abstract class InjectedCreateSingleton<T> : ILateDisposable
    where T : InjectedCreateSingleton<T>, new()
{
    private static T? _instance;

    static InjectedCreateSingleton() => StaticState.OnReset(() => _instance = null);

    public static T Instance => _instance ??= new T();

    public static bool HasInstance => _instance is not null;

    public static void BindInstance(Container container, bool asSingle = true, bool noLazy = true) =>
        BindInstance(Instance, container, asSingle, noLazy);

    /// <summary>Binds <see cref="Instance"/> whatever is passed: the container and the static access must never disagree.</summary>
    public static void BindInstance(T instance, Container container, bool asSingle = true, bool noLazy = true) =>
        InjectionExtensions.BindInterfacesAndSelfTo(Instance, container, asSingle, noLazy);

    public virtual void LateDispose()
    {
        if (_instance == this)
            _instance = null;
    }
}
