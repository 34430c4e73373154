namespace Tavrel.Numbers;

/// <summary>The settings of one game, and the player's stored level. Levels count from 0, and all modes share one.</summary>
public sealed class FieldConfig(EGameMode gameMode, EFieldMode fieldMode)
{
    /// <summary>Leaves room for the 1 that is added wherever a level is shown.</summary>
    private const int LastLevel = int.MaxValue - 1;

    public EGameMode GameMode { get; } = gameMode;

    public EFieldMode FieldMode { get; } = fieldMode;

    /// <summary>The stored level at the time when this was made; it does not follow later wins.</summary>
    public int CurrentLevel { get; } = GetCurrentLevel(gameMode);

    public static EPrefsKey GetCurrentLevelKey(EGameMode gameMode) => EPrefsKey.player_current_level;

    public static int GetCurrentLevel(EGameMode gameMode) => Math.Clamp(PrefsManager.GetInt(GetCurrentLevelKey(gameMode)), 0, LastLevel);

    /// <summary>The stored level as it is. One out of range, below the first as well as past the last, deals a layout past the tutorial.</summary>
    public static int GetStoredLevel(EGameMode gameMode) => PrefsManager.GetInt(GetCurrentLevelKey(gameMode));

    public static void SetCurrentLevel(int num, EGameMode gameMode) => PrefsManager.SetInt(GetCurrentLevelKey(gameMode), num);

    /// <summary>
    /// A win on a damaged level below the first, which dealt a layout drawn from past the tutorial, leads to the first level
    /// past the tutorial, so that the player is not taught again.
    /// </summary>
    public static void IncCurrentLevel(EGameMode gameMode) => SetCurrentLevel(
        GetStoredLevel(gameMode) < 0 ? LevelConfig.Instance.TutorLevelsCount : GetCurrentLevel(gameMode) + 1, gameMode);

    /// <summary>Gives the power of each new cell of the number grid.</summary>
    public static Func<int>? GetNumberGenerator(EGameMode gameMode, EFieldMode fieldMode) =>
        fieldMode == EFieldMode.RANDOM ? static () => 1 : null;
}
