namespace Tavrel.Numbers.Grid;

/// <summary>A live cell of the grid, which tells its view what happens to it.</summary>
public sealed class FieldCellData : BaseFieldCellData
{
    /// <summary>Asks the view to add a slide to a sequence.</summary>
    public delegate void MoveHandler(Sequence sequence, EAnimDirection direction, int offset, float delay, float duration);

    /// <summary>Asks the view to add a fade to a sequence.</summary>
    public delegate void AlphaHandler(Sequence sequence, float startAlpha, float endAlpha, float delay, float duration);

    public event Action<int>? onChangeNumber;

    public event Action<bool>? onChangeActive;

    public event Action<FieldCellData>? onSwapCell;

    public event Action<bool>? onBoosterActivated;

    public event Action? onAppear;

    public event Action<int, EMoveDirection>? onMerge;

    /// <summary>Never raised: a cell has no colour of its own.</summary>
    public event Action<Color>? onChangeColor
    {
        add { }
        remove { }
    }

    public event Action<bool>? onChangeCollected;

    public event Action<FieldCellData>? onCellButtonClick;

    public event MoveHandler? onMoveByDirection;

    public event Action? onResetPosition;

    public event AlphaHandler? onChangeAlpha;

    public event Action? onResetColor;

    public ReactiveProperty<bool> Selected { get; } = new();

    public ReactiveProperty<bool> Highlighted { get; } = new();

    public bool IsVisible { get; set; }

    public override bool Active
    {
        get => base.Active;
        set => SetActive(value, sendEvent: true);
    }

    public void SetActive(bool value, bool sendEvent)
    {
        base.Active = value;
        if (sendEvent)
            onChangeActive?.Invoke(value);
    }

    public void SetNumberPow(int value, bool sendEvent, bool playAppear)
    {
        SetNumber(value);
        if (sendEvent)
            onChangeNumber?.Invoke(NumberPow);
        if (playAppear)
            onAppear?.Invoke();
    }

    /// <summary>Being collected is only announced, never stored.</summary>
    public void SetCollected(bool value, bool sendEvent)
    {
        if (sendEvent)
            onChangeCollected?.Invoke(value);
    }

    /// <summary>Hands this cell's power to another, and leaves play silently.</summary>
    public void SwapTo(FieldCellData cellTo)
    {
        SetActive(false, sendEvent: false);
        cellTo.Active = true;
        cellTo.SetNumberPow(NumberPow, sendEvent: true, playAppear: false);
        onSwapCell?.Invoke(cellTo);
    }

    public void Merge(int newPow, EMoveDirection direction)
    {
        SetNumber(newPow);
        onMerge?.Invoke(newPow, direction);
    }

    public void OnBoosterActivated(bool active) => onBoosterActivated?.Invoke(active);

    public void OnCellButtonClick() => onCellButtonClick?.Invoke(this);

    public void OnMoveByDirection(Sequence sequence, EAnimDirection direction, int offset, float delay, float duration) =>
        onMoveByDirection?.Invoke(sequence, direction, offset, delay, duration);

    public void OnResetPosition() => onResetPosition?.Invoke();

    public void OnChangeAlpha(Sequence sequence, float startAlpha, float endAlpha, float delay, float duration) =>
        onChangeAlpha?.Invoke(sequence, startAlpha, endAlpha, delay, duration);

    public void OnResetColor() => onResetColor?.Invoke();
}
