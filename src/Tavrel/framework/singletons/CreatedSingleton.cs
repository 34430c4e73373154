/*
 * Creates the one T on first request, under a lock so that two threads cannot both create it. The
 * constructor registers the object as well, so one made directly with new becomes the instance if
 * it is the first.
 */
namespace Tavrel.Framework;

/// <summary>A plain object outside the container that any thread may be the first to ask for.</summary>
public abstract class CreatedSingleton<T>
    where T : CreatedSingleton<T>, new()
{
    private static readonly Lock padlock = new();
    private static volatile T? _instance;

    static CreatedSingleton() => StaticState.OnReset(() => _instance = null);

    /// <summary>
    /// A later copy is only warned about and stays usable, but Instance keeps returning the first.
    /// </summary>
    protected CreatedSingleton()
    {
        if (!IsInstance)
            Log.Warning(Describe(this));
    }

    public static T Instance
    {
        get
        {
            lock (padlock)
                return _instance ??= new T();
        }
    }

    public static bool HasInstance => _instance is not null;

    public bool IsInstance => CheckInstance();

    public static void CreateInstance() => Log.Info(Describe(Instance));

    protected virtual bool CheckInstance() => (_instance ??= (T)this) == this;

    private static string Describe(object instance) => $"{typeof(T).Name} -> CreateInstance -> Instance = {instance}";
}
