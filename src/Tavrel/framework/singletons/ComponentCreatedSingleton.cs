namespace Tavrel.Framework;

/// <summary>A scene component that exists once, and is created on demand until the application quits.</summary>
public abstract class ComponentCreatedSingleton<T> : ComponentSingleton<T>
    where T : ComponentCreatedSingleton<T>, new()
{
    static ComponentCreatedSingleton() => StaticState.OnReset(() => IsQuit = false);

    /// <summary>Teardown code asks <see cref="InstanceOrNull"/> or <see cref="ComponentSingleton{T}.HasInstance"/> instead.</summary>
    public static new T Instance => InstanceOrNull ?? throw new InvalidOperationException($"{typeof(T).Name} is gone.");

    public static new T? InstanceOrNull =>
        ComponentSingleton<T>.InstanceOrNull ?? (IsQuit ? null : Scenes.Spawn(new Node(typeof(T).Name).Add(new T())));

    public static bool IsQuit { get; protected set; }

    public static void CreateInstance() => Log.Info($"{typeof(T).Name} -> CreateInstance -> Instance = {InstanceOrNull}");

    protected override void OnQuitting() => IsQuit = true;
}
