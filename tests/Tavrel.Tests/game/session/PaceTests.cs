using System.Globalization;
using Tavrel.Numbers.Screens.Game;

namespace Tavrel.Tests.Game.Session;

/// <summary>The waits that set the pace of a game, measured on the game clock.</summary>
public sealed class PaceTests
{
    [Theory]
    [InlineData("victory popup after the last card lands", 2.0f)]
    [InlineData("lose popup after the deciding card lands", 1.7f)]
    [InlineData("landing after the tap, with the timings' own defaults", 0.8f)]
    [InlineData("loading bar, with nothing ready, at 0.4", 1.2f)]
    [InlineData("loading bar, with nothing ready, at 0.8", 2.2f)]
    [InlineData("loading bar, with nothing ready, at 1.0", 2.4f)]
    public void The_game_keeps_its_pace(string moment, float seconds)
    {
        var setup = Layout.Stack(+9, moment.StartsWith("lose") ? +2 : +1);
        using var game = TestGame.StartPlaying(setup with { Assets = () => [.. setup.Assets!(), new TweenVariablesConfig()] });
        var landings = () => game.Count(EAppEvent.GAME_MOVE_END);

        var elapsed = moment.Split(' ')[0] switch
        {
            "victory" => Wait(game, () => Play(game, +1), () => landings() == 2, () => !game.IsClosed<UIGameVictoryScreen>()),
            "lose" => Wait(game, () => Play(game, +2), () => landings() == 2, () => !game.IsClosed<UIGameLoseScreen>()),
            "landing" => Wait(game, () => Release(game, game.Card(+9)), () => true, () => landings() == 1),
            _ => Bar(game, float.Parse(moment[^3..], CultureInfo.InvariantCulture)),
        };

        Assert.InRange(elapsed, seconds - 0.001, seconds + (2.5 * TestHost.FrameTime));
    }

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
