using Tavrel.Numbers.Boosters;
using Tavrel.Screens.Achievements;
using Tavrel.Screens.Leaderboard;
using Tavrel.Screens.LuckyWheel;
using Tavrel.Screens.Settings;
using Tavrel.Screens.Shop;

namespace Tavrel.Tests.Support;

/// <summary>The screens at which a player may stop and only look, each reached by the taps that a player would make.</summary>
public static class StillScreens
{
    /// <summary>A player past the tutorial, whose first spin of the wheel is ready. The board fills only where the leaderboard opens.</summary>
    public static readonly GameSetup Setup = new() { Level = 9 };

    public static readonly IReadOnlyDictionary<string, Action<TestGame>> Open = new Dictionary<string, Action<TestGame>>
    {
        ["menu"] = _ => { },
        ["table"] = game => game.StartLevel(),
        ["leaderboard"] = game =>
        {
            game.FillBoard(100);
            TapUntilOpen<UILeaderboardScreen>(game, "MENU_leaderboard");
        },
        ["shop"] = game => TapUntilOpen<UIShopScreen>(game, "MENU_shop"),
        ["wheel"] = game =>
        {
            game.StartLevel();
            TapUntilOpen<UILuckyWheelScreen>(game, nameof(UILuckyWheelButton));

            // There is none without a spin, and then a countdown runs instead.
            game.Button("LUCKY_WHEEL_Spin");
        },
        ["map"] = game =>
        {
            game.StartLevel();
            TapUntilOpen<UIAchievementsScreen>(game, "Achievements");
        },
        ["settings"] = game => TapUntilOpen<UISettingsScreen>(game, "Settings"),
    };

    /// <summary>
    /// Still screens on which the wheel's countdown shows, once the player has spent the free spin: they wake for its ticks,
    /// and redraw it each second.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<TestGame>> Counting = new Dictionary<string, Action<TestGame>>
    {
        ["table-countdown"] = game =>
        {
            SpendTheFreeSpin(game);
            game.Tap("Close");
            game.UntilClosed<UILuckyWheelScreen>();
        },
        ["map-countdown"] = game =>
        {
            Counting!["table-countdown"](game);
            TapUntilOpen<UIAchievementsScreen>(game, "Achievements");
        },
        ["wheel-countdown"] = SpendTheFreeSpin,
    };

    /// <summary>
    /// Spins the wheel from the table until no spin is left, a prize of one more included, and waits until the last prize
    /// is paid and the wait for the next free spin shows.
    /// </summary>
    private static void SpendTheFreeSpin(TestGame game)
    {
        game.StartLevel();
        TapUntilOpen<UILuckyWheelScreen>(game, nameof(UILuckyWheelButton));
        for (var spins = 0; game.Shows("Spin"); spins++)
        {
            Assert.True(spins < 10, "The wheel still offers a spin.");
            game.Tap("LUCKY_WHEEL_Spin");
            game.Run(8);
        }
    }

    private static void TapUntilOpen<T>(TestGame game, string button)
        where T : IScreen
    {
        game.Tap(button);
        game.UntilOpen<T>();
    }
}
