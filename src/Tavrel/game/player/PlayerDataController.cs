/*
 * Creates the one PlayerData, hands it out through Data and ties it to outside events: an undo of
 * preferences makes it reload, and clearing the application's data empties it through ClearData.
 * Dispose undoes both subscriptions.
 */
namespace Tavrel.Player;

/// <summary>Owns the wallet for the whole run.</summary>
public sealed class PlayerDataController : InjectedCreateSingleton<PlayerDataController>, IDisposable
{
    private static readonly int[] DevAmounts = [1, 5, 25, 100, 300, 1000];

    private readonly DevSection _devSection;

    public PlayerDataController()
    {
        _devSection = new DevSection(EDevGroup.APP, "PlayerData", DrawDevGUIContent);
        PrefsManager.onUndo += Data.Reload;
    }

    public PlayerData Data { get; } = new();

    /// <summary>
    /// The order matters: SetCoins tells the views and stores a zero, and only then is the key
    /// deleted. The other way round, SetCoins would write the key again.
    /// </summary>
    public void ClearData() => PrefsManager.Atomically(() =>
    {
        Data.SetCoins(0, update: true, animated: false);
        PrefsManager.DeleteKey(EPrefsKey.player_data_coins);
        PrefsManager.DeleteKey(EPrefsKey.player_victory_coins_owed);
        PrefsManager.DeleteKey(EPrefsKey.player_current_level);
    });

    public void Dispose()
    {
        PrefsManager.onUndo -= Data.Reload;
        // The application may already be gone at this point, and then there is nothing to
        // unsubscribe from.
        if (ApplicationController.HasInstance)
            ApplicationController.Instance.onClearData -= ClearData;
        _devSection.UnregisterDevGUI();
    }

    [Inject]
    private void Initialize(ApplicationController application) => application.onClearData += ClearData;

    [Inject]
    private void Initialize(GUIDevController guiDevController) => _devSection.RegisterDevGUI(guiDevController);

    private void DrawDevGUIContent()
    {
        Gui.Label("Coins:");
        using var row = Gui.Horizontal();
        foreach (var amount in DevAmounts)
        {
            if (Gui.Button("+" + amount.ToText()))
                Data.AddCoins(amount, update: true, animated: true, ERewardsReason.DEV);
        }
    }
}
