/*
 * Tests the map of levels in the achievements popup: where it opens, how scrolling reuses its
 * views, the button back to the current level, and what tapping a point does to a running game.
 * Open starts a game and shows the levels page; Point, Locations and IsInView then read whatever
 * the scene holds at that moment. Levels are stored from zero and shown from one, so stored level
 * 3 is the point for level 4.
 */
using Tavrel.Numbers;
using Tavrel.Screens.Achievements;
using Tavrel.Screens.LevelsMap;
using static Tavrel.Screens.Achievements.UIAchievementsScreen;

namespace Tavrel.Tests.Meta.LevelsMap;

public sealed class LevelsMapTests
{
    private static ScrollView Scroll => Scenes.Find<UILevelsPage>()!.Node.GetInChildren<ScrollView>().Single();

    private static List<UILevelsMapCellItem> Locations => Scenes.FindAll<UILevelsMapCellItem>().FindAll(view => view.IsVisible);

    /// <summary>
    /// The map ends at level 1000, so a player stored at 5000 gets its last point as the current
    /// one.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(11, 12)]
    [InlineData(268, 269)]
    [InlineData(5000, 1000)]
    public void The_map_opens_on_the_current_level(int stored, int shown)
    {
        using var game = Open(stored);

        game.Picture($"levels-map-{shown}");

        Assert.True(IsInView(Point(shown)));
        Assert.Contains(Point(shown).Node.GetInChildren<Image>(), image => image.Sprite == LevelsMapArt.CurrentStone);
        Assert.False(game.Shows("My level"));
    }

    [Fact]
    public void Scrolling_the_whole_map_shows_each_level_in_its_place_with_few_views()
    {
        using var game = Open(500);
        var expected = Scenes.Find<UILevelsPage>()!.GenerateItems(1000, 10).ToList();
        // Sizes grow by 5 from 10 to 45, which makes 220 levels; fifteen locations of 50 add 750,
        // and the last takes the remaining 30, 1000 in all.
        Assert.Equal([10, 15, 20, 25, 30, 35, 40, 45, .. Enumerable.Repeat(50, 15), 30], expected.Select(each => each.LevelItems.Length));
        HashSet<int> seen = [];

        // Opening the popup again between the passes hands every view and point back to the pools.
        foreach (var notches in (int[])[-4, 4, -9])
        {
            UIAchievementsScreen.Instance.Show(EPage.ALL, EPage.LEVELS, animated: false, force: true);
            for (var turn = 0; turn < 40; turn++)
            {
                Pointer.Wheel(TestHost.PointOf(Scroll), notches);
                game.Step(6);
                Assert.InRange(Locations.Count, 1, 3);
                foreach (var view in Locations)
                {
                    // Read from top to bottom and then left to right, the points must give the
                    // levels in order. The first point picks the expected location, and the whole
                    // list is compared with it, so one stale or missing point fails the test.
                    var levels = view.Node.GetInChildren<UILevelCellItem>()
                        .OrderByDescending(point => point.Node.AnchoredPosition.Y)
                        .ThenBy(point => point.Node.AnchoredPosition.X)
                        .Select(point => point.ItemData!)
                        .ToList();
                    var location = expected.Single(each => each.ContainsLevel(levels[0].LevelNumber));
                    Assert.Equal(location.LevelItems, levels);
                    seen.Add(location.LevelsId);
                }
            }
        }

        // 8 + 15 + 1 locations must have been seen. Three views of 50 points each give the upper
        // bound of 150, with inactive points counted too.
        Assert.Equal(24, seen.Count);
        Assert.InRange(Scenes.FindAll<UILevelCellItem>(includeInactive: true).Count, 50, 150);
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(-60)]
    public void A_button_leads_back_to_the_current_level_once_it_is_out_of_view(int notches)
    {
        using var game = Open(30);
        Pointer.Wheel(TestHost.PointOf(Scroll), notches);
        game.Run(1.2f);
        game.Picture("levels-map-away");

        game.Tap("LEVELS_MAP_Current");
        game.Run(2);

        Assert.True(IsInView(Point(31)));
        Assert.False(game.Shows("My level"));
        game.Tap(Point(32));
        game.UntilOpen<UIMessageScreen>();
        game.Picture("level-locked");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(4, true)]
    public void Only_the_current_level_deals_anew_and_only_once_while_a_completed_one_leaves_the_game_as_it_was(int shown, bool dealt)
    {
        using var game = TestGame.StartPlaying(Layout.Stack(+4, +1));
        game.Send(+4);
        game.Background(TimeSpan.Zero);
        game.Tap("Achievements");
        game.UntilOpen<UIAchievementsScreen>();

        var point = Point(shown);
        game.Tap(point);
        game.Tap(point);
        game.UntilClosed<UIAchievementsScreen>();
        game.UntilDealt();

        // Level 4 is the current one. Two taps on it start just one more game, with the result
        // back at 10 and no saved game; a tap on level 1 or 2 keeps the 14 reached by sending +4,
        // and the save.
        Assert.Equal((dealt ? 2 : 1, dealt ? 10 : 14, 3), (game.Count(EAppEvent.GAME_START), game.Result, game.Level));
        Assert.Equal(!dealt, GameDataController.LoadData(EGameMode.CLASSIC) is not null);
        game.WinLevel();
    }

    private static TestGame Open(int level)
    {
        var game = TestGame.Start(new GameSetup { Level = level });
        UIAchievementsScreen.Instance.Show(EPage.ALL, EPage.LEVELS);
        game.Run(0.6f);
        return game;
    }

    /// <summary>
    /// Throws unless exactly one visible point has the number, so the level's location must be on
    /// show first.
    /// </summary>
    private static UILevelCellItem Point(int shown) =>
        Locations.SelectMany(view => view.Node.GetInChildren<UILevelCellItem>()).Single(point => point.ItemData?.LevelNumber == shown - 1);

    private static bool IsInView(UILevelCellItem point) => Scroll.Node.CanvasBounds.Contains(point.Node.CanvasBounds.Center);
}
