using Tavrel.Ads;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Screens.Shop;

namespace Tavrel.Tests.Soak;

/// <summary>
/// Proves that the game is not stuck: from whatever is on screen it closes what is open and presses on, with taps on
/// the buttons that it sees, until a level runs with a card that can be played. It fails, saying what it sees, when a
/// bounded number of taps does not get there.
/// </summary>
public sealed class TableSeeker(TestGame game, Action<string> remember)
{
    private const int MostTaps = 60;

    /// <summary>The way on, in order: away from an ad and the store, out of a popup, on from a game's end, into a level.</summary>
    private static readonly string[] WaysOn =
    [
        "CloseAd", "BUTTON_Cancel", "TUTOR_sum_button", "Close", "POPUP_decline", "BUTTON_Ok", "GAME_VICTORY_button_next", "GAME_LOSE_button_restart",
        "LEADERBOARD_reward_claim", "Back", "Play", "MENU_play",
    ];

    private static readonly List<Node> Hits = [];

    public static bool IsPlayable(TestGame game) =>
        UIGameController.HasInstance
        && game.Session is { IsGame: true, Lose: false }
        && !game.IsAdShowing
        && game.IsClosed<UIFadeScreen>()
        && (game.OpenCards.Exists(card => IsFrontmost(card.Node, TestHost.PointOf(card))) || IsLedByTheTutorial(game));

    /// <summary>The tutorial covers the table, and its hand shows the one move that plays on.</summary>
    private static bool IsLedByTheTutorial(TestGame game) => GameTutorController.IsActive && game.Hand is not null;

    /// <summary>Where a button of this name is on screen and nothing lies on it.</summary>
    public static bool TryFrontmost(TestGame game, string name, out Vector2 point)
    {
        LayoutPass.Run();
        var button = Renderer.VisibleGraphics()
            .Select(graphic => graphic.Node.GetInParents<Button>())
            .LastOrDefault(found => found is not null && found.Node.Name == name && found.Interactable);
        point = button is null ? default : TestHost.PointOf(button);
        return button is not null && IsFrontmost(button.Node, point);
    }

    public static string Describe(TestGame game)
    {
        if (!Runtime.IsRunning)
            return "the program is not running";

        var screens = TestGame.IsInMainScene && UIGameController.HasInstance
            ? $"game {(game.Session.IsGame ? "running" : "not running")}{(game.Session.Lose ? ", lost" : "")}, " +
              $"{game.OpenCards.Count} open cards, result {game.Session.FieldController?.ResultNumber.Number}"
            : $"scene {Scenes.Active.BuildIndex}";
        var buttons = Renderer.VisibleGraphics().Select(graphic => graphic.Node.GetInParents<Button>()).OfType<Button>()
            .Distinct().Select(button => button.Node.Name);
        return $"{screens}; ad {(game.IsAdShowing ? "showing" : "none")}; store sheet {(game.IsOpen<UIStoreSheet>() ? "open" : "closed")}; " +
            $"buttons [{string.Join(", ", buttons)}]; texts [{string.Join(" / ", game.Labels.Select(label => label.Text).Take(30))}]";
    }

    public void Reach()
    {
        for (var taps = 0; taps < MostTaps; taps++)
        {
            if (IsPlayable(game))
                return;

            if (game.IsAdShowing && Scenes.Find<UIPlaceholderAd>() is { Cover.Alpha: 0 })
            {
                game.Step();
                continue;
            }

            TakeOneStep();
            game.Run(0.5f);
        }

        Assert.Fail($"No playable table after {MostTaps} taps on the way on.");
    }

    /// <summary>Taps the first way on that is on screen, if there is one.</summary>
    public void TakeOneStep()
    {
        foreach (var name in WaysOn)
        {
            if (TryFrontmost(game, name, out var point))
            {
                remember($"head for the table: {name}");
                game.Tap(point);
                return;
            }
        }
    }

    private static bool IsFrontmost(Node node, Vector2 point)
    {
        Pointer.Raycast(point, Hits);
        for (var hit = Hits.FirstOrDefault(); hit is not null; hit = hit.Parent)
        {
            if (hit == node)
                return true;
        }

        return false;
    }
}
