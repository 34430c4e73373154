/*
 * Answers whether a hint can be used, and runs one. The overloads that take cells rest on
 * GetAvailableMoveClassic, those that take a controller on the matching GetAvailableMove; both
 * give an empty list, so CanInvoke is false even for a null controller.
 */
using Tavrel.Numbers.Grid;
using Tavrel.Player;

namespace Tavrel.Numbers.Boosters;

/// <summary>Points out a move. No rule says which cells or cards make one, so every search comes back empty.</summary>
public sealed class FieldHintBooster() : BaseFieldBooster(EInventoryItem.BOOSTER_HINT)
{
    public static IReadOnlyList<FieldCellData> GetAvailableMoveClassic(IReadOnlyList<FieldCellData> cells, FieldConfig config) => [];

    /// <summary>
    /// Turns an empty list into null, which is what the HasAvailableMove for cells tests; the
    /// controller overload is tested by Count instead.
    /// </summary>
    public static IReadOnlyList<FieldCellData>? GetAvailableMove(IReadOnlyList<FieldCellData> cells, FieldConfig config) =>
        GetAvailableMoveClassic(cells, config) is { Count: > 0 } move ? move : null;

    public static IReadOnlyList<FieldCellData> GetAvailableMove(FieldController? fieldController) => [];

    public static bool HasAvailableMove(IReadOnlyList<FieldCellData> cells, FieldConfig config) =>
        GetAvailableMove(cells, config) is not null;

    public static bool HasAvailableMove(FieldController? fieldController) => GetAvailableMove(fieldController).Count > 0;

    public static bool CanInvoke(FieldController? fieldController) => HasAvailableMove(fieldController);

    public override bool CanInvoke() => CanInvoke(_fieldController);

    public override void Invoke(Action<bool>? callback) => callback?.Invoke(true);
}
