namespace Tavrel.Engine;

/// <summary>A bar that shows a value from 0 to 1 by stretching its fill across the fill's parent. Only the game moves it.</summary>
public sealed class Slider(Node fill) : Component
{
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            ShowValue();
        }
    }

    protected override void OnCreated() => ShowValue();

    private void ShowValue()
    {
        (fill.AnchorMin, fill.AnchorMax) = (Vector2.Zero, new Vector2(Value, 1));
        fill.SetActive(Value > 0);
    }
}
