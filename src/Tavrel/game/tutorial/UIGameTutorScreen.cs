/*
 * Governs the overlay's life and the hand and hint that the steps share. GameTutorController shows
 * it for each field, and the steps then call StartHandAfter, StopHandItemRoutine and
 * SetActiveText. When the controller raises onComplete, the overlay resets its steps, hides and
 * destroys itself.
 */
namespace Tavrel.Numbers.Screens.Game;

/// <summary>The tutorial's overlay: the hand, the hint and the panel that explains the sum.</summary>
public sealed partial class UIGameTutorScreen(
    Node mainObject, UIHandItem handItem, LocalizedText hint, CanvasGroup hintGroup, UITutorSumPanel sumPanel)
    : IResourcesScreen<UIGameTutorScreen>(mainObject)
{
    private readonly UIHandItem _handItem = handItem;
    private readonly LocalizedText _commonTutorMessage = hint;
    private readonly GameTutorController _gameTutorController = GameTutorController.Instance;
    private Routine? _handItemRoutine;

    /// <summary>Shows the hand once, after a delay.</summary>
    public void StartHandItemRoutine(EHandMove move, Vector2[] positions, float delay) =>
        StartHandAfter(delay, () => _handItem.Show(move, positions, loop: false));

    /// <summary>
    /// Stops the delayed start as well as the hand, or a hand that is still waiting would appear
    /// after its step has ended.
    /// </summary>
    public void StopHandItemRoutine(bool anim = true)
    {
        RoutineExecutor.Stop(_handItemRoutine);
        _handItem.Hide(anim);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _gameTutorController.onComplete += OnComplete;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _gameTutorController.onComplete -= OnComplete;
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        ScreenState = EScreenState.OPENING;
    }

    /// <summary>The overlay never counts as open, so that each level can show it anew.</summary>
    protected override void OnAfterShow() => ScreenState = EScreenState.CLOSE;

    protected override void OnBeforeHide()
    {
        StopHandItemRoutine(anim: false);
        ScreenState = EScreenState.CLOSING;
    }

    protected override void OnAfterHide()
    {
        base.OnAfterHide();
        ScreenState = EScreenState.CLOSE;
    }

    private void OnComplete()
    {
        // Comes first because it takes the handlers off the MIN holder and puts the lifted card
        // and booster back on the table, which nothing here would do after the node is destroyed.
        ResetSteps();
        Hide(animated: false, force: true);
        Node.Destroy();
    }

    /// <summary>
    /// Cancels the earlier wait, so only the latest request shows a hand. Init, for example, passes
    /// a delay of 1 and ShowClickOnCard, which runs a second later.
    /// </summary>
    private void StartHandAfter(float delay, Action show)
    {
        StopHandItemRoutine();
        _handItemRoutine = StartRoutine(Delayed());

        IEnumerator<Wait> Delayed()
        {
            yield return Wait.Seconds(delay);
            show();
        }
    }

    /// <summary>
    /// None only makes the hint transparent and keeps its last term.
    /// </summary>
    private void SetActiveText(ETutorMessage message)
    {
        hintGroup.Alpha = message == ETutorMessage.None ? 0 : 1;
        if (message == ETutorMessage.None)
            return;

        var term = message switch
        {
            ETutorMessage.Pick => ELocalizationItem.TUTOR_text_take_card,
            ETutorMessage.Hold => ELocalizationItem.TUTOR_text_hold_card,
            ETutorMessage.Delete => ELocalizationItem.TUTOR_text_delete_card,
            ETutorMessage.MinUse => ELocalizationItem.TUTOR_text_min_use,
            ETutorMessage.MinAdd => ELocalizationItem.TUTOR_text_min_add,
            _ => ELocalizationItem.NONE,
        };
        // The enum member's name serves as the localization key, so the two must match.
        _commonTutorMessage.Term = term.ToString();
        // Ends the pop of the hint before, so that a quick change starts cleanly from 0.85.
        hintGroup.Node.KillTweens();
        hintGroup.Node.Scale = new Vector2(0.85f);
        hintGroup.Node.ScaleTo(1, 0.25f).SetEase(Ease.OutBack);
    }
}
