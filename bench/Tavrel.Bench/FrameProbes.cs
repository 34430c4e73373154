/*
 * Times whole frames of the running game, from input through update to drawing, in a scene chosen
 * by name. Measure opens the window, starts the game, fits the display to the window's pixels and
 * runs the method of the scene. The scenes send their frames through Frame, which fills the two
 * fields that Measure reads at the end. ChooseTheLargestLevel also serves CoverProbe and must run
 * before the level is started.
 */
using Tavrel.Desktop;
using Tavrel.Numbers;
using Tavrel.Screens.Achievements;
using Tavrel.Screens.Leaderboard;

namespace Tavrel.Bench;

/// <summary>The cost of a whole frame in the real window, update and drawing together, while the most is moving.</summary>
internal sealed class FrameProbes(TestGame game, GameWindow window)
{
    public static readonly string[] Scenes = ["deal", "map", "leaderboard"];

    private const int FrameCount = 1200;

    /// <summary>
    /// Also the frame counter of Deal, whose loop ends on its length.
    /// </summary>
    private readonly List<double> _times = [];
    private int _mostSprites;

    /// <summary>The 99th percentile of the frame time, and the most sprites that a frame showed.</summary>
    public static double[] Measure(string scene, bool software)
    {
        using var system = SdlSystem.Start();
        using var window = GameWindow.Open("Tavrel", Measuring.Window, software);
        using var game = Measuring.StartGame();
        Display.Resize(window.PixelSize.Width, window.PixelSize.Height);
        var probe = new FrameProbes(game, window);
        Action play = scene switch
        {
            "deal" => probe.Deal,
            "map" => probe.ScrollMap,
            "leaderboard" => probe.ScrollLeaderboard,
            _ => throw new UsageException($"There is no scene called {scene}; there are {string.Join(", ", [.. Scenes, "cover"])}."),
        };
        play();
        return [probe._times.Percentile(0.99), probe._mostSprites];
    }

    /// <summary>The level with the most cards.</summary>
    public static void ChooseTheLargestLevel()
    {
        var levels = LevelConfig.Instance;
        // A level weighs as much as the cards of its piles together; of equal levels MaxBy keeps
        // the first.
        var largest = Enumerable.Range(0, levels.Count).MaxBy(level => levels.GetLevelItem(level, out _).DeckDatas.Sum(pile => pile.Cards.Count()));
        FieldConfig.SetCurrentLevel(largest, EGameMode.CLASSIC);
    }

    private void Deal()
    {
        ChooseTheLargestLevel();
        game.StartLevel();
        // Drawn outside Frame, so that the first drawing of the table is not among the times.
        window.Draw(Renderer.Draw);
        // The count is checked only between deals, so the last deal runs to its end and there may
        // be more than 1200 times.
        while (_times.Count < FrameCount)
        {
            Frame(() => game.Session.RestartGame());
            // Waiting for the cards to rest gives each restart a finished deal to begin from.
            while (!game.Table.Cards.All(card => card.IsAtRest))
                Frame();
        }
    }

    private void ScrollMap()
    {
        game.StartLevel();
        UIAchievementsScreen.Instance.Show(UIAchievementsScreen.EPage.ALL, UIAchievementsScreen.EPage.LEVELS);
        // With this value frame / turnAfter stays 0, so the map scrolls one way throughout.
        Scroll(turnAfter: FrameCount);
    }

    private void ScrollLeaderboard()
    {
        game.FillBoard(100);
        UILeaderboardScreen.Instance.Show();
        // Turns every 300 frames: 0 to 299 go one way, 300 to 599 back, and so on.
        Scroll(turnAfter: FrameCount / 4);
    }

    private void Scroll(int turnAfter)
    {
        // The screen has time to open, and is drawn once, before any frame is timed.
        game.Run(2);
        window.Draw(Renderer.Draw);
        var middle = new Vector2(Display.Width, Display.Height) / 2;
        for (var frame = 0; frame < FrameCount; frame++)
            Frame(() => Pointer.Wheel(middle, frame / turnAfter % 2 == 0 ? -0.2f : 0.2f));
    }

    private void Frame(Action? input = null)
    {
        _times.Add(Measuring.Milliseconds(() =>
        {
            input?.Invoke();
            Runtime.Tick(TestHost.FrameTime);
            window.Draw(Renderer.Draw);
        }));
        // Counted outside the timed action, so that the count costs no frame anything, and only on
        // every 20th frame, so a short peak between two counts can be missed.
        if (_times.Count % 20 == 0)
            _mostSprites = Math.Max(_mostSprites, Renderer.VisibleGraphics().Count);
    }
}
