/*
 * Steps the game to set moments while the test switches the local network between up, down and
 * silent, and reads the connection flag at each one.
 */
using Tavrel.Connectivity;
using Tavrel.Sdks.Network;

namespace Tavrel.Tests.Connectivity;

public sealed class ConnectivityTests
{
    [Fact]
    public void The_answer_follows_a_ping_every_twenty_seconds_that_may_take_two()
    {
        var isUp = true;
        using var game = TestGame.Start(new GameSetup
        {
            StopBeforeFirstFrame = true,
            BeforeInjection = it => it.Resolve<LocalNetwork>().IsNetworkUp = () => isUp,
        });
        // Takes a moment on the unscaled clock, not a span, and runs just the difference, so calls
        // must come in rising order.
        bool ConnectedAt(float seconds)
        {
            game.Run(seconds - (float)Clock.UnscaledTime);
            return InternetConectionController.HasConection;
        }

        Assert.False(ConnectedAt(0));
        Assert.True(ConnectedAt(5));

        isUp = false;
        Assert.True(ConnectedAt(19.5f));
        Assert.False(ConnectedAt(20.5f));

        isUp = true;
        Assert.True(ConnectedAt(40.5f));

        // The ping due at about 60 goes unanswered, so the old answer holds at 61.5 and falls by
        // 62.5.
        game.Resolve<LocalNetwork>().IsSilent = true;
        Assert.True(ConnectedAt(61.5f));
        Assert.False(ConnectedAt(62.5f));
    }
}
