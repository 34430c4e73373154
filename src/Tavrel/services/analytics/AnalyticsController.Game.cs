/*
 * Reports the course of a game: start, continue, finish, tutorial and booster use. Level start and
 * finish go through TrackAtOnce, which also asks AppMetrica to send its buffer; the others take
 * the plain Track path. Start and finish share StartTypeOf, AddLevel, AddLevelCount and
 * AddLevelRandom, so both describe the level under the same parameter names.
 */
using Tavrel.Numbers;
using Tavrel.Player;
using static Tavrel.Analytics.AnalyticsParamsNames;
using static Tavrel.Analytics.EAnalyticsFlags;

namespace Tavrel.Analytics;

// The card game. Level numbers count from 1, as the player sees them.
public sealed partial class AnalyticsController
{
    public static void TrackGameContinue(EGameMode gameMode, EFieldMode fieldMode, EAnalyticsFlags flag = FB_APPM_FIREBASE) =>
        Track(EAnalyticsEvent.GameContinue, flag, info => info.AddPlayerState().AddGameNumber());

    /// <summary>A new game also counts towards <see cref="AnalyticsAdditionalData.LevelNumber"/>.</summary>
    public static void TrackGameStartKorva(bool newGame, int levelNumber, EGameDifficultType diff, EAnalyticsFlags flag = APPM_AF)
    {
        // Counted before the event is built, because AddLevelCount reads this number: with 4 games
        // so far, a new game reports 5 and a continued one 4.
        if (newGame && HasInstance)
            Instance.AdditionalData.LevelNumber++;

        TrackAtOnce(EAnalyticsEvent.level_start, flag, info => info
            .With(StartType, StartTypeOf(newGame))
            .AddPlayerState()
            .AddLevel(levelNumber, diff)
            .AddLevelCount()
            .AddLevelRandom());
    }

    /// <summary><paramref name="progress"/> is the share of the cards that are gone, from 0 to 1.</summary>
    public static void TrackGameFinishKorva(
        bool continuedGame,
        int levelNumber,
        GameData gameData,
        EGameFinishStatus result,
        EGameDifficultType diff,
        float progress,
        EAnalyticsFlags flag = APPM_AF)
    {
        // A game can be lost on its very last card, and 100 would read as a win.
        var percent = Math.Min((int)(progress * 100), result == EGameFinishStatus.lose ? 99 : 100);
        // The cast to int drops the fraction. A progress of 0.5 gives 50 percent, and a full 1
        // gives 99 for lose and 100 for another result. The level count is only read here, since
        // TrackGameStartKorva has already counted a new game.
        TrackAtOnce(EAnalyticsEvent.level_finish, flag, info => info
            .AddLevelCount()
            .With(StartType, StartTypeOf(newGame: !continuedGame))
            .With(ContinueCount, gameData.ReviveCount)
            .With(Result, result.ToString())
            .AddLevel(levelNumber, diff)
            .AddLevelRandom()
            .With(LevelProgress, percent)
            .AddGameDay()
            .With(Score, gameData.Score)
            .With(Time, (int)gameData.Time)
            .With(SoftSpend, gameData.SoftSpend));
    }

    public static void TrackGameTutorStart(
        EGameMode gameMode, EFieldMode fieldMode, int firstNum, EAnalyticsFlags flag = FB_APPM_FIREBASE) =>
        Track(EAnalyticsEvent.TutorStart, flag, info => info.With(StartNumber, firstNum).AddPlayerState().AddGameNumber());

    public static void TrackGameTutorFinish(int score, EGameMode gameMode, EFieldMode fieldMode, EAnalyticsFlags flag = FB_APPM_FIREBASE) =>
        Track(EAnalyticsEvent.TutorFinish, flag, info => info.With(Score, score).AddPlayerState().AddGameNumber());

    /// <summary>
    /// The count of uses is sent as HintNumber, whichever item was used.
    /// </summary>
    public static void TrackUsedBooster(
        FieldConfig? fieldConfig, EInventoryItem itemId, int usedCount, EAnalyticsFlags flag = FB_APPM_FIREBASE) =>
        Track(EAnalyticsEvent.UsedBooster, flag, info => info
            .With(ItemId, itemId.ToString())
            .With(HintNumber, usedCount)
            .AddCoinsBalance());

    /// <summary>
    /// The start event passes newGame as it is and the finish event negates continuedGame, so both
    /// name the same kind of start alike.
    /// </summary>
    private static string StartTypeOf(bool newGame) => newGame ? "new_game" : "continue";
}
