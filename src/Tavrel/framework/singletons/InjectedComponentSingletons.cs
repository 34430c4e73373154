namespace Tavrel.Framework;

/// <summary>A component service that its installer creates and binds as its type and interfaces.</summary>
public abstract class InjectedComponentCreateSingleton<T> : ComponentCreatedSingleton<T>
    where T : InjectedComponentCreateSingleton<T>, new()
{
    public static void BindInstance(Container container, bool asSingle = true, bool noLazy = true) =>
        BindInstance(Instance, container, asSingle, noLazy);

    public static void BindInstance(T instance, Container container, bool asSingle = true, bool noLazy = true) =>
        InjectionExtensions.BindInterfacesAndSelfTo(instance, container, asSingle, noLazy);
}

/// <summary>A component of a scene's template that the scene's installer binds as its type and interfaces.</summary>
public abstract class InjectedComponentSingleton<T> : ComponentSingleton<T>
    where T : InjectedComponentSingleton<T>
{
    public static void BindInstance(Container container, bool asSingle = true, bool noLazy = true) =>
        BindInstance(Instance, container, asSingle, noLazy);

    public static void BindInstance(T instance, Container container, bool asSingle = true, bool noLazy = true) =>
        InjectionExtensions.BindInterfacesAndSelfTo(instance, container, asSingle, noLazy);
}
