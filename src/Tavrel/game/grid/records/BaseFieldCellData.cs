using Newtonsoft.Json;

namespace Tavrel.Numbers.Grid;

/// <summary>What there is to store of a grid cell: the power of its number, and whether it is in play.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class BaseFieldCellData() : BaseSaveModel, IComparable<BaseFieldCellData>
{
    [JsonProperty("n")]
    private int number;

    [JsonProperty("a")]
    private bool _active;

    public BaseFieldCellData(BaseFieldCellData cell)
        : this() => SetCell(cell);

    public virtual bool Active
    {
        get => _active;
        set => _active = value;
    }

    public virtual int NumberPow => number;

    /// <summary>Cells have no order: each counts as greater than any other.</summary>
    public virtual int CompareTo(BaseFieldCellData? other) => 1;

    /// <summary>Copies another cell, without any event.</summary>
    public virtual void SetCell(BaseFieldCellData cell) => (number, _active) = (cell.number, cell._active);

    public void SetNumber(int value) => number = value;
}
