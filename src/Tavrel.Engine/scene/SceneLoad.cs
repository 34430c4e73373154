namespace Tavrel.Engine;

/// <summary>A scene change in progress. The scene is built on one frame and takes over on a later one.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that is built and only waits for its activation.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(int buildIndex, bool atOnce) => (BuildIndex, AtOnce) = (buildIndex, atOnce);

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : Content is null ? 0 : ReadyProgress;

    internal int BuildIndex { get; }

    internal bool AtOnce { get; }

    internal SceneContent? Content { get; set; }
}
