/*
 * Chooses how kindly numbers are drawn, as one value shared by all models. SettleDifficulty
 * restores it when a game is laid out, and OnAppEvent changes it as sessions, games and rewarded
 * ads are reported. Both write through the DifficultType setter, which also stores the value, so a
 * later layout can find it again.
 */
using Tavrel.Analytics;
using Tavrel.RemoteConfigs;

namespace Tavrel.Numbers;

// How the difficulty follows the player's streaks and habits.
public sealed partial class FieldController
{
    private static EGameDifficultType _difficultType = EGameDifficultType.normal;

    /// <summary>
    /// Resets the field and not the property, so the stored difficulty survives.
    /// </summary>
    static FieldController() => StaticState.OnReset(() => _difficultType = EGameDifficultType.normal);

    /// <summary>It outlives the models, and is stored whenever it is set.</summary>
    public static EGameDifficultType DifficultType
    {
        get => _difficultType;
        set
        {
            _difficultType = value;
            PrefsManager.SetInt(EPrefsKey.game_difficulty, (int)value);
        }
    }

    private static AnalyticsAdditionalData Statistics => AnalyticsController.Instance.AdditionalData;

    /// <summary>The first game of a session starts light, also when no model was there to hear the session begin.</summary>
    private static void SettleDifficulty()
    {
        // The light set here reaches the read below because the setter stores it. With 4 stored
        // and session 5 running, the game starts light; the next layout compares 5 with 5 and
        // keeps the stored difficulty.
        if (PrefsManager.GetInt(EPrefsKey.game_last_session) < Statistics.SessionNumber)
            DifficultType = EGameDifficultType.light;
        PrefsManager.SetInt(EPrefsKey.game_last_session, Statistics.SessionNumber);

        var stored = (EGameDifficultType)PrefsManager.GetInt(EPrefsKey.game_difficulty);
        // A stored value that names no member, such as 0, becomes normal.
        DifficultType = Enum.IsDefined(stored) ? stored : EGameDifficultType.normal;
    }

    /// <summary>
    /// The first rule that fits wins: a low level or a long absence gives easy whatever the
    /// streaks, and null keeps the current difficulty.
    /// </summary>
    private static EGameDifficultType? DifficultyAtStart()
    {
        var statistics = Statistics;
        var hoursAway = TimeSince.LocalHours(statistics.LastGamePlayed);
        if (FieldConfig.GetCurrentLevel(EGameMode.CLASSIC) < RemoteConfigValues.GetInt(ERemoteConfigKey.first_n_levels_for_easy)
            || hoursAway > RemoteConfigValues.GetFloat(ERemoteConfigKey.hours_from_last_game_for_easy))
        {
            return EGameDifficultType.easy;
        }

        // Tested before the normal rule, which could otherwise catch long win streaks first.
        if (statistics.LevelsWithoutRewardedAds >= RemoteConfigValues.GetInt(ERemoteConfigKey.levels_without_rewarded_for_hard)
            && statistics.WinStreak >= RemoteConfigValues.GetInt(ERemoteConfigKey.win_streak_for_hard))
        {
            return EGameDifficultType.hard;
        }

        if (statistics.WinStreak >= RemoteConfigValues.GetInt(ERemoteConfigKey.win_streak_for_normal))
            return EGameDifficultType.normal;

        return statistics.LooseStreak >= RemoteConfigValues.GetInt(ERemoteConfigKey.loose_streak_for_easy) ? EGameDifficultType.easy : null;
    }

    /// <summary>The statistics hear each event first, so the streaks already count the game that has just ended.</summary>
    private void OnAppEvent(EAppEvent action, object? data)
    {
        var next = action switch
        {
            EAppEvent.APP_SESSION_START or EAppEvent.GAME_END_WIN => EGameDifficultType.light,
            EAppEvent.ADS_REWARDED_SHOWN when DifficultType != EGameDifficultType.easy => EGameDifficultType.light,
            EAppEvent.GAME_END_LOSE => EGameDifficultType.easy,
            EAppEvent.GAME_START => DifficultyAtStart(),
            _ => null,
        };
        if (next is { } difficulty)
            DifficultType = difficulty;
    }
}
