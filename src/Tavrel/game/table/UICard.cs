namespace Tavrel.Numbers.Screens.Game;

/// <summary>One card on the table. It shows its <see cref="CardData"/>, and tells it when a move is made.</summary>
public sealed partial class UICard(Node flipTransform, Image frontSprite, Image backSprite, Label[] texts, HitArea collider) : Component
{
    private const float FaceDown = -180;
    private const float EdgeOn = -90;

    private readonly Node _flipTransform = flipTransform;
    private readonly Image _frontSprite = frontSprite;
    private readonly Image _backSprite = backSprite;
    private readonly Label[] _texts = texts;
    private readonly HitArea _collider = collider;

    /// <summary>Apart from the movement, so that a card that is played while it turns still ends up lying flat.</summary>
    private Sequence? _flipSequence;

    private CardData _data = new();
    private int _deckNumber;
    private Vector2 _startPosition;
    private UIFieldController? _uiFieldController;

    public CardData Data => _data;

    public int DeckNumber => _deckNumber;

    /// <summary>The card's home in world units: its place in the pile, or the hold cell once it is parked.</summary>
    public Vector2 StartPosition => _startPosition;

    /// <summary>Face up, at rest, and free to be played.</summary>
    public bool IsReady => IsRunning && _collider.Enabled && CanBeUsed;

    private UIFieldController Table => _uiFieldController ?? throw new InvalidOperationException("The card has not been set up.");

    private static TweenVariablesConfig Timings => TweenVariablesConfig.Instance;

    public bool IsData(CardData card) => _data == card;

    /// <summary>Lays the card face down in its place. Whatever it was doing for an earlier game ends here.</summary>
    public void SetupWithData(CardData card, UIFieldController table)
    {
        _cardSequence.SafeKill();
        _flipSequence.SafeKill();
        (_data, _uiFieldController) = (card, table);
        card.OnChangeActive += DataOnChangeActive;
        UpdateWithData(card);

        (Node.AnchoredPosition, Node.Rotation, Node.Scale) = (card.Position, card.Angle, Vector2.One);
        _startPosition = Node.WorldPosition;
        ShowSide(front: false);
        _flipTransform.Flip = FaceDown;
        _movingToResult = false;
        Node.SetActive(true);
    }

    public void UpdateWithData(CardData card) => _deckNumber = card.DeckNumber;

    /// <summary>Shows a MIN or MAX card face up. It lets the pointer through to its holder.</summary>
    public void SetBoosterView()
    {
        BeforeFlip(newNumber: false);
        ShowSide(front: true);
        _collider.Enabled = false;
        _flipTransform.Flip = 0;
    }

    /// <summary>Draws the card's number and turns it over.</summary>
    public void FlipToFront()
    {
        BeforeFlip(newNumber: true);
        var halfTime = Timings.FlipTime / 2;
        _flipSequence.SafeKill();
        _flipSequence = this.Sequence()
            .Append(_flipTransform.FlipTo(EdgeOn, halfTime).SetEase(Ease.InSine))
            .AppendCallback(() => ShowSide(front: true))
            .Append(_flipTransform.FlipTo(0, halfTime).SetEase(Ease.OutSine));
    }

    public void DeleteCard()
    {
        Data.DeleteCard();
        Data.MoveFromDeck();
        Node.SetActive(false);
    }

    /// <summary>The layout's records outlive their views.</summary>
    protected override void OnDestroyed() => Data.OnChangeActive -= DataOnChangeActive;

    private void DataOnChangeActive(bool active)
    {
        if (active)
            FlipToFront();
    }

    private void BeforeFlip(bool newNumber)
    {
        if (newNumber)
            Data.InitializeNumber();

        var sprites = CardSpritesConfig.Instance;
        _frontSprite.Sprite = Data.Number switch
        {
            FieldCellExtensions.CELL_MIN => sprites.MinCardSprite,
            FieldCellExtensions.CELL_MAX => sprites.MaxCardSprite,
            FieldCellExtensions.CELL_MID => sprites.MidCardSprite,
            < 1 => sprites.NegativeCardSprite,
            _ => sprites.PositiveCardSprite,
        };
        foreach (var text in _texts)
            text.Text = NumbersStrings.CardNumbersDictionary.GetValueOrDefault(Data.Number, "");
    }

    private void ShowSide(bool front)
    {
        _frontSprite.Node.SetActive(front);
        _backSprite.Node.SetActive(!front);
        _collider.Enabled = front;
    }
}
