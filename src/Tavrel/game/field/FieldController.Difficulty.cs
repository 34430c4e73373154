namespace Tavrel.Numbers;

// How the difficulty follows the player's streaks and habits.
public sealed partial class FieldController
{
    private static EGameDifficultType _difficultType = EGameDifficultType.normal;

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

    private static void SettleDifficulty()
    {
        var stored = (EGameDifficultType)PrefsManager.GetInt(EPrefsKey.game_difficulty);
        DifficultType = Enum.IsDefined(stored) ? stored : EGameDifficultType.normal;
    }

    private void OnAppEvent(EAppEvent action, object? data)
    {
        EGameDifficultType? next = action switch
        {
            EAppEvent.APP_SESSION_START or EAppEvent.GAME_END_WIN => EGameDifficultType.light,
            EAppEvent.ADS_REWARDED_SHOWN when DifficultType != EGameDifficultType.easy => EGameDifficultType.light,
            EAppEvent.GAME_END_LOSE => EGameDifficultType.easy,
            _ => null,
        };
        if (next is { } difficulty)
            DifficultType = difficulty;
    }
}
