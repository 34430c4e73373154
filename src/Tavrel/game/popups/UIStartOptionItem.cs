namespace Tavrel.Numbers.Screens.Game;

/// <summary>A power of two that a game on the number grid may start from, and its price in coins.</summary>
public sealed class UIStartOptionItem(int numberPow, int price, Image selectionImage, Label numberText, Button button) : Component
{
    private readonly int _numberPow = numberPow;
    private readonly int _price = price;
    private readonly Image _selectionImage = selectionImage;
    private readonly Label _numberText = numberText;
    private readonly Button _button = button;

    public event Action<UIStartOptionItem>? OnSelect;

    public int NumberPow => _numberPow;

    public int Price => _price;

    public void SetSelected(bool selected) => _selectionImage.Enabled = selected;

    protected override void OnCreated() => _button.Clicked += () => OnSelect?.Invoke(this);

    /// <summary>As on the grid itself, no mode gives the powers their texts, so every one reads as 0.</summary>
    protected override void OnActivated() => _numberText.Text = "0";
}
