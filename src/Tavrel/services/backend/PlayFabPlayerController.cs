using Tavrel.Sdks.Backend;

namespace Tavrel.Backend;

/// <summary>The items that the player holds at the backend.</summary>
public static class PlayFabPlayerController
{
    public static void GetUserInventory(Action<IReadOnlyList<ItemInstance>?> callback) =>
        PlayFabController.Instance.Send(new InventoryRequest(), callback, nameof(PlayFabPlayerController), nameof(GetUserInventory));

    /// <summary>Calls back with the uses that remain, or with -1 after a failure.</summary>
    public static void ConsumeItem(string itemInstanceId, int count, Action<int> callback) => PlayFabController.Instance.Send(
        new ConsumeItemRequest(itemInstanceId, count),
        item => callback(item?.RemainingUses ?? -1),
        nameof(PlayFabPlayerController),
        nameof(ConsumeItem));
}
