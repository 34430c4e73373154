namespace Tavrel.Engine;

/// <summary>The engine as its host sees it: start a game, feed it frames and notices, stop it.</summary>
public static class Runtime
{
    /// <summary>A stall longer than this (a debugger, a dragged window) does not make the game jump ahead.</summary>
    private const float LongestFrame = 0.25f;

    private static HostSettings? s_host;

    internal static readonly LiveSet<IUpdatable> Updatables = new();
    internal static readonly LiveSet<Component> AwaitingFirstFrame = new();

    public static bool IsRunning => s_host is not null;

    public static bool IsPaused { get; private set; }

    internal static HostSettings Host => s_host ?? throw new InvalidOperationException("The engine is not running.");

    public static void Start(HostSettings host, GameDefinition game)
    {
        if (IsRunning)
            throw new InvalidOperationException("The engine is already running.");

        s_host = host;
        MainThread.Claim();
        Chance.Seed(host.Seed);
        Scenes.Start(game);
    }

    /// <summary>
    /// Runs one frame, in this order: posted work, first-frame hooks, per-frame updates, routines, tweens, the developer
    /// GUI, a pending scene change, layout.
    /// </summary>
    public static void Tick(float elapsed)
    {
        MainThread.Claim();
        Clock.Advance(Math.Clamp(elapsed, 0, LongestFrame));
        MainThread.RunPosted();
        AwaitingFirstFrame.ForEach(static component => component.RunFirstFrame());
        Updatables.ForEach(static updatable => updatable.OnUpdate());
        Routine.StepAll();
        Tween.StepAll();
        Gui.RunPass();
        Scenes.RunPendingLoad();
        LayoutPass.Run();
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        if (paused)
            Pointer.Cancel();
        Notify(component => component.OnApplicationPause(paused));
        Display.Invalidate();
    }

    public static void SetFocus(bool focused) => Notify(component => component.OnApplicationFocus(focused));

    /// <summary>Gives the pause and quit notices, tears everything down and leaves the process ready for a new start.</summary>
    public static void Quit()
    {
        if (!IsRunning)
            return;

        MainThread.Claim();
        SetPaused(true);

        // What is still under way gets its answer, so that its sender can store a failure for the next run.
        WorkQueue.WaitForAll();
        MainThread.RunPosted();
        Notify(component => component.OnQuitting());
        Scenes.Shutdown();
        WorkQueue.WaitForAll();
        Host.Preferences.Save();

        StaticState.Reset();
        Updatables.Clear();
        AwaitingFirstFrame.Clear();
        IsPaused = false;
        s_host = null;
    }

    private static void Notify(Action<Component> notice)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.IsRunning)
                Log.Guard(notice, component);
        }
    }
}
