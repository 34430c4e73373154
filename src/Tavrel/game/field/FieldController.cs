namespace Tavrel.Numbers;

/// <summary>
/// The rules of one card game: its piles, its result, and the tests for its end. It knows no view; the table moves the
/// cards and reports to their <see cref="CardData"/>. Ask nothing of it before the first <see cref="Initialize"/>.
/// </summary>
public sealed partial class FieldController : IDisposable
{
    private readonly List<CardData> _activeCards = new(10);
    private readonly List<CardData> _flyingCards = new(5);
    private DeckData[] _deckDatas = [];
    private LevelItem _level = new(0);
    private CardData _boosterMaxCard = new();
    private CardData _boosterMinCard = new();

    public FieldController(EGameMode gameMode, EFieldMode fieldMode)
    {
        FieldConfig = new FieldConfig(gameMode, fieldMode);
        ResultNumber.OnChangeNumber += (_, _) => onResultOutlook?.Invoke();
        AppEventsController.onHappenedGlobalAction += OnAppEvent;
    }

    /// <summary>A pile's card has landed on the result, has been parked, or has been discarded.</summary>
    public event Action? onMoveEnd;

    public event Action<bool>? onBlockerState;

    /// <summary>A card has set off for the result or landed on it, or the result has been set: <see cref="IsResultLost"/> may have changed.</summary>
    public event Action? onResultOutlook;

    /// <summary>Gives the card in the hold cell, or null while that is empty.</summary>
    public Func<CardData?> ParkedCard { get; init; } = () => null;

    /// <summary>The tutorial's gate: gives false while a step waits for something else than a card sent to the result.</summary>
    public Func<bool> TutorAllowsSending { get; init; } = () => true;

    public FieldConfig FieldConfig { get; }

    public ResultNumberCellData ResultNumber { get; } = new();

    public LevelItem Level => _level;

    public DeckData[] DeckDatas => _deckDatas;

    public CardData BoosterMaxCard => _boosterMaxCard;

    public CardData BoosterMinCard => _boosterMinCard;

    /// <summary>The open cards that are still on the table, parked and flying ones too, in the order in which they opened.</summary>
    public IReadOnlyList<CardData> ActiveCards => _activeCards;

    public bool HasFlyingCards => _flyingCards.Count > 0;

    public bool CanAddToSum => TutorAllowsSending() && ResultNumberInGoodRange();

    /// <summary>Lays out a new game on the stored level. The open cards get their numbers when the table turns them over.</summary>
    public void Initialize()
    {
        _flyingCards.Clear();
        var level = LevelConfig.Instance.GetLevelItem(FieldConfig.GetStoredLevel(EGameMode.CLASSIC), out var random);
        Statistics.RandomLevel = random;
        (_deckDatas, _level) = (level.DeckDatas, level);
        ResultNumber.SetInitialNumber(ResultNumberCellData.Mid);
        _activeCards.Clear();
        (_firstTwoNormalCard, _specialCardsDuringGame) = (PlainDrawsAtDeal, 0);
        SettleDifficulty();

        foreach (var deck in _deckDatas)
            LayOut(deck);
        _boosterMaxCard = CreateBoosterCard(FieldCellExtensions.CELL_MAX);
        _boosterMinCard = CreateBoosterCard(FieldCellExtensions.CELL_MIN);
    }

    public void ClearEvents() => (onMoveEnd, onBlockerState, onResultOutlook) = (null, null, null);

    /// <summary>Whether the cards already in flight are sure to leave the result in range, so that one more may follow.</summary>
    public bool ResultNumberInGoodRange()
    {
        if (_flyingCards.Count > 1 && _flyingCards.Exists(card => !card.Number.IsNumber()))
            return false;

        return !IsResultLost();
    }

    /// <summary>Whether the result lies out of range, or will once the cards in flight have landed: then only a revive saves the game.</summary>
    public bool IsResultLost() => !ResultNumberCellData.IsInGoodRange(ResultNumber.Number + SumOfNumbers(_flyingCards));

    public bool IsWinState() => _activeCards.TrueForAll(card => card.Flying);

    public bool HaveActiveCards() => _level.Cards.Any(card => card.Active);

    /// <summary>Whether every open card would take the result out of range.</summary>
    /// <param name="card">If so, the lowest on the table of those that still lie on their piles.</param>
    public bool LooseState(out CardData? card)
    {
        var isStuck = _activeCards.TrueForAll(open =>
            open.Number.IsNumber() && !ResultNumberCellData.IsInGoodRange(ResultNumber.Number + open.Number));
        card = isStuck ? _activeCards.Where(open => open.InDeck).MinBy(open => open.Position.Y) : null;
        return isStuck;
    }

    /// <summary>The share of the cards that have left the table.</summary>
    public float GetLevelProgress() => 1 - ((float)_level.Cards.Count(card => card.Active) / _level.Cards.Count());

    public void BlockState(bool state) => onBlockerState?.Invoke(state);

    /// <summary>Only announces the load: a saved game holds no cards.</summary>
    public void SetLoadData(GameDataSaveModel saveModel) => AppEventsController.LogAction(EAppEvent.GAME_FIELD_LOAD, this);

    public void Dispose() => AppEventsController.onHappenedGlobalAction -= OnAppEvent;

    private static int SumOfNumbers(List<CardData> cards) => cards.Sum(card => card.Number.IsNumber() ? card.Number : 0);

    private static void SetListed(List<CardData> cards, CardData card, bool isListed)
    {
        cards.Remove(card);
        if (isListed)
            cards.Add(card);
    }

    private void LayOut(DeckData deck)
    {
        foreach (var (index, card) in deck.Cards.Index())
        {
            card.SetForceValue(deck.ForceValues.ElementAtOrDefault(index));
            card.Initialize(NumberCreation);
            ConnectToResult(card);
            card.OnChangeActive += active => SetListed(_activeCards, card, active);
            card.OnAfterMoveFromDeck += EndMove;
        }

        deck.Initialize();
    }

    /// <summary>Such a card is never among the open ones, and its landing ends no move.</summary>
    private CardData CreateBoosterCard(int number)
    {
        var card = new CardData();
        card.SetNumber(number);
        ConnectToResult(card);
        return card;
    }

    private void ConnectToResult(CardData card)
    {
        card.OnAddToResult += landed => ResultNumber.ApplyNewNumber(landed.Number);
        card.OnWayToResult += (sent, started) =>
        {
            SetListed(_flyingCards, sent, started);
            onResultOutlook?.Invoke();
        };
    }

    private void EndMove(CardData card)
    {
        onMoveEnd?.Invoke();
        AppEventsController.LogAction(EAppEvent.GAME_MOVE_END);
    }
}
