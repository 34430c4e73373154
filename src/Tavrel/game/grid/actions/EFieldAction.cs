/*
 * Keys the handler tables of FieldActionsController, which refuses a kind that has no entry;
 * renumbering a member would change the meaning of stored records.
 */
namespace Tavrel.Numbers.Grid;

/// <summary>The values are written into action records.</summary>
public enum EFieldAction
{
    NONE = 0,
    INITIALIZE = 1,
    CLONE = 21,
    UNCLONE = 22,
    COLLECT = 31,
    UNCOLLECT = 32,
    DESTROY_ROW = 41,
    UNDESTROY_ROW = 42,
    CHANGE = 51,
    UNCHANGE = 52,
    MOVE_END = 61,
    REVERT_MOVE = 62,
    DESTROY_CELL = 63,
    MERGE_BLOCKS = 81,
    UNMERGE_BLOCKS = 82,
    FILL_GAPS = 91,
    UNFILL_GAPS = 92,
}
