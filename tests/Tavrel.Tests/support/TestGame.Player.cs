/*
 * Looks up the player's singletons anew at each access, caching nothing across restarts.
 */
using Tavrel.Player;

namespace Tavrel.Tests.Support;

public sealed partial class TestGame
{
    public PlayerData Wallet => PlayerDataController.Instance.Data;

    public InventoryController Inventory => InventoryController.Instance;
}
