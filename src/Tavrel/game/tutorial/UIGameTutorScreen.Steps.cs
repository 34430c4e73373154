namespace Tavrel.Numbers.Screens.Game;

// The steps: what the hand points at, and what the table may do meanwhile.
public sealed partial class UIGameTutorScreen
{
    private const float FirstHandDelay = 1;

    private readonly TutorSpotlight _spotlight = new();

    /// <summary>The cards that the first level has the player tap, in turn.</summary>
    private List<UICard> _activeCards = [];

    /// <summary>How many of them the hand has pointed at; one more when all have been played.</summary>
    private int _activeCardIndex;

    /// <summary>The card of the running hold or delete step.</summary>
    private UICard? _tempCard;

    private bool _waitHold;
    private bool _waitDelete;

    /// <summary>The MIN card has yet to be taken from its holder.</summary>
    private bool _waitMax;

    public bool WaitHold => _waitHold;

    public bool WaitDelete => _waitDelete;

    public bool WaitMax => _waitMax;

    private static UIFieldController Table => UIFieldController.Instance;

    private static bool IsPickLevel => GameTutorController.Level == GameTutorController.PickLevel;

    /// <summary>Starts the steps of a level that has just been laid out.</summary>
    public void Init(List<UICard> activeCards)
    {
        ResetSteps();
        (_activeCards, _activeCardIndex) = (activeCards, 0);
        if (IsPickLevel)
            StartHandAfter(FirstHandDelay, ShowClickOnCard);
    }

    /// <summary>Abandons whichever step is running.</summary>
    public void ResetSteps()
    {
        Table.MinHolder.OnUseBooster -= OnMinUsed;
        Table.MinHolder.OnCardAdded -= OnMinAdded;
        EndStep();
        _spotlight.LowerAll();
        sumPanel.Hide();
    }

    /// <summary>The card that the running step is about, if there is one.</summary>
    public UICard? ActiveCard() => IsPickLevel ? _activeCards.ElementAtOrDefault(_activeCardIndex - 1) : _tempCard;

    /// <summary>The first level allows no card until the hand appears.</summary>
    public bool Allows(UICard card) => ActiveCard() is { } active ? active == card : !IsPickLevel || _activeCardIndex > 0;

    public void ShowClickOnCard()
    {
        _activeCardIndex++;
        if (ActiveCard() is not { } card)
        {
            HideHand();
            return;
        }

        _handItem.Show(EHandMove.CLICK, [card.StartPosition], loop: true);
        SetActiveText(ETutorMessage.Pick);
    }

    public void ShowSumScreen(int result) => sumPanel.Show(result);

    public void StartHoldAnim(UICard card)
    {
        _waitHold = true;
        StartDragStep(card, Table.HoldCell, ETutorMessage.Hold);
    }

    public void StartDeleteCardAnim(UICard card)
    {
        _waitDelete = true;
        StartDragStep(card, Table.DeleteZone, ETutorMessage.Delete);
    }

    public void OnHold()
    {
        if (_waitHold)
            EndStep();
    }

    public void OnDeleteCard()
    {
        if (_waitDelete)
            EndStep();
    }

    public void StartMinTutorial()
    {
        var holder = Table.MinHolder;
        _waitMax = true;
        _spotlight.Show(holder, holder.Card);
        SetActiveText(ETutorMessage.MinUse);
        _handItem.Show(EHandMove.CLICK, [holder.TopPosRectTransform.WorldPosition], loop: true, EHandPosition.ToBottom);
        holder.OnUseBooster += OnMinUsed;
    }

    private void StartDragStep(UICard card, UIBaseBooster target, ETutorMessage message)
    {
        _tempCard = card;
        _spotlight.Show(target, card);
        SetActiveText(message);
        _handItem.Show(EHandMove.SWIPE, [card.StartPosition, target.Node.WorldPosition], loop: true);
    }

    private void OnMinUsed()
    {
        Table.MinHolder.OnUseBooster -= OnMinUsed;
        Table.MinHolder.OnCardAdded += OnMinAdded;
        SetActiveText(ETutorMessage.MinAdd);
        _waitMax = false;
    }

    private void OnMinAdded()
    {
        Table.MinHolder.OnCardAdded -= OnMinAdded;
        EndStep();
        Table.MaxHolder.Show();
    }

    private void EndStep()
    {
        (_waitHold, _waitDelete, _waitMax, _tempCard) = (false, false, false, null);
        HideHand();
        _spotlight.Hide();
    }

    private void HideHand()
    {
        StopHandItemRoutine();
        SetActiveText(ETutorMessage.None);
    }
}
