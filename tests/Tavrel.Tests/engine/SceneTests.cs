/*
 * Follows nodes, components and services through their lives: creation, first frame, scene change,
 * failure and teardown. Probes and the nested service write a line into the shared journal at each
 * hook, and the tests compare the whole list, so a changed order fails as surely as a missing
 * call. Each test starts its own host, because some need a particular game definition and one must
 * dispose the host before it reads the journal.
 */
namespace Tavrel.Tests.Engine;

public sealed class SceneTests
{
    private readonly List<string> _journal = [];

    [Fact]
    public void Hooks_run_in_order_with_parts_before_the_whole()
    {
        using var host = TestHost.StartEmpty();
        var screen = Ui.Group("Screen", Probed("part"), Probed("hidden").Inactive()).Having(new Probe("screen", _journal));
        // Building the tree runs no hooks; they wait until it is spawned.
        Assert.Empty(_journal);

        Scenes.Spawn(screen);
        // Two frames run, yet each first-frame hook may appear only once.
        host.Step(2);
        screen.Destroy();

        Assert.Equal(
            [
                "part created", "part on", "screen created", "screen on", "part first frame", "screen first frame",
                "part off", "screen off", "part destroyed", "screen destroyed",
            ],
            _journal);
        // The inactive child wrote nothing, neither on creation nor on destruction, so its end has
        // to be checked directly.
        Assert.False(screen.Children[1].Exists());
    }

    [Fact]
    public void A_scene_is_composed_before_it_acts_and_torn_down_after_the_quit_notices()
    {
        IInstaller[] project = [new Binder(container => Bind(container, new Service("project", _journal)))];
        var host = TestHost.StartWith(new GameDefinition(() => project, [new SceneDefinition("Only", BuildScene)]));
        // Disposed by hand, since the second half of the expected journal is written during the
        // teardown. The project's service goes last, after the view that was injected with it.
        host.Dispose();

        Assert.Equal(
            [
                "project first", "project second", "project initialised", "view injected", "view created", "view on",
                "view paused", "view quitting", "view off", "view destroyed", "project disposed", "project late",
            ],
            _journal);

        SceneContent BuildScene() => new(Ui.Group("Root").Having(new InjectedProbe("view", _journal)));
    }

    [Fact]
    public void A_held_scene_waits_at_nine_tenths_and_kept_objects_outlive_the_change()
    {
        using var host = TestHost.StartWith(new GameDefinition(() => [], [SceneOf("first"), SceneOf("second")]));
        var kept = Scenes.Spawn(Ui.Group("Kept"));
        Scenes.KeepAcrossScenes(kept);
        Scenes.Unloaded += scene => _journal.Add($"{scene.Name} unloaded");

        var load = Scenes.LoadAsync(1);
        // Holding back activation stops the load at 0.9 with the first scene still active, however
        // many frames pass.
        load.AllowActivation = false;
        host.Step(5);
        Assert.Equal((0.9f, false, 0), (load.Progress, load.IsDone, Scenes.Active.BuildIndex));

        // Drops what the first scene wrote on starting, so the journal holds the change alone: the
        // old scene is gone completely before the new one is created, all in one frame.
        _journal.Clear();
        load.AllowActivation = true;
        host.Step();

        Assert.Equal(["first off", "first destroyed", "first unloaded", "second created", "second on"], _journal);
        Assert.True(load.IsDone && kept.Exists());

        SceneDefinition SceneOf(string name) => new(name, () => new SceneContent(Probed(name)));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        using var host = TestHost.StartEmpty();
        host.AllowExceptions = true;
        var node = Scenes.Spawn(Ui.Group("Node"));
        // Posted work is logged ahead of the tween's failure, as it runs earlier in the frame. The
        // sequence carries on with its next callback after the one that threw.
        MainThread.Post(() => throw new InvalidOperationException("posted"));
        node.Sequence().AppendCallback(() => throw new InvalidOperationException("tween")).AppendCallback(() => _journal.Add("went on"));

        host.Step();

        Assert.Equal(["InvalidOperationException: posted", "InvalidOperationException: tween"], host.Exceptions);
        Assert.Equal(["went on"], _journal);
    }

    [Fact]
    public void A_node_keeps_its_place_on_the_screen_when_asked_to_across_parents()
    {
        using var host = TestHost.StartEmpty();
        var node = Ui.Group("Node").Sized(100, 50).Pin(Anchor.TopLeft, 20, -30);
        Scenes.Spawn(Ui.Layer("Page", node));
        var tilted = Scenes.Spawn(Ui.Group("Tilted").Sized(300, 300).At(200, -100).Rotated(30));
        tilted.Scale = new Vector2(2);
        // The page is 1080 by 1920 around its centre: -540 + 20 gives the left edge, and 960 - 30
        // - 50 the bottom.
        Assert.Equal(new Rect(-520, 880, 100, 50), node.CanvasBounds);

        // The new parent doubles and tilts what it holds, so the node's own scale and rotation
        // must change to cancel that. Keeping only its position would make the bounds about 223
        // wide instead of 100.
        node.SetParent(tilted, keepWorldPose: true);

        Assert.True(Vector2.Distance(new Vector2(-520, 880), node.CanvasBounds.Min) < 0.01f);
        Assert.Equal(100, node.CanvasBounds.Width, precision: 2);
    }

    private static void Bind(Container container, Service service)
    {
        container.BindInterfacesAndSelf(service).AsSingle().Eager();
        // The service was constructed outside the container, so its inject methods are asked for
        // separately.
        container.QueueForInject(service);
    }

    private Node Probed(string name) => Ui.Group(name).Having(new Probe(name, _journal));

    private sealed class Binder(Action<Container> bind) : IInstaller
    {
        public void InstallBindings(Container container) => bind(container);
    }

    private sealed class InjectedProbe(string name, List<string> journal) : Probe(name, journal)
    {
        [Inject]
        private void Initialize(Service service) => Note("injected");
    }

    private sealed class Service(string name, List<string> journal) : IInitializable, IDisposable, ILateDisposable
    {
        public void Initialize() => journal.Add($"{name} initialised");

        public void Dispose() => journal.Add($"{name} disposed");

        public void LateDispose() => journal.Add($"{name} late");

        /// <summary>
        /// The names run against the alphabet, so "first" before "second" shows that inject methods
        /// are called in the order of declaration. This one also receives the very service it
        /// belongs to.
        /// </summary>
        [Inject]
        private void Zeroth(Service self) => journal.Add($"{name} first");

        [Inject]
        private void Another() => journal.Add($"{name} second");
    }
}
