namespace Tavrel.Numbers.Grid;

/// <summary>A slot of a row, which a <see cref="UIFieldScrollCell"/> can be put into.</summary>
public sealed class UIFieldEmptyScrollCell : RecyclingCell<FieldCellData?, FieldScrollContext>
{
    public FieldCellData? Data { get; set; }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        if (visible)
            ResetPosition();
        Data?.IsVisible = visible;
    }

    public override void UpdateContent(FieldCellData? item)
    {
        if (item != Data)
            ResetPosition();
    }

    public void ResetPosition()
    {
        Node.KillTweens();
        Node.AnchoredPosition = Vector2.Zero;
    }
}
