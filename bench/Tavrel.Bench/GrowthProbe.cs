/*
 * Shows whether long play leaves memory or scene objects behind. Measure keeps one game running,
 * weighs it after 50 levels and again after 450 more, and returns both increases as fractions.
 * Each level in between opens and closes a popup, is won, and passes the victory screen and any ad
 * before the next deal.
 */
using Tavrel.Numbers;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Screens.Achievements;
using Tavrel.Screens.Leaderboard;
using Tavrel.Screens.LuckyWheel;
using Tavrel.Screens.Settings;
using Tavrel.Screens.Shop;

namespace Tavrel.Bench;

internal static class GrowthProbe
{
    /// <summary>
    /// Held as functions, so that each Instance is looked up when its popup's turn comes.
    /// </summary>
    private static readonly Func<IPopupScreen>[] Popups =
    [
        () => UISettingsScreen.Instance,
        () => UIShopScreen.Instance,
        () => UILuckyWheelScreen.Instance,
        () => UIAchievementsScreen.Instance,
        () => UILeaderboardScreen.Instance,
    ];

    /// <summary>How much the managed heap and the number of scene objects have grown from the 50th level to the 500th.</summary>
    public static double[] Measure()
    {
        using var game = Measuring.StartGame();
        game.StartLevel();
        var early = PlayAndWeigh(game, 50);
        var late = PlayAndWeigh(game, 450);
        // A heap that grows from 40 to 42 MB gives 0.05, which is the bound in Report; a shrinking
        // one gives a negative number.
        return [(late.Heap / early.Heap) - 1, (late.Nodes / early.Nodes) - 1];
    }

    private static (double Heap, double Nodes) PlayAndWeigh(TestGame game, int levels)
    {
        for (var i = 0; i < levels; i++)
        {
            // Both level counts are multiples of five, so each popup is opened equally often: 10
            // times before the first weighing and 90 before the second.
            OpenAndClose(game, Popups[i % Popups.Length]());
            game.WinLevel();
            game.UntilOpen<UIGameVictoryScreen>().Hide();
            game.Step(5);
            if (game.IsAdShowing)
                game.CloseAd();
            game.UntilDealt();
            game.Render().Dispose();
            // Emptied at each level, or the gathered events would be weighed as growth.
            game.Events.Clear();
        }

        // Layouts differ in size, so both weighings see the same one.
        var reached = game.Level;
        FieldConfig.SetCurrentLevel(10, EGameMode.CLASSIC);
        game.Session.RestartGame();
        game.Run(5);
        // Restores the progress for the levels still to be played, without dealing again, so the
        // weighing still sees level 10.
        FieldConfig.SetCurrentLevel(reached, EGameMode.CLASSIC);

        GC.Collect();
        // Objects with finalizers are freed only by a collection after these have run, which is
        // why GetTotalMemory is made to collect once more.
        GC.WaitForPendingFinalizers();
        return (GC.GetTotalMemory(forceFullCollection: true), Count(Scenes.Active.Root) + Count(Scenes.Persistent.Root));
    }

    private static void OpenAndClose(TestGame game, IPopupScreen popup)
    {
        popup.Show();
        game.Run(1);
        game.Render().Dispose();
        popup.Hide();
        game.Run(1);
        UIWatchAdsPopup.Loaded?.Hide(animated: false, force: true);
    }

    /// <summary>
    /// Counts the node itself and its descendants: a root with two childless children gives 3.
    /// </summary>
    private static int Count(Node node) => 1 + node.Children.Sum(Count);
}
