/*
 * The page shows a hint until a first model exists, then its buttons and a difficulty toggle. Win,
 * Lose and the level skips call the same methods as real play, so their guards still apply:
 * without a running game, Win and Lose do nothing.
 */
namespace Tavrel.Numbers.Screens.Game;

// The game's page on the developer panel.
public sealed partial class UIGameController
{
    private static readonly (string Label, int Levels)[] LevelSkips = [("1lvl", 1), ("3lvl", 3), ("5lvl", 5), ("10lvl", 10)];

    /// <summary>
    /// A reset of static state turns the switch off again, so it does not carry over.
    /// </summary>
    static UIGameController() => StaticState.OnReset(() => SlowCards = false);

    /// <summary>A developer switch that drags out the cards' moves.</summary>
    public static bool SlowCards { get; set; }

    /// <summary>
    /// Created on first use and then kept, so registering and unregistering concern the same
    /// section.
    /// </summary>
    private DevSection DevPage => field ??= new DevSection(EDevGroup.GAME, Node.Name, DrawDevGUIContent) { DrawInstead = DrawDevGUI };

    private void DrawDevGUI()
    {
        if (FieldController is null)
        {
            Gui.Label("start the game");
            return;
        }

        DevPage.DrawDevGUI();
        // A property cannot be passed by reference, so a local copy is edited and written back
        // when the toggle reports a change.
        var difficulty = FieldController.DifficultType;
        if (GUIExtensions.PrintEnumToggle("GameMode:", ref difficulty, width: 4))
            FieldController.DifficultType = difficulty;
    }

    private void DrawDevGUIContent()
    {
        SlowCards = Gui.Toggle(SlowCards, "Slow cards");
        using (Gui.Horizontal())
        {
            if (Gui.Button("Win"))
                OnWin();
            if (Gui.Button("Lose"))
                OnLose();
            if (Gui.Button("GetProgress"))
                Log.Info(FormattableString.Invariant($"Level progress -{FieldController?.GetLevelProgress()}"));
        }

        using (Gui.Horizontal())
        {
            foreach (var (label, levels) in LevelSkips)
            {
                if (Gui.Button(label))
                    SkipLevels(levels);
            }
        }

        using (Gui.Horizontal())
        {
            if (Gui.Button("Add MAX"))
                Table.MaxHolder.OnUse();
            if (Gui.Button("Add MIN"))
                Table.MinHolder.OnUse();
        }

        if (Gui.Button("Revive1"))
            UIRevive1Screen.Instance.Show(onClose: OnLose, onWatchAd: OnRevive1);
    }

    private void SkipLevels(int levels)
    {
        // The level is stored before the restart, which lays out the stored level: from 4, "3lvl"
        // stores 7. Without a running game the restart does nothing, but the stored level has
        // still moved.
        FieldConfig.SetCurrentLevel(FieldConfig.GetCurrentLevel(EGameMode.CLASSIC) + levels, EGameMode.CLASSIC);
        RestartGame();
    }
}
