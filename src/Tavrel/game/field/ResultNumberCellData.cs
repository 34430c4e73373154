using Newtonsoft.Json;

namespace Tavrel.Numbers;

/// <summary>The result: the running number that the player must keep between <see cref="Min"/> and <see cref="Max"/>.</summary>
public sealed class ResultNumberCellData : BaseSaveModel
{
    public const int Min = 1;
    public const int Max = 20;

    /// <summary>Where a game starts, and where a revive puts it back.</summary>
    public const int Mid = 10;

    public event Action<int, ECardType>? OnChangeNumber;

    [JsonProperty("resultNumber")]
    public int Number { get; private set; }

    public static bool IsInGoodRange(int number) => number is >= Min and <= Max;

    public bool NumberInGoodRange() => IsInGoodRange(Number);

    /// <summary>Sets the number without telling anyone.</summary>
    public void SetInitialNumber(int number) => Number = number;

    public void ResetNumber(int number) => Change(number, ECardType.None);

    /// <summary>Plays a card's number.</summary>
    public void ApplyNewNumber(int cardNumber)
    {
        var (number, kind) = cardNumber switch
        {
            FieldCellExtensions.CELL_MIN => (Min, ECardType.Special),
            FieldCellExtensions.CELL_MAX => (Max, ECardType.Special),
            FieldCellExtensions.CELL_MID => (Mid, ECardType.Special),
            _ when cardNumber.IsNumber() => (Number + cardNumber, cardNumber > 0 ? ECardType.Plus : ECardType.Minus),
            _ => (Number, ECardType.Special),
        };
        Change(number, kind);
    }

    private void Change(int number, ECardType kind)
    {
        Number = number;
        OnChangeNumber?.Invoke(number, kind);
    }
}
