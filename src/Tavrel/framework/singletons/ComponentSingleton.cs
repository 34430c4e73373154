namespace Tavrel.Framework;

/// <summary>A scene component that exists once. It is found in the scene, never created; a second copy destroys itself.</summary>
public abstract class ComponentSingleton<T> : Component
    where T : ComponentSingleton<T>
{
    private static T? _instance;

    static ComponentSingleton() => StaticState.OnReset(() => (_instance, IsDontDestroy) = (null, false));

    /// <summary>For callers that cannot run without it; the others ask <see cref="InstanceOrNull"/>.</summary>
    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"No scene holds a {typeof(T).Name}.");

    public static T? InstanceOrNull => HasInstance ? _instance : _instance = Scenes.Find<T>();

    /// <summary>Whether a live one is registered. This never searches.</summary>
    public static bool HasInstance => _instance.Exists();

    public static bool IsDontDestroy { get; protected set; }

    public bool IsInstance => CheckInstance();

    protected override void OnCreated()
    {
        if (!IsInstance)
            Node.Destroy();
    }

    protected virtual bool CheckInstance()
    {
        if (!HasInstance && !IsDestroyed)
            _instance = (T)this;
        return _instance == this;
    }

    protected virtual void SetDontDestroy()
    {
        Scenes.KeepAcrossScenes(Node);
        IsDontDestroy = true;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }
}
