/*
 * Finds objects by type and passes them to marked methods by reflection. Compose drives the start:
 * installers bind, eager bindings are resolved, objects are injected, and only then does
 * Initialize run. Injection, Initialize and the disposal steps go through Log.Guard, while an
 * exception from an installer or an eager binding ends Compose at once.
 */
using System.Reflection;

namespace Tavrel.Engine;

/// <summary>The injection container of the project or of one scene. A scene's container falls back on the project's.</summary>
public sealed class Container(Container? parent) : IDisposable
{
    private static readonly Dictionary<Type, MethodInfo[]> InjectionMethods = [];

    private readonly List<Binding> _bindings = [];
    private readonly List<object> _queued = [];

    public Binding Bind<T>(T instance, params Type[] alsoAs)
        where T : class
    {
        // The own type is T as the caller has it, not the runtime type. The container calls
        // Initialize or Dispose only on an object bound as IInitializable or IDisposable.
        var binding = new Binding(instance, typeof(T), alsoAs);
        _bindings.Add(binding);
        return binding;
    }

    public Binding BindInterfacesAndSelf<T>(T instance)
        where T : class => Bind(instance, instance.GetType().GetInterfaces());

    public void QueueForInject(object instance) => _queued.Add(instance);

    public T Resolve<T>() => (T)Resolve(typeof(T));

    /// <summary>Calls an object's injection methods. One that fails is logged, and the others still run.</summary>
    public void Inject(object instance)
    {
        // The arguments are resolved inside the guard too, so a missing binding skips this method
        // and not the rest.
        foreach (var method in MethodsOf(instance.GetType()))
            Log.Guard(() => method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, ArgumentsOf(method), null));
    }

    /// <summary>Disposes in reverse binding order, so that a service can still use those it was built on.</summary>
    public void Dispose()
    {
        foreach (var disposable in Enumerable.Reverse(BoundAs<IDisposable>()))
            Log.Guard(disposable.Dispose);
        foreach (var binding in _bindings)
        {
            // Tests the instance itself, so unlike IDisposable this interface need not be among
            // the bound types.
            if (binding.Instance is ILateDisposable late)
                Log.Guard(late.LateDispose);
        }

        _bindings.Clear();
    }

    /// <summary>Runs the installers, injects what they queued and then the scene's other components, and initialises.</summary>
    internal void Compose(IEnumerable<IInstaller> installers, IEnumerable<object> sceneComponents)
    {
        foreach (var installer in installers)
            installer.InstallBindings(this);
        foreach (var binding in _bindings.Where(binding => binding.IsEager))
            Resolve(binding.Self);

        // Compares by reference, so an object both queued and in the scene is injected once, in
        // its queue place, and equal but distinct objects each get their turn.
        foreach (var instance in _queued.Union(sceneComponents, ReferenceEqualityComparer.Instance).ToList())
            Inject(instance!);
        _queued.Clear();

        foreach (var initializable in BoundAs<IInitializable>())
            Log.Guard(initializable.Initialize);
    }

    private static MethodInfo[] MethodsOf(Type? type)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // The climb through the base types stops at the engine's own, whose methods are not looked
        // at.
        if (type is null || type == typeof(object) || type.Assembly == typeof(Container).Assembly)
            return [];

        if (!InjectionMethods.TryGetValue(type, out var methods))
        {
            // DeclaredOnly makes each level list its own methods, including private ones that a
            // derived type's list would miss. GetMethods promises no order, hence the sort by
            // token.
            var own = type.GetMethods(Own).Where(method => method.IsDefined(typeof(InjectAttribute), inherit: false));
            InjectionMethods[type] = methods = [.. MethodsOf(type.BaseType), .. own.OrderBy(method => method.MetadataToken)];
        }

        return methods;
    }

    private object[] ArgumentsOf(MethodInfo method) => Array.ConvertAll(method.GetParameters(), each => Resolve(each.ParameterType));

    private List<T> BoundAs<T>() => [.. _bindings.Where(binding => binding.Serves(typeof(T))).Select(binding => (T)binding.Instance)];

    private object Resolve(Type type)
    {
        var matches = _bindings.FindAll(binding => binding.Serves(type));
        // A single binding allows no other match for whichever of its types is asked for,
        // interfaces included. Without one, the latest binding wins.
        if (matches.Count > 1 && matches.Exists(binding => binding.IsSingle))
            throw new InvalidOperationException($"{type.Name} is bound more than once.");

        return matches.Count > 0
            ? matches[^1].Instance
            : parent?.Resolve(type) ?? throw new InvalidOperationException($"Nothing is bound as {type.Name}.");
    }
}
