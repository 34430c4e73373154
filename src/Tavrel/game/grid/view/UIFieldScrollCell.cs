/*
 * Ties a reusable view to one cell record at a time. UpdateContent goes through SetData, which
 * moves the event handlers from the old record to the new, and then Initialize, which copies the
 * current values, since the events tell only of later changes. When the record turns inactive, the
 * view hides, stops listening and goes onto the shared Stack if there is one.
 */
namespace Tavrel.Numbers.Grid;

/// <summary>Shows one cell at a time, and reports taps to it.</summary>
public sealed class UIFieldScrollCell(Label text, Image backImage, Image selectImage, UIFieldScrollCellPointer pointer)
    : RecyclingCell<FieldCellData, FieldScrollContext>
{
    private const float DimmedAlpha = 0.5f;

    private readonly Label _text = text;
    private readonly Image _backImage = backImage;
    private readonly Image _selectImage = selectImage;
    private readonly UIFieldScrollCellPointer _pointer = pointer;
    private Func<int, int, Node>? _getCellTransformFunc;

    /// <summary>
    /// Stack is static and would hold on to old views, so it is dropped whenever static state is
    /// reset.
    /// </summary>
    static UIFieldScrollCell() => StaticState.OnReset(() => Stack = null);

    /// <summary>When set, it collects the views whose cells have left play, for reuse.</summary>
    public static Stack<UIFieldScrollCell>? Stack { get; set; }

    /// <summary>
    /// Stays set after UnsubscribeFromData, so it names the last record shown, which the view may
    /// no longer be listening to.
    /// </summary>
    public FieldCellData? Data { get; private set; }

    /// <summary>Finds the slot at a place of the grid.</summary>
    public Func<int, int, Node>? GetCellTransformFunc => _getCellTransformFunc;

    public override void UpdateContent(FieldCellData item)
    {
        // Only logged, since SetData copes with it by unsubscribing first. Getting the same record
        // back while the node is inactive is not reported.
        if (item == Data && Node.IsActive)
            Log.Error("UpdateContent with same cell data");
        SetData(item);
        Initialize(item);
    }

    public void SetData(FieldCellData cell)
    {
        // Must come before Data changes, or the old record would go on altering this view; with
        // the same record given twice, each handler would run twice.
        UnsubscribeFromData();
        Data = cell;
        cell.onChangeNumber += SetNumber;
        cell.onChangeActive += SetActive;
        cell.Selected.onChangeValue += SetSelected;
    }

    public void UnsubscribeFromData()
    {
        // Null until the first SetData. Later repeats do no harm, because removing a handler that
        // is not there does nothing.
        if (Data is null)
            return;

        Data.onChangeNumber -= SetNumber;
        Data.onChangeActive -= SetActive;
        Data.Selected.onChangeValue -= SetSelected;
    }

    public void Initialize(FieldCellData cell)
    {
        // The number goes first, because SetActive with false ends the subscription and may hand
        // the view over for reuse.
        SetNumber(cell.NumberPow);
        SetActive(cell.Active);
    }

    public void SetNumber(int power)
    {
        UpdateNumberText(power);
        _backImage.Color = Color.Clear;
    }

    /// <summary>No mode gives the powers their texts and colours, so every one reads as 0.</summary>
    public void UpdateNumberText(int power) => (_text.Text, _text.Enabled) = ("0", true);

    public void SetActive(bool active)
    {
        Node.SetActive(active);
        if (active)
        {
            SetDefaultState();
            return;
        }

        // From here the view misses even onChangeActive, so a record that becomes active again
        // does not bring it back; that takes a new SetData.
        UnsubscribeFromData();
        // Without a stack the comparison is null == false, which is false, so nothing is pushed.
        // The Contains test keeps a view that is switched off twice from being stacked twice and
        // then given to two records.
        if (Stack?.Contains(this) == false)
            Stack.Push(this);
    }

    public void SetDefaultState()
    {
        // Running tweens are stopped first, as they would overwrite the values set below.
        Node.KillTweens();
        (Node.Rotation, Node.Scale, _text.Enabled) = (0, Vector2.One, true);
        _text.SetAlpha(1);
    }

    public void SetOpacity()
    {
        _backImage.SetAlpha(DimmedAlpha);
        _text.SetAlpha(DimmedAlpha);
    }

    /// <summary>Colours the number, which keeps its alpha.</summary>
    public void SetColor(Color color) => _text.Color = color.WithAlpha(_text.Color.A);

    /// <summary>The colour behind the number.</summary>
    public Color GetColor() => _backImage.Color;

    public void SetSelected(bool active) => _selectImage.Node.SetActive(active);

    public void OnHighlighted(bool active)
    {
    }

    public void SetCellRectPosition(CellData place)
    {
    }

    public void SetCellRectParent(Node parent)
    {
        // The parent changes first, so that the zero position below puts the view at its place in
        // the new slot.
        Node.SetParent(parent);
        (Node.Scale, Node.AnchoredPosition) = (Vector2.One, Vector2.Zero);
    }

    public void SetRectTransfromFunc(Func<int, int, Node> getCellTransform) => _getCellTransformFunc = getCellTransform;

    protected override void OnCreated() => InitializeTriggers();

    protected override void OnDestroyed() => UnsubscribeFromData();

    private void InitializeTriggers()
    {
        _pointer.Enabled = true;
        // Added once for the life of the view. The handler looks up Data at the time of the tap,
        // so a change of record needs no new subscription.
        _pointer.onPointerClick += OnButtonClick;
    }

    private void OnButtonClick() => Data?.OnCellButtonClick();
}
