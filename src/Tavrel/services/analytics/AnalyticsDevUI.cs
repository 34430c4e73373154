/*
 * Draws a label and a button in the developer UI; a press takes the controller's statistics object
 * and writes its values to the log as one block of text. The values are read at the moment of the
 * press, so each print is a fresh snapshot.
 */
namespace Tavrel.Analytics;

/// <summary>The developer section that prints the statistics to the log.</summary>
public sealed class AnalyticsDevUI() : DevPage<AnalyticsDevUI>(EDevGroup.SDK, "Analytics")
{
    protected override void DrawDevGUIContent()
    {
        Gui.Label("AdditionalData:");
        // The controller is looked up only on a press, so drawing the page does not need its
        // instance.
        if (Gui.Button("Print data"))
            PrintData(AnalyticsController.Instance.AdditionalData);
    }

    private static void PrintData(AnalyticsAdditionalData data)
    {
        // InstallTime and CurrentGameDay are static and therefore read from the type, the others
        // from the object. The blank last line ends the text with a line break, so the closing
        // quote in the log stands on a line of its own.
        var text = $"""
            InstallTime: {AnalyticsAdditionalData.InstallTime:G}
            CurrentGameDay: {AnalyticsAdditionalData.CurrentGameDay}
            SessionNumber: {data.SessionNumber}
            SessionStartTime: {data.SessionStartTime:G}
            LevelNumber: {data.LevelNumber}
            GamesNumber: {data.GamesNumber}
            GamesInCurrentSessionStarted: {data.GamesInCurrentSessionStarted}
            SessionNumberPerDay: {data.SessionNumberPerDay}
            FirstSessionPerDayStartTime: {data.FirstSessionPerDayStartTime:G}
            RewardedNumber: {data.RewardedNumber}
            InterNumber: {data.InterNumber}
            BackgroundFromAds: {data.BackgroundFromAds}
            BoosterUsedInSession: {data.BoosterUsedInSession}
            InterShowLastTime: {data.InterShowLastTime}
            RewardedShowLastTime: {data.RewardedShowLastTime}
            MoveEndedInSession: {data.MoveEndedInSession}
            RotationCanShowCount: {data.RotationCanShowCount}
            LastTimeShowOfferAfterBooster: {data.LastTimeShowOfferAfterBooster}
            LevelsWithoutRewardedAds: {data.LevelsWithoutRewardedAds}
            WinStreak: {data.WinStreak}
            LooseStreak: {data.LooseStreak}

            """;
        Log.Info($"AnalyticsAdditionalData -> PrintData \r\n'{text}'");
    }
}
