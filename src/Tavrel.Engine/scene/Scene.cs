namespace Tavrel.Engine;

public enum SceneLoadMode
{
    Single = 0,
    Additive = 1,
}

/// <summary>What a scene is made of: its objects, and the installers that fill its container.</summary>
public sealed record SceneContent(Node Root, params IInstaller[] Installers);

public sealed record SceneDefinition(string Name, Func<SceneContent> Build);

/// <summary>A game, as the engine needs to know it. A scene's place in the list is its build index.</summary>
public sealed record GameDefinition(Func<IReadOnlyList<IInstaller>> ProjectInstallers, IReadOnlyList<SceneDefinition> Scenes);

/// <summary>A loaded scene.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex, Container? parent)
    {
        Name = name;
        BuildIndex = buildIndex;
        Container = new Container(parent);
        Root = Node.CreateRoot(this);
    }

    public string Name { get; }

    /// <summary>-1 for the scene of the objects that survive scene changes.</summary>
    public int BuildIndex { get; }

    public Container Container { get; }

    /// <summary>The canvas-sized parent of everything in the scene.</summary>
    public Node Root { get; }

    internal void Unload()
    {
        Container.Dispose();
        Root.Destroy();
    }
}
