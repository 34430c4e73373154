namespace Tavrel.Engine;

/// <summary>The active scene, the objects that outlive it, and the change from one scene to the next.</summary>
public static class Scenes
{
    private static GameDefinition? s_game;
    private static Scene? s_persistent;
    private static Scene? s_active;
    private static SceneLoad? s_pending;

    static Scenes() => StaticState.OnReset(() =>
    {
        (s_game, s_persistent, s_active, s_pending) = (null, null, null, null);
        (Loaded, Unloaded, ActiveChanged) = (null, null, null);
    });

    public static event Action<Scene, SceneLoadMode>? Loaded;

    /// <summary>Raised before anything of the next scene is injected or created.</summary>
    public static event Action<Scene>? Unloaded;

    public static event Action<Scene, Scene>? ActiveChanged;

    /// <summary>The scene that new objects join; the persistent one while the project is being composed.</summary>
    public static Scene Active => s_active ?? Persistent;

    /// <summary>Holds the project's container and whatever survives scene changes.</summary>
    public static Scene Persistent => s_persistent ?? throw new InvalidOperationException("The engine is not running.");

    internal static bool IsLoading => s_pending is not null;

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public static void Load(int buildIndex) => Request(new SceneLoad(buildIndex, atOnce: true));

    public static SceneLoad LoadAsync(int buildIndex) => Request(new SceneLoad(buildIndex, atOnce: false));

    /// <summary>Brings a template to life in the active scene.</summary>
    public static T Spawn<T>(T element)
        where T : IElement
    {
        element.Node.SetParent(Active.Root);
        return element;
    }

    public static void KeepAcrossScenes(Node node) => node.SetParent(Persistent.Root);

    /// <summary>The first component of a type on a node that is switched on.</summary>
    public static T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) =>
        [.. s_persistent?.Root.GetInChildren<T>(includeInactive) ?? [], .. s_active?.Root.GetInChildren<T>(includeInactive) ?? []];

    internal static void Start(GameDefinition game)
    {
        s_game = game;
        s_persistent = new Scene("Persistent", -1, null);
        s_persistent.Container.Compose(game.ProjectInstallers(), []);
        Load(0);
        RunPendingLoad();
    }

    internal static void RunPendingLoad()
    {
        if (s_pending is not { } load)
            return;

        var definition = s_game!.Scenes[load.BuildIndex];
        var wasBuilt = load.Content is not null;
        load.Content ??= definition.Build();
        if (!load.AtOnce && !(wasBuilt && load.AllowActivation))
            return;

        s_pending = null;
        Activate(new Scene(definition.Name, load.BuildIndex, Persistent.Container), load.Content);
        load.IsDone = true;
    }

    internal static void Shutdown()
    {
        s_active?.Unload();
        s_active = null;
        s_persistent?.Unload();
    }

    private static SceneLoad Request(SceneLoad load)
    {
        // A load that is overtaken counts as done, so that nobody waits for it for ever.
        s_pending?.IsDone = true;
        return s_pending = load;
    }

    private static void Activate(Scene scene, SceneContent content)
    {
        var previous = s_active;
        previous?.Unload();
        s_active = scene;
        if (previous is not null)
            Log.Guard(() => Unloaded?.Invoke(previous));

        content.Root.SetDormant(true);
        content.Root.SetParent(scene.Root);
        scene.Container.Compose(content.Installers, content.Root.GetInChildren<Component>(includeInactive: true));
        content.Root.SetDormant(false);

        if (previous is not null)
            Log.Guard(() => ActiveChanged?.Invoke(previous, scene));
        Log.Guard(() => Loaded?.Invoke(scene, SceneLoadMode.Single));
    }
}
