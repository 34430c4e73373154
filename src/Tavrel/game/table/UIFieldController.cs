using Tavrel.Ads;
using Tavrel.Numbers.Boosters;
using Tavrel.Player;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>The card table: it makes the model of each game, deals its cards, and decides where a dropped card goes.</summary>
public sealed class UIFieldController(
    UIResultCell resultCell,
    UICardHolder uiCardHolder,
    UIDeleteteCardBooster uiDeleteteCardBooster,
    UIBoosterCardHolder uiCardMaxHolder,
    UIBoosterCardHolder uiCardMinHolder,
    Node initialCardPoint,
    Node cardsParent) : InjectedComponentSingleton<UIFieldController>
{
    // Drop radii in world units.
    private const float distToPlace = 0.8f;
    private const float distToSum = 1.1f;

    private readonly UIResultCell _resultCell = resultCell;
    private readonly UICardHolder _uiCardHolder = uiCardHolder;
    private readonly UIDeleteteCardBooster _uiDeleteteCardBooster = uiDeleteteCardBooster;
    private readonly UIBoosterCardHolder _uiCardMaxHolder = uiCardMaxHolder;
    private readonly UIBoosterCardHolder _uiCardMinHolder = uiCardMinHolder;

    /// <summary>Where the cards are dealt from.</summary>
    private readonly Node _initialCardPoint = initialCardPoint;

    /// <summary>Centred on the table.</summary>
    private readonly Node _cardsParent = cardsParent;

    private FieldController? _fieldController;
    private List<List<UICard>> _cards = [];

    /// <summary>A game has been laid out.</summary>
    public event Action<FieldController>? onFieldInitialize;

    public event Action<UICard>? OnHold;

    public event Action? OnDeleteCard;

    public UIResultCell ResultCell => _resultCell;

    public UICardHolder HoldCell => _uiCardHolder;

    public UIDeleteteCardBooster DeleteZone => _uiDeleteteCardBooster;

    public UIBoosterCardHolder MinHolder => _uiCardMinHolder;

    public UIBoosterCardHolder MaxHolder => _uiCardMaxHolder;

    public Node CardsParent => _cardsParent;

    public IEnumerable<UIBaseBooster> Boosters => [DeleteZone, HoldCell, MaxHolder, MinHolder];

    /// <summary>The views of the piles' cards, also of those that have left the table.</summary>
    public IEnumerable<UICard> Cards => _cards.SelectMany(pile => pile);

    public bool CanAddToSum => _fieldController is { CanAddToSum: true };

    /// <summary>Sets the layout up from a saved game, which the card game never resumes.</summary>
    public void SetLoadedState()
    {
    }

    /// <summary>The card game has no booster that acts on the table, so the table has nothing to block.</summary>
    public void SetBlockBOosterActivated(bool active)
    {
    }

    public FieldController CreateField(EGameMode gameMode, EFieldMode fieldMode) => _fieldController = new(gameMode, fieldMode)
    {
        ParkedCard = () => _uiCardHolder.IsEmpty ? null : _uiCardHolder.CurrentCard.Data,
        TutorAllowsSending = () => GameTutorController.CanAddToSum,
    };

    /// <summary>Lays out a game on the model of the last <see cref="CreateField"/>.</summary>
    public void InitializeItems()
    {
        var model = _fieldController ?? throw new InvalidOperationException("No field has been created.");
        model.ClearEvents();
        model.Initialize();
        _resultCell.Setup(model.ResultNumber);
        InitWithData(model.DeckDatas);
        _uiCardMaxHolder.InitCard(model.BoosterMaxCard);
        _uiCardMinHolder.InitCard(model.BoosterMinCard);
        onFieldInitialize?.Invoke(model);
        AppEventsController.LogAction(EAppEvent.GAME_FIELD_INIT, model);
    }

    /// <summary>The top cards of the first two piles.</summary>
    public List<UICard> GetActiveCardsOnInit() => [.. _cards.Take(2).Select(pile => pile[^1])];

    public UICard? FindCardByData(CardData card) => Cards.FirstOrDefault(view => view.IsData(card));

    public UICard? GetLastActiveCard() => _cards.FirstOrDefault()?.Find(view => view.Data.Opened);

    protected override void OnCreated()
    {
        base.OnCreated();
        BaseActivatedFieldBooster.OnBoosterActivated += OnBoosterActivated;
        BaseActivatedFieldBooster.OnBoosterDeactivated += OnBoosterDeactivated;
    }

    protected override void OnDestroyed()
    {
        BaseActivatedFieldBooster.OnBoosterActivated -= OnBoosterActivated;
        BaseActivatedFieldBooster.OnBoosterDeactivated -= OnBoosterDeactivated;
        AdsController.onBannerShow -= OnBannerShow;
        base.OnDestroyed();
    }

    [Inject]
    private void Initialize(AdsController adsController) => AdsController.onBannerShow += OnBannerShow;

    private static void OnBoosterActivated(EInventoryItem item)
    {
    }

    private static void OnBoosterDeactivated(EInventoryItem item)
    {
    }

    /// <summary>The table keeps its size when the banner comes or goes; it only lets the layout settle for a frame.</summary>
    private void OnBannerShow(bool show)
    {
        if (Node.IsActiveInHierarchy)
            RoutineExecutor.LocalExecute(SettleAfterBanner(), this);
    }

    private static IEnumerator<Wait> SettleAfterBanner()
    {
        yield return Wait.Frame;
    }

    private static bool IsNear(UICard card, IElement target, float radius) =>
        Vector2.Distance(card.Node.WorldPosition, target.Node.WorldPosition) < radius;

    private void InitWithData(DeckData[] piles)
    {
        foreach (var card in Cards)
            card.Node.Destroy();
        _cards = [.. piles.Select(pile => pile.Cards.Select(CreateCard).ToList())];

        var layerByLayer = _cards.SelectMany(pile => pile.Index()).OrderBy(card => card.Index);
        foreach (var (index, (_, card)) in layerByLayer.Index())
            card.InitialMoveToDeck(_initialCardPoint.WorldPosition, index);
    }

    private UICard CreateCard(CardData data)
    {
        var card = CardTemplate.Build();
        card.Node.SetParent(_cardsParent);
        card.SetupWithData(data, this);
        card.OnCardViewDragEnd += NewCardOnCardViewDragEnd;
        if (data.Opened)
            card.FlipToFront();
        return card;
    }

    /// <summary>A card dropped on the result lands at once, unless it would overtake one in flight and so lose a sound game.</summary>
    private void NewCardOnCardViewDragEnd(UICard card)
    {
        // The game may have ended during the drag, or the tutorial may have turned to another card.
        if (!card.IsReady)
            card.BackToDeck();
        else if (GameTutorController.CanUseHold && _uiCardHolder.IsEmpty && IsNear(card, _uiCardHolder, distToPlace))
            Hold(card);
        else if (GameTutorController.CanUseDelete && IsNear(card, _uiDeleteteCardBooster, distToPlace))
            _uiDeleteteCardBooster.TryDeleteCard(granted => OnDeleteAnswered(card, granted));
        else if (CanAddToSum && IsNear(card, _resultCell, distToSum))
            card.MoveToResult(immediate: _fieldController is { HasFlyingCards: false });
        else
            card.BackToDeck();
    }

    private void Hold(UICard card)
    {
        card.MoveToHold();
        OnHold?.Invoke(card);
        _uiCardHolder.CurrentCard = card;
    }

    private void OnDeleteAnswered(UICard card, bool granted)
    {
        // A video takes its time: the card may have been played since, or its game may be over.
        if (!card.IsAtRest)
            return;

        if (!granted)
        {
            card.BackToDeck();
            return;
        }

        card.DeleteCard();
        _uiDeleteteCardBooster.OnUse();
        OnDeleteCard?.Invoke();
    }
}
