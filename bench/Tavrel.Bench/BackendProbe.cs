using Tavrel.Backend;
using Tavrel.Sdks.Backend;

namespace Tavrel.Bench;

internal static class BackendProbe
{
    private const int Players = 100_000;

    /// <summary>The median milliseconds for the top hundred and the own place, which is the last and so the dearest to find.</summary>
    public static double[] Measure()
    {
        using var game = Measuring.StartGame();
        game.FillBoard(Players);
        game.Ask(game.Backend, TestGame.AddScore(1));

        var top = new LeaderboardRequest(PlayFabController.LeaderboardWeeklyName, 100, null, new ProfileConstraints(true, true));
        var times = Enumerable.Range(0, 21).Select(_ => Measuring.Milliseconds(() =>
        {
            game.Ask(game.Backend, top);
            game.Ask(game.Backend, top with { MaxResultsCount = 1, AroundPlayer = true });
        }));
        return [times.Percentile(0.5)];
    }
}
