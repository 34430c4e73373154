using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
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
/// of a rest every per-frame component that the engine lets rest is updated anyway, as a frame would, and must change
/// nothing: one that does claimed rest with work left, and would stand still.
/// </summary>
public sealed class RestTests
{
    /// <summary>Seconds of sleeps through which each case is followed; enough for any of them to settle.</summary>
    private const double RestSpan = 30;

    /// <summary>
    /// Frames in a row that a still screen may run at the host's pace with nothing new to show: half a second, as for the
    /// answer to a ping or the end of a fade on a popup that has gone.
    /// </summary>
    private const int MostIdleFramesInARow = 30;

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
        [typeof(ScrollView)] = game => Pull(game, Scenes.Spawn(Ui.ScrollView(600, 800, Ui.Group("Rows").Sized(600, 3000))), 300),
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

    public static TheoryData<Screen> Screens =>
    [
        new Screen("menu", _ => { }),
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
        for (var slept = 0.0; slept < RestSpan;)
        {
            slept += game.Idle(most: 10);
            wasBusy |= HasWork(kind);
            HoldRestingToTheirWord(game);
        }

        Assert.True(wasBusy, $"No {kind.Name} had work.");
        Assert.All(Running(kind), updatable => Assert.Equal(Due.Never, updatable.DueIn));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_left_alone_stops_running_frames_and_leaves_no_work_undone(Screen screen)
    {
        using var game = TestGame.Start();
        screen.Open(game);
        game.Run(3);

        var (inARow, most) = (0, 0);
        for (var slept = 0.0; slept < RestSpan && most <= MostIdleFramesInARow;)
        {
            var sleep = game.Idle(most: 10);
            slept += sleep;
            inARow = sleep < 2 * TestHost.FrameTime && !Display.NeedsRedraw ? inARow + 1 : 0;
            most = Math.Max(most, inARow);
            HoldRestingToTheirWord(game);
        }

        Assert.True(most <= MostIdleFramesInARow, $"The {screen} ran {most} frames in a row that showed nothing new.");
    }

    private static void Show(Type screen)
    {
        var slot = typeof(ScreenSlot<>).MakeGenericType(screen);
        ((IScreen)slot.GetProperty(nameof(ScreenSlot<IScreen>.Instance))!.GetValue(null)!).Show();
    }

    private static IEnumerable<Type> OfTheGame(Type role) =>
        new[] { typeof(Runtime), typeof(LocalNotificationsManager), typeof(TavrelGame), typeof(FrameLoop) }
            .SelectMany(assembly => assembly.Assembly.GetTypes())
            .Where(type => type is { IsAbstract: false, IsGenericTypeDefinition: false } && role.IsAssignableFrom(type));

    private static bool HasWork(Type kind) => Running(kind).Any(updatable => updatable.DueIn < Due.Never);

    private static List<IUpdatable> Running(Type kind) =>
        [.. Scenes.FindAll<Component>().Where(component => component.IsRunning && component.GetType() == kind).Cast<IUpdatable>()];

    /// <summary>Updates what says it is at rest, and fails if that changes the component or anything on screen.</summary>
    private static void HoldRestingToTheirWord(TestGame game)
    {
        game.Render().Dispose();
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (!component.IsRunning || component is not IUpdatable updatable || updatable.DueIn <= Due.Now)
                continue;

            var before = Fingerprint(component);
            updatable.OnUpdate();
            Assert.False(
                Display.NeedsRedraw || Fingerprint(component) != before,
                $"{component} said it was due in {updatable.DueIn} s, but still had work.");
        }
    }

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

    /// <summary>The values that a component holds, down through its structures and collections, and which objects.</summary>
    private static string Fingerprint(object component)
    {
        var text = new StringBuilder();
        WriteFields(text, component, depth: 0);
        return text.ToString();
    }

    private static void WriteFields(StringBuilder text, object value, int depth)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = value.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Own))
            {
                text.Append(field.Name).Append('=');
                Write(text, field.GetValue(value), depth + 1);
                text.Append(';');
            }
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

    public sealed record Screen(string Name, Action<TestGame> Open)
    {
        public override string ToString() => Name;
    }
}
