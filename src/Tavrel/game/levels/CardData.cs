namespace Tavrel.Numbers;

/// <summary>
/// One card of a layout: its place on the table, and its state in the running game. Every game on a layout uses the same
/// records, so <see cref="Initialize"/> must leave nothing of the game before.
/// </summary>
public sealed class CardData(Vector2 position, int deckNumber, int cardId, int[] cardDepends, int angle)
{
    private readonly Vector2 _position = position;
    private readonly int _deckNumber = deckNumber;
    private int _cardId = cardId;
    private int _angle = angle;
    private int[] _cardDepends = cardDepends;
    private int _forceNumber;
    private int _number;
    private bool _active = true;
    private bool _flying = true;
    private bool _opened;
    private Func<bool, int>? _numberCreation;
    private bool _inDeck = true;
    private bool _firstOpened = true;

    /// <summary>A card that belongs to no pile.</summary>
    public CardData()
        : this(Vector2.Zero, 0, 0, [], 0)
    {
    }

    public event Action<CardData>? OnAddToResult;

    /// <summary>The card no longer lies on its pile. Raised once a game.</summary>
    public event Action<CardData>? OnMoveFromDeck;

    /// <summary>The card's move is over: the result has changed, and the cards beneath are open.</summary>
    public event Action<CardData>? OnAfterMoveFromDeck;

    /// <summary>True when the card turns face up, false when it leaves the table.</summary>
    public event Action<bool>? OnChangeActive;

    /// <summary>The view raises it: with true when it sends the card to the result, with false once it has landed.</summary>
    public Action<CardData, bool>? OnWayToResult { get; set; }

    /// <summary>The card's centre, seen from the centre of the table.</summary>
    public Vector2 Position => _position;

    public int DeckNumber => _deckNumber;

    /// <summary>What the pile's other cards call this one; 0 in a plain stack.</summary>
    public int CardId { get => _cardId; set => _cardId = value; }

    /// <summary>Degrees, anticlockwise.</summary>
    public int Angle { get => _angle; set => _angle = value; }

    /// <summary>The ids of the cards that lie on this one.</summary>
    public int[] CardDepends { get => _cardDepends; set => _cardDepends = value; }

    /// <summary>0 until the card has turned face up.</summary>
    public int Number => _number;

    /// <summary>Still on the table: neither landed on the result nor discarded.</summary>
    public bool Active => _active;

    public bool Flying => _flying;

    public bool Opened => _opened;

    /// <summary>False once the card has been parked or discarded.</summary>
    public bool InDeck => _inDeck;

    /// <summary>The card was dealt face up.</summary>
    public bool FirstOpened => _firstOpened;

    public void Reset() => _opened = false;

    /// <summary>Puts the card back on its pile for a new game, without a number and without subscribers.</summary>
    /// <param name="numberCreation">Draws a number; it is told whether the card was dealt face up.</param>
    public void Initialize(Func<bool, int> numberCreation)
    {
        _numberCreation = numberCreation;
        (_number, _active, _flying, _inDeck, _firstOpened) = (0, true, false, true, true);
        (OnAddToResult, OnMoveFromDeck, OnAfterMoveFromDeck, OnChangeActive, OnWayToResult) = (null, null, null, null, null);
    }

    /// <summary>Fixes the number that the card will show; 0 lets it be drawn.</summary>
    public void SetForceValue(int value) => _forceNumber = value;

    /// <summary>Turns the card face up.</summary>
    public void Activate(bool first)
    {
        (_active, _inDeck, _opened, _firstOpened) = (true, true, true, first);
        OnChangeActive?.Invoke(true);
    }

    public void InitializeNumber()
    {
        // The draw looks at all open cards, and this one must not count.
        _number = 0;
        _number = _forceNumber != 0 ? _forceNumber : _numberCreation?.Invoke(_firstOpened) ?? 0;
    }

    public void SetNumber(int number) => _number = number;

    public void StartFlyToResult() => _flying = true;

    /// <summary>The card lands. The order matters: the test for the end of the game must see the new result and the new cards.</summary>
    public void OnAddCardToResult()
    {
        (_active, _flying) = (false, false);
        OnChangeActive?.Invoke(false);
        OnAddToResult?.Invoke(this);
        EndMove(leavesDeck: _inDeck);
    }

    /// <summary>The card leaves its pile without landing: it is parked or discarded.</summary>
    public void MoveFromDeck()
    {
        var wasInDeck = _inDeck;
        _inDeck = false;
        EndMove(leavesDeck: wasInDeck);
    }

    public void DeleteCard()
    {
        _active = false;
        OnChangeActive?.Invoke(false);
    }

    private void EndMove(bool leavesDeck)
    {
        if (leavesDeck)
            OnMoveFromDeck?.Invoke(this);
        OnAfterMoveFromDeck?.Invoke(this);
    }
}
