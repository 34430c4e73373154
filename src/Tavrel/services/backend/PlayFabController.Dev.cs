/*
 * Draws the developer controls for login, the test leaderboard, extra score and a previewed place.
 * Each pass draws the controls and acts on what was pressed in it, through the same login, score
 * and loading methods the game uses.
 */
namespace Tavrel.Backend;

// The section on the developer panel.
public sealed partial class PlayFabController
{
    private const int DevColumns = 6;

    private static readonly int[] DevScores = [1, 5, 20, 100, 500];

    /// <summary>Counted from 1, so that 0 is off.</summary>
    private static readonly int[] DevPlaces = [0, 1, 2, 3, 9, 99, 249, 500];

    /// <summary>
    /// Passing -1 as the selection leaves no button chosen, so a result from 0 up is a press in
    /// this pass; null means none.
    /// </summary>
    private static int? PickNumber(string label, int[] numbers)
    {
        Gui.Label(label);
        var picked = Gui.SelectionGrid(-1, Array.ConvertAll(numbers, number => number == 0 ? "off" : number.ToText()), DevColumns);
        return picked < 0 ? null : numbers[picked];
    }

    private void DrawDevGUIContent()
    {
        using (Gui.Horizontal())
        {
            Gui.Label("PlayFab: ");
            if (Gui.Button("Initialize"))
                Login();
        }

        if (GUIExtensions.PrintBoolToggle("LeaderboardTest", DevProperties.LeaderboardTest))
        {
            // The cached rows belong to the statistic used until now. They are cleared before
            // loading, so a failed load leaves none rather than the other board's.
            DevProperties.LeaderboardTest.Value = !DevProperties.LeaderboardTest;
            (CurrentLeaderboardUserStats, PreviousLeaderboardUserStats) = (null, null);
            LoadCurrentPlayerStats();
        }

        if (PickNumber("Add Score:", DevScores) is { } score)
            AddLeaderboardScore(score, upload: true);
        // "off" gives 0 - 1 = -1, which is NoPosition and ends the preview; 1 gives place 0, the
        // first.
        if (PickNumber("Add chests:", DevPlaces) is { } place)
            TestPositionAndShowRewardScreen = place - 1;
    }
}
