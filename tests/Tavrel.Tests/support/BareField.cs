using Tavrel.Numbers;

namespace Tavrel.Tests.Support;

/// <summary>Plays on the rules alone, doing at once what the table does with its animations. It needs a running game.</summary>
public sealed class BareField : IDisposable
{
    public BareField()
    {
        Model = new FieldController(EGameMode.CLASSIC, EFieldMode.RANDOM) { ParkedCard = () => Parked };
        Deal();
    }

    /// <summary>A card has got its number.</summary>
    public event Action<CardData>? Numbered;

    public FieldController Model { get; }

    public int Result => Model.ResultNumber.Number;

    /// <summary>The numbers of the open cards, in the order in which they opened.</summary>
    public int[] Open => [.. Model.ActiveCards.Select(card => card.Number)];

    public CardData? Parked => Model.ActiveCards.FirstOrDefault(card => !card.InDeck);

    public void Deal(int level)
    {
        FieldConfig.SetCurrentLevel(level, EGameMode.CLASSIC);
        Deal();
    }

    public void Deal()
    {
        Model.Initialize();
        foreach (var card in Model.Level.Cards)
        {
            card.OnChangeActive += _ => NumberIfOpen(card);
            NumberIfOpen(card);
        }
    }

    public CardData Card(int number) => Model.ActiveCards.First(card => card.Number == number);

    public void Launch(CardData card)
    {
        card.OnWayToResult?.Invoke(card, true);
        card.StartFlyToResult();
    }

    public void Send(CardData card)
    {
        Launch(card);
        card.OnAddCardToResult();
        card.OnWayToResult?.Invoke(card, false);
    }

    public void Send(params int[] numbers) => Array.ForEach(numbers, number => Send(Card(number)));

    public void Park(CardData card) => card.MoveFromDeck();

    public void Discard(CardData card)
    {
        card.DeleteCard();
        card.MoveFromDeck();
    }

    public void Dispose() => Model.Dispose();

    private void NumberIfOpen(CardData card)
    {
        if (card is not { Opened: true, Active: true })
            return;

        card.InitializeNumber();
        Numbered?.Invoke(card);
    }
}
