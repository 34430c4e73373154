/*
 * Mirrors the player's coins in a counting label and launches the flying coin effect towards its
 * own symbol. It follows the wallet only while active, and each activation first shows the balance
 * as it stands. The effect is purely visual: it never changes the balance.
 */
using Tavrel.Player;
using Tavrel.Screens.Shop;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>Shows the balance, leads to the shop, and is where won coins fly to.</summary>
public sealed class UIPlayerCoinsPanelNonSingleton(
    Label valueText, Button? shopButton, Node panelForFly, FlyingParticlesController flyParticles) : Component
{
    private readonly CountingLabel _balance = new(valueText);
    private readonly Button? _shopButton = shopButton;
    private readonly Node _panelForFly = panelForFly;
    private readonly FlyingParticlesController _flyParticles = flyParticles;

    /// <summary>
    /// Null while there is no player data controller; both users then skip their work.
    /// </summary>
    private static PlayerData? Wallet => PlayerDataController.HasInstance ? PlayerDataController.Instance.Data : null;

    public void EmitFlyingEffect(Vector2 screenPosition, int count)
    {
        // In a hidden panel the request is dropped, not kept for later.
        if (_flyParticles.Node.IsActiveInHierarchy)
            _flyParticles.ShowFlyAnimation(screenPosition, _panelForFly, CamerasController.Instance.GetCamera(ECameraType.UI), count);
    }

    protected override void OnCreated() => _shopButton?.OnTap(() => UIShopScreen.Instance.Show());

    protected override void OnActivated()
    {
        if (Wallet is not { } wallet)
            return;

        wallet.onChangeCoins += _balance.Show;
        // Changes made while the panel was off raised no call here, so the figure is set at once,
        // without counting.
        _balance.Show(wallet.Coins, update: true, animated: false);
    }

    /// <summary>
    /// Delegates made from the same object and method are equal, so this removes the handler added
    /// on activation, as long as _balance stays the same object.
    /// </summary>
    protected override void OnDeactivated() => Wallet?.onChangeCoins -= _balance.Show;
}
