namespace Tavrel.Numbers;

/// <summary>One layout of piles.</summary>
public sealed class LevelItem(int index, params DeckData[] deckDatas)
{
    private DeckData[] _deckDatas = deckDatas;

    /// <summary>The layout's own place in the list, which is not the player's level when it was drawn at random.</summary>
    public int Index { get; } = index;

    public DeckData[] DeckDatas => _deckDatas;

    public IEnumerable<CardData> Cards => DeckDatas.SelectMany(deck => deck.Cards);

    /// <summary>Replaces the piles by one for each list of cards.</summary>
    public void SetCardsPoints(IEnumerable<IEnumerable<CardData>> piles) => _deckDatas = [.. piles.Select(pile => new DeckData([.. pile]))];
}
