using Tavrel.Achievements;
using Tavrel.Ads;
using Tavrel.Desktop;
using Tavrel.Notifications;
using Tavrel.Screens.Achievements;
using Tavrel.Screens.Leaderboard;
using Tavrel.Screens.LuckyWheel;
using Tavrel.Sdks.Notifications;

namespace Tavrel.Tests.App;

/// <summary>
/// Whatever still has work gets its frames on a still screen, and a screen with nothing to do runs none. Each rest of the
/// host holds every piece of work to its word (<see cref="RestCheck"/>); these cases give every kind of work some to do.
/// </summary>
public sealed class RestTests
{
    /// <summary>Seconds of sleeps through which each case is followed; enough for any of them to settle.</summary>
    private const double RestSpan = 30;

    private static readonly ParticleSettings Sparks = new(Art.Coin) { Duration = 0.5f, Rate = 20, Speed = (100, 300) };

    /// <summary>How to give each kind of per-frame component of the game some work.</summary>
    private static readonly Dictionary<Type, Action<TestGame>> SetGoing = new()
    {
        [typeof(Animator)] = _ =>
        {
            var node = Scenes.Spawn(Ui.Group("Nodding"));
            var nod = new AnimationState("Nod", 1, progress => node.Rotation = 30 * progress) { Trigger = "nod" };
            node.Add(new Animator(new AnimationState("Still"), nod)).SetTrigger("nod");
        },
        [typeof(ParticleSystem)] = _ => Scenes.Spawn(Ui.Group("Sparks")).Add(new ParticleSystem(Sparks)).Play(),
        [typeof(ParticlesTarget)] = _ =>
        {
            var swarm = Scenes.Spawn(Ui.Group("Swarm").Having(new ParticleSystem(Sparks), out var sparks));
            swarm.Add(new ParticlesTarget(sparks)).PlayFx(20);
        },
        [typeof(ScrollView)] = game =>
        {
            // Pulled by hand, and later moved by a tween, whose move the view reports too.
            var view = Scenes.Spawn(Ui.ScrollView(600, 800, Ui.Group("Rows").Sized(600, 3000)));
            Pull(game, view, 300);
            view.Content.SlideTo(new Vector2(0, 200), 0.3f).SetDelay(4);
        },
        [typeof(Scroller)] = game => Pull(game, Scenes.Spawn(Ui.Group("List").Sized(600, 500).Add(new Scroller())), -200),
        [typeof(UILuckyWheelPointer)] = _ =>
        {
            var ring = Scenes.Spawn(Ui.Group("Ring"));
            Scenes.Spawn(Ui.Group("Pin")).Add(new UILuckyWheelPointer(ring, pegs: 8));
            ring.Rotation = 50;
        },
        [typeof(LocalNotificationsManager)] = _ =>
        {
            NotificationsController.Instance.Activate();
            NotificationsController.Instance.ScheduleLocalNotification(
                "Title", "Subtitle", "Body", TimeSpan.FromSeconds(5), ENotificationCategory.Game);
        },
        [typeof(UIPlaceholderVideo)] = _ => AdsController.ShowRewardedVideo(EAdsPlacement.@default, null),
        [typeof(UIMediationDebugger)] = game =>
        {
            game.Ads.ShowMediationDebugger();
            game.Step();
            game.Ads.RewardedVideos.FailsToLoad = true;
        },
    };

    /// <summary>
    /// Work for the engine that no component of its own does, each of which must get done through a rest: how to set it
    /// going, and then whether it is done.
    /// </summary>
    private static readonly Dictionary<string, Func<Func<bool>>> OtherWork = new()
    {
        ["a tween after a delay"] = () =>
        {
            var node = Coin();
            node.ScaleTo(2, 0.5f).SetDelay(0.7f);
            return () => node.Scale == new Vector2(2);
        },
        ["a yoyo of three loops"] = () =>
        {
            var node = Coin();
            node.RotateTo(20, 0.3f).SetLoops(3, LoopType.Yoyo);
            return () => node.Rotation == 20;
        },
        ["routines' waits"] = () =>
        {
            var node = Coin();
            var routine = node.Get<Canvas>()!.StartRoutine(
                Steps(node, Wait.Seconds(0.4f), Wait.Frame, Wait.RealSeconds(0.3f), Wait.Until(() => true)));
            return () => !routine.IsRunning && node.Rotation == 20;
        },
        ["work posted from another thread"] = () =>
        {
            var node = Coin();
            Task.Run(() => MainThread.Post(() => node.Rotation = 10)).Wait();
            return () => node.Rotation == 10;
        },
    };

    /// <summary>How to open a screen that does not open by itself with a show.</summary>
    private static readonly Dictionary<Type, Action<TestGame>> Openers = new()
    {
        [typeof(UIAchievementInfoScreen)] = _ =>
        {
            UIAchievementsScreen.Instance.Show(UIAchievementsScreen.EPage.ACHIEVEMENTS, UIAchievementsScreen.EPage.ACHIEVEMENTS);
            Scenes.Find<UIAchievementInfoScreen>()!.Show(AchievementsController.Instance.GetAchievements()[0]);
        },
    };

    /// <summary>Each kind, on a running game clock and on one that a full-screen ad stops for a while.</summary>
    public static TheoryData<Type, bool> Kinds
    {
        get
        {
            var kinds = new TheoryData<Type, bool>();
            foreach (var kind in OfTheGame(typeof(IUpdatable)))
            {
                kinds.Add(kind, false);
                kinds.Add(kind, true);
            }

            return kinds;
        }
    }

    public static TheoryData<string> Others => [.. OtherWork.Keys];

    public static TheoryData<Screen> Screens =>
    [
        new Screen("menu", _ => { }),
        new Screen("the deal after Play", game => game.Tap("Play")),
        new Screen("table", game => game.StartLevel()),
        .. OfTheGame(typeof(IScreen)).Select(type => new Screen(type.Name, Openers.GetValueOrDefault(type, _ => Show(type)))),
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_per_frame_component_gets_its_work_done_through_a_rest_and_then_rests(Type kind, bool clockStopped)
    {
        Assert.True(SetGoing.TryGetValue(kind, out var setGoing), $"Say in {nameof(SetGoing)} how a {kind.Name} gets work.");
        using var game = TestGame.Start();
        game.Run(3);

        setGoing(game);
        // An interstitial stops the game clock for a while; where another full-screen ad is up, it stays stopped.
        if (clockStopped && !AdsController.ShowInterstitial(EAdsPlacement.@default))
            Clock.Scale = 0;

        var wasBusy = HasWork(kind);
        for (var slept = 0.0; slept < RestSpan;)
        {
            slept += game.Idle(most: 10);
            wasBusy |= HasWork(kind);
        }

        Assert.True(wasBusy, $"No {kind.Name} had work.");
        Assert.All(Running(kind), updatable => Assert.Equal(Due.Never, updatable.DueIn));
    }

    [Theory]
    [MemberData(nameof(Others))]
    public void Other_work_gets_done_through_a_rest_and_then_rests(string work)
    {
        using var game = TestGame.Start();
        game.Run(3);

        var isDone = OtherWork[work]();
        game.IdleFor(RestSpan);

        Assert.True(isDone(), $"The rest left {work} undone.");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_left_alone_stops_running_frames_and_leaves_no_work_undone(Screen screen)
    {
        using var game = TestGame.Start();
        screen.Open(game);
        game.Step();

        // From the opening on, so that the screen's own animations go through the rest.
        game.IdleFor(RestSpan);
    }

    /// <summary>A coin in plain view, on a canvas of its own.</summary>
    private static Node Coin() => Scenes.Spawn(Ui.Group("Coin", Ui.Image(Art.Coin, 200, 200)).Having(new Canvas(Layers.Popup)));

    /// <summary>Waits for each in turn, and turns the node a little after each.</summary>
    private static IEnumerator<Wait> Steps(Node node, params Wait[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            node.Rotation += 5;
        }
    }

    private static void Show(Type screen)
    {
        var slot = typeof(ScreenSlot<>).MakeGenericType(screen);
        ((IScreen)slot.GetProperty(nameof(ScreenSlot<IScreen>.Instance))!.GetValue(null)!).Show();
    }

    private static IEnumerable<Type> OfTheGame(Type role) =>
        new[] { typeof(Runtime), typeof(LocalNotificationsManager), typeof(TavrelGame), typeof(WindowHost) }
            .SelectMany(assembly => assembly.Assembly.GetTypes())
            .Where(type => type is { IsAbstract: false, IsGenericTypeDefinition: false } && role.IsAssignableFrom(type));

    private static bool HasWork(Type kind) => Running(kind).Any(updatable => updatable.DueIn < Due.Never);

    private static List<IUpdatable> Running(Type kind) =>
        [.. Scenes.FindAll<Component>().Where(component => component.IsRunning && component.GetType() == kind).Cast<IUpdatable>()];

    /// <summary>Pulls a list by hand over a few frames, and lets go while it still moves.</summary>
    private static void Pull(TestGame game, Scrollable list, float distance)
    {
        var at = TestHost.PointOf(list);
        var pointer = new PointerEvent(at, at);
        list.OnBeginDrag(pointer);
        for (var i = 1; i <= 6; i++)
        {
            list.OnDrag(pointer with { Position = at + new Vector2(0, distance * i / 6) });
            game.Step();
        }

        list.OnEndDrag(pointer);
    }

    public sealed record Screen(string Name, Action<TestGame> Open)
    {
        public override string ToString() => Name;
    }
}
