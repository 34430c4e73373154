namespace Tavrel.Numbers;

/// <summary>A layout as <c>content/levels/</c> holds it: piles, each a list of cards from the bottom to the top.</summary>
public sealed record LevelFile(LevelFile.Card[][]? Piles)
{
    public const int MaxCovers = 4;

    public static LevelItem Load(string file, int index) => Content.Load<LevelFile>(file).ToLevel(file, index);

    /// <summary>Checks the layout and builds it. A <see cref="ContentException"/> names the first card that is wrong.</summary>
    public LevelItem ToLevel(string file, int index)
    {
        if (Piles is null or [] || Piles.Any(pile => pile is []))
            throw new ContentException(file, "a layout needs at least one pile, and every pile at least one card");

        var level = new LevelItem(index, [.. Piles.Select(ToDeck)]);
        foreach (var (pile, deck) in level.DeckDatas.Index())
        {
            for (var card = 0; card < deck.Cards.Length; card++)
            {
                if (FindFault(deck, card) is { } fault)
                    throw new ContentException(file, $"pile {pile + 1}, card {card + 1}: {fault}");
            }
        }

        return level;
    }

    private static DeckData ToDeck(Card[] pile, int deckNumber) => new(
        [.. pile.Select(card => new CardData(new Vector2(card.X, card.Y), deckNumber, card.Id, card.CoveredBy ?? [], card.Angle))],
        [.. pile.Select(card => card.Number)]);

    private static string? FindFault(DeckData deck, int index)
    {
        var (card, number) = (deck.Cards[index], deck.ForceValues[index]);
        if (!TableArea.Holds(card))
            return "it reaches beyond the table";
        if (!number.IsNumber() && !number.IsSpecial())
            return $"no card has the number {number}";
        if ((card.CardId == 0) != (deck.Cards[0].CardId == 0))
            return "either all cards of a pile have ids or none has";
        if (card.CardId != 0 && deck.Cards.Count(other => other.CardId == card.CardId) > 1)
            return $"the id {card.CardId} is used twice";
        if (card.CardDepends.Length > MaxCovers)
            return $"it has more than {MaxCovers} covers";

        // A cover must come later in the pile to be drawn on top, which also rules out cycles.
        var idsAbove = deck.Cards.Skip(index + 1).Select(above => above.CardId).Where(id => id != 0);
        return card.CardDepends.Except(idsAbove).Select(id => $"its cover {id} is no card above it in the pile").FirstOrDefault();
    }

    /// <param name="X">The card's centre, right of the table's.</param>
    /// <param name="Y">The card's centre, above the table's.</param>
    /// <param name="Angle">Degrees, anticlockwise.</param>
    /// <param name="Id">Left out in a plain stack.</param>
    /// <param name="CoveredBy">The ids of the cards that lie on this one.</param>
    /// <param name="Number">Left out when the number is to be drawn.</param>
    public sealed record Card(float X, float Y, int Angle = 0, int Id = 0, int[]? CoveredBy = null, int Number = 0);
}
