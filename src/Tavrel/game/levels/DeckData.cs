namespace Tavrel.Numbers;

/// <summary>
/// One pile. In a plain stack no card has an id, and each opens when the one above it has left. Otherwise every card has
/// an id and opens when all that it names as its covers have left.
/// </summary>
public sealed class DeckData(CardData[] cards, params int[] forceValues)
{
    private readonly int[] _forceValues = forceValues;
    private CardData[] _cardDecks = cards;

    /// <summary>From the bottom to the top.</summary>
    public CardData[] Cards => _cardDecks;

    /// <summary>Empty, or a fixed number for each card, where 0 lets the number be drawn.</summary>
    public int[] ForceValues => _forceValues;

    public void SetCards(CardData[] cards) => _cardDecks = cards;

    /// <summary>Opens the cards that nothing covers, and from then on those that a leaving card uncovers.</summary>
    public void Initialize()
    {
        foreach (var card in Cards)
        {
            card.Reset();
            if (card is { CardId: not 0, CardDepends: [] })
                card.Activate(first: true);
            card.OnMoveFromDeck += ActivateCardUnderCurrent;
        }

        if (Cards.All(card => card.CardId == 0))
            Cards[^1].Activate(first: true);
    }

    public void ActivateCardUnderCurrent(CardData current)
    {
        for (var i = Cards.Length - 1; i >= 0; i--)
        {
            var card = Cards[i];
            var isUncovered = current.CardId == 0
                ? Cards.ElementAtOrDefault(i + 1) == current
                : card.CardDepends.Contains(current.CardId) && !IsCovered(card);
            if (isUncovered)
                card.Activate(first: false);
        }
    }

    /// <summary>A parked card covers nothing; one in flight covers until it lands.</summary>
    private bool IsCovered(CardData card) =>
        Cards.Any(cover => cover is { Active: true, InDeck: true } && card.CardDepends.Contains(cover.CardId));
}
