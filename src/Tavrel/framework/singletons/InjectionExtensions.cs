/*
 * Registers an object that already exists with a container, as its own type or through
 * BindInterfacesAndSelf, and both ways end in the shared Finish step.
 */
namespace Tavrel.Framework;

public static class InjectionExtensions
{
    public static void BindInstance<T>(T instance, Container container, bool asSingle = true, bool noLazy = true)
        where T : class => Finish(container.Bind(instance), instance, container, asSingle, noLazy);

    public static void BindInterfacesAndSelfTo<T>(T instance, Container container, bool asSingle = true, bool noLazy = true)
        where T : class => Finish(container.BindInterfacesAndSelf(instance), instance, container, asSingle, noLazy);

    private static void Finish(Binding binding, object instance, Container container, bool asSingle, bool noLazy)
    {
        if (asSingle)
            binding.AsSingle();
        if (noLazy)
            binding.Eager();
        // Runs whatever the flags say, so an instance bound with both off is still queued.
        container.QueueForInject(instance);
    }
}
