namespace Tavrel.Player;

/// <summary>
/// The coins of a win, from the moment it is stored until they reach the wallet. The debt is stored too, so they arrive
/// exactly once: at the victory popup, or else with the next deal or the next start of the program.
/// </summary>
public static class VictoryCoins
{
    /// <summary>Belongs in the same <see cref="PrefsManager.Atomically"/> as the advance of the level.</summary>
    public static void Owe(int coins) => PrefsManager.IncInt(EPrefsKey.player_victory_coins_owed, Math.Max(0, coins));

    /// <summary>Does nothing when nothing is owed.</summary>
    public static void Pay() => PrefsManager.Atomically(() =>
    {
        var owed = PrefsManager.GetInt(EPrefsKey.player_victory_coins_owed);
        PrefsManager.DeleteKey(EPrefsKey.player_victory_coins_owed);
        if (owed > 0)
            PlayerDataController.Instance.Data.AddCoins(owed, update: true, animated: true, ERewardsReason.GAME_VICTORY);
    });
}
