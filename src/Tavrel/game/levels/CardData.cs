namespace Tavrel.Numbers;

/// <summary>
/// One card of a layout: its place on the table, and its state in the running game. Every game on a layout uses the same
/// records, so <see cref="Initialize"/> must leave nothing of the game before.
/// </summary>
public sealed class CardData(Vector2 position, int deckNumber, int cardId, int[] cardDepends, int angle)
{
    private Func<bool, int>? _numberCreation;
    private int _forceNumber;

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
    public Vector2 Position { get; } = position;

    public int DeckNumber { get; } = deckNumber;

    /// <summary>What the pile's other cards call this one; 0 in a plain stack.</summary>
    public int CardId { get; set; } = cardId;

    /// <summary>Degrees, anticlockwise.</summary>
    public int Angle { get; set; } = angle;

    /// <summary>The ids of the cards that lie on this one.</summary>
    public int[] CardDepends { get; set; } = cardDepends;

    /// <summary>0 until the card has turned face up.</summary>
    public int Number { get; private set; }

    /// <summary>Still on the table: neither landed on the result nor discarded.</summary>
    public bool Active { get; private set; } = true;

    public bool Flying { get; private set; } = true;

    public bool Opened { get; private set; }

    /// <summary>False once the card has been parked or discarded.</summary>
    public bool InDeck { get; private set; } = true;

    /// <summary>The card was dealt face up.</summary>
    public bool FirstOpened { get; private set; } = true;

    public void Reset() => Opened = false;

    /// <summary>Puts the card back on its pile for a new game, without a number and without subscribers.</summary>
    /// <param name="numberCreation">Draws a number; it is told whether the card was dealt face up.</param>
    public void Initialize(Func<bool, int> numberCreation)
    {
        _numberCreation = numberCreation;
        (Number, Active, Flying, InDeck, FirstOpened) = (0, true, false, true, true);
        (OnAddToResult, OnMoveFromDeck, OnAfterMoveFromDeck, OnChangeActive, OnWayToResult) = (null, null, null, null, null);
    }

    /// <summary>Fixes the number that the card will show; 0 lets it be drawn.</summary>
    public void SetForceValue(int value) => _forceNumber = value;

    /// <summary>Turns the card face up.</summary>
    public void Activate(bool first)
    {
        (Active, InDeck, Opened, FirstOpened) = (true, true, true, first);
        OnChangeActive?.Invoke(true);
    }

    public void InitializeNumber()
    {
        // The draw looks at all open cards, and this one must not count.
        Number = 0;
        Number = _forceNumber != 0 ? _forceNumber : _numberCreation?.Invoke(FirstOpened) ?? 0;
    }

    public void SetNumber(int number) => Number = number;

    public void StartFlyToResult() => Flying = true;

    /// <summary>The card lands. The order matters: the test for the end of the game must see the new result and the new cards.</summary>
    public void OnAddCardToResult()
    {
        (Active, Flying) = (false, false);
        OnChangeActive?.Invoke(false);
        OnAddToResult?.Invoke(this);
        EndMove(leavesDeck: InDeck);
    }

    /// <summary>The card leaves its pile without landing: it is parked or discarded.</summary>
    public void MoveFromDeck()
    {
        var wasInDeck = InDeck;
        InDeck = false;
        EndMove(leavesDeck: wasInDeck);
    }

    public void DeleteCard()
    {
        Active = false;
        OnChangeActive?.Invoke(false);
    }

    private void EndMove(bool leavesDeck)
    {
        if (leavesDeck)
            OnMoveFromDeck?.Invoke(this);
        OnAfterMoveFromDeck?.Invoke(this);
    }
}
