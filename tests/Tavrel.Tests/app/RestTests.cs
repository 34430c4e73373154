using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using SkiaSharp;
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
/// Whatever still has work gets its frames on a still screen, and a screen with nothing to do runs none. After each frame
/// of a rest, every piece of work that the engine asks when it next falls due, and that says it is not due now, is given
/// its turn anyway, as a frame that came now would give it, and must change nothing: one that does claimed rest with work
/// left, and would stand still. The pieces come from the engine's own list, so whatever a later kind of work adds is held
/// to its word too.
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

    public static TheoryData<Type> Kinds => [.. OfTheGame(typeof(IUpdatable))];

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
    public void Each_kind_of_per_frame_component_gets_its_work_done_through_a_rest_and_then_rests(Type kind)
    {
        Assert.True(SetGoing.TryGetValue(kind, out var setGoing), $"Say in {nameof(SetGoing)} how a {kind.Name} gets work.");
        using var game = TestGame.Start();
        game.Run(3);

        setGoing(game);
        var wasBusy = HasWork(kind);
        using var rest = new Rest(game);
        for (var slept = 0.0; slept < RestSpan;)
        {
            slept += rest.Idle();
            wasBusy |= HasWork(kind);
        }

        Assert.True(wasBusy, $"No {kind.Name} had work.");
        Assert.Empty(rest.Idled);
        Assert.All(Running(kind), updatable => Assert.Equal(Due.Never, updatable.DueIn));
    }

    [Theory]
    [MemberData(nameof(Others))]
    public void Other_work_gets_done_through_a_rest_and_then_rests(string work)
    {
        using var game = TestGame.Start();
        game.Run(3);

        var isDone = OtherWork[work]();
        using var rest = new Rest(game);
        for (var slept = 0.0; slept < RestSpan;)
            slept += rest.Idle();

        Assert.Empty(rest.Idled);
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
        using var rest = new Rest(game);
        for (var slept = 0.0; slept < RestSpan && rest.Idled.Count == 0;)
            slept += rest.Idle();

        Assert.True(rest.Idled.Count == 0, $"The {screen} ran frames that showed nothing new for {string.Join(", ", rest.Idled)}.");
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

    /// <summary>
    /// The values that a piece of work holds, down through its structures and collections, and which objects: an object's
    /// own fields, or the static fields of a type whose state it is.
    /// </summary>
    private static string Fingerprint(object owner)
    {
        var text = new StringBuilder();
        if (owner is Type type)
            WriteFields(text, null, type, BindingFlags.Static, depth: 0);
        else
            WriteFields(text, owner, depth: 0);
        return text.ToString();
    }

    private static void WriteFields(StringBuilder text, object value, int depth)
    {
        for (var type = value.GetType(); type is not null && type != typeof(object); type = type.BaseType)
            WriteFields(text, value, type, BindingFlags.Instance, depth);
    }

    private static void WriteFields(StringBuilder text, object? value, Type type, BindingFlags kind, int depth)
    {
        foreach (var field in type.GetFields(kind | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            text.Append(field.Name).Append('=');
            Write(text, field.GetValue(value), depth + 1);
            text.Append(';');
        }
    }

    private static void Write(StringBuilder text, object? value, int depth)
    {
        switch (value)
        {
            case null or Delegate:
                text.Append('-');
                break;
            case string or Enum or decimal:
            case { } when value.GetType().IsPrimitive:
                text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            case IEnumerable items when depth < 4:
                text.Append('[');
                foreach (var item in items)
                {
                    Write(text, item, depth + 1);
                    text.Append(',');
                }

                text.Append(']');
                break;
            case ValueType:
                text.Append('{');
                WriteFields(text, value, depth);
                text.Append('}');
                break;
            default:
                text.Append(value.GetType().Name).Append('#').Append(RuntimeHelpers.GetHashCode(value));
                break;
        }
    }

    /// <summary>
    /// Idles as the window does, and after each frame holds every piece of work to its word. It also keeps each frame that
    /// ran at the host's pace, drew nothing new and moved none of the work that asked for it: a frame that no animation
    /// needed, of which a still screen runs none at all.
    /// </summary>
    private sealed class Rest : IDisposable
    {
        private readonly TestGame _game;
        private SKBitmap? _shown;

        /// <summary>Starts from what the host would see now, before it first sleeps.</summary>
        public Rest(TestGame game)
        {
            _game = game;
            HoldToTheirWord();
        }

        /// <summary>For each idle frame that nothing needed, what said it was due.</summary>
        public List<string> Idled { get; } = [];

        public double Idle()
        {
            // An endless tween that shows nothing is an animation that nobody sees, and needs no frame.
            var asking = Pieces()
                .Where(piece => piece.Piece is { Run: not null, DueIn: < 2 * TestHost.FrameTime, Owner: not Tween { Loops: Tween.Forever } })
                .Select(piece => (piece.Name, piece.Piece.Owner, Before: Fingerprint(piece.Piece.Owner)))
                .ToList();
            var slept = _game.Idle(most: 10);
            if (slept < 2 * TestHost.FrameTime && !Display.NeedsRedraw && asking.TrueForAll(piece => Fingerprint(piece.Owner) == piece.Before))
                Idled.Add(string.Join(" and ", asking.Select(piece => $"{piece.Owner} ({piece.Name})").DefaultIfEmpty("nothing")));

            HoldToTheirWord();
            return slept;
        }

        public void Dispose() => _shown?.Dispose();

        private static List<(string Name, DuePiece Piece)> Pieces() =>
            [.. Runtime.Sources.SelectMany(source => source.Pieces().Select(piece => (source.Name, piece)))];

        /// <summary>
        /// Draws what the host would, and then gives each piece that says it is not due its turn. The drawing is the host's
        /// work, the one with no turn in a frame: while it is not asked for, the window looks as it was last drawn.
        /// </summary>
        private void HoldToTheirWord()
        {
            // What runs on other threads posts its answer as it ends, which no rest can foresee.
            WorkQueue.WaitForAll();
            var pieces = Pieces();
            foreach (var (name, piece) in pieces.Where(piece => piece.Piece.Run is null))
            {
                var picture = _game.Render();
                var same = _shown is null || picture.GetPixelSpan().SequenceEqual(_shown.GetPixelSpan());
                Assert.True(piece.DueIn <= Due.Now || same, $"The window changed, but the {name} said it was due in {piece.DueIn} s.");
                _shown?.Dispose();
                _shown = picture;
            }

            foreach (var (name, piece) in pieces.Where(piece => piece.Piece is { Run: not null, DueIn: > Due.Now }))
            {
                var before = Fingerprint(piece.Owner);
                piece.Run!();
                Assert.False(
                    Display.NeedsRedraw || Fingerprint(piece.Owner) != before,
                    $"{piece.Owner} ({name}) said it was due in {piece.DueIn} s, but still had work.");
            }
        }
    }

    public sealed record Screen(string Name, Action<TestGame> Open)
    {
        public override string ToString() => Name;
    }
}
