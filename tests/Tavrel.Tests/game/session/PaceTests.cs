using Tavrel.Numbers.Screens.Game;

namespace Tavrel.Tests.Game.Session;

/// <summary>The waits that set the pace of a game, measured on the game clock.</summary>
public sealed class PaceTests
{
    private static readonly Dictionary<string, Pace> Paces = new()
    {
        ["victory popup after the last card lands"] = Popup<UIGameVictoryScreen>(2.0f, last: +1),
        ["lose popup after the deciding card lands"] = Popup<UIGameLoseScreen>(1.7f, last: +2),
        ["landing after the tap, with the timings' own defaults"] =
            new(0.8f, game => Wait(game, () => Release(game, game.Card(+9)), () => true, () => Landings(game) == 1)),
        ["loading bar, with nothing ready, at 0.4"] = new(1.2f, game => Bar(game, 0.4f)),
        ["loading bar, with nothing ready, at 0.8"] = new(2.2f, game => Bar(game, 0.8f)),
        ["loading bar, with nothing ready, at 1.0"] = new(2.4f, game => Bar(game, 1.0f)),
    };

    public static TheoryData<string> Moments => [.. Paces.Keys];

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_game_keeps_its_pace(string moment)
    {
        var pace = Paces[moment];
        var setup = Layout.Stack(+9, pace.Under);
        using var game = TestGame.StartPlaying(setup with { Assets = () => [.. setup.Assets!(), new TweenVariablesConfig()] });

        Assert.InRange(pace.Measure(game), pace.Seconds - 0.001, pace.Seconds + (2.5 * TestHost.FrameTime));
    }

    /// <summary>How long a wait lasts, and how to measure it on a table of +9 over <see cref="Under"/>.</summary>
    private sealed record Pace(float Seconds, Func<TestGame, double> Measure)
    {
        public int Under { get; init; } = +1;
    }

    /// <summary>From the landing of the last card until the popup shows; +9 and +1 win, +9 and +2 lose.</summary>
    private static Pace Popup<T>(float seconds, int last)
        where T : IScreen =>
        new(seconds, game => Wait(game, () => Play(game, last), () => Landings(game) == 2, () => !game.IsClosed<T>())) { Under = last };

    private static int Landings(TestGame game) => game.Count(EAppEvent.GAME_MOVE_END);

    /// <summary>The time from the frame in which <paramref name="from"/> comes true until the one in which <paramref name="to"/> does.</summary>
    private static double Wait(TestGame game, Action act, Func<bool> from, Func<bool> to)
    {
        act();
        game.Until(from);
        var start = Clock.Time;
        game.Until(to);
        return Clock.Time - start;
    }

    /// <summary>Sends the first card, and taps the deciding one without waiting for it.</summary>
    private static void Play(TestGame game, int last)
    {
        game.Send(+9);
        game.Tap(game.Card(last));
    }

    /// <summary>Presses first, so that the card sets off at the release, in this frame.</summary>
    private static void Release(TestGame game, UICard card)
    {
        Pointer.Press(TestHost.PointOf(card));
        game.Step();
        Pointer.Release(TestHost.PointOf(card));
    }

    /// <summary>The time until the bar reports the progress, when neither the scene nor the services ever get ready.</summary>
    private static double Bar(TestGame game, float progress)
    {
        var reported = 0f;
        var start = Clock.Time;
        var never = () => false;
        RoutineExecutor.GlobalExecute(LoadingController.FillBar(LoadingController.Waiters(never, never, never), value => reported = value));
        game.Until(() => reported >= progress - 0.001f);
        return Clock.Time - start;
    }
}
