using Tavrel.Player;

namespace Tavrel.Numbers.Boosters;

// These boosters belong to the number grid. On a table of cards they have nothing to act on, and say so.

public sealed class FieldRevertMoveBooster() : BaseFieldBooster(EInventoryItem.BOOSTER_REVERT);

public sealed class FieldShuffleBooster() : BaseFieldBooster(EInventoryItem.NONE);

public sealed class FieldSwapCellsBooster() : BaseActivatedFieldBooster(EInventoryItem.BOOSTER_SWAP);

public sealed class FieldX2Booster() : BaseActivatedFieldBooster(EInventoryItem.BOOSTER_X2);
