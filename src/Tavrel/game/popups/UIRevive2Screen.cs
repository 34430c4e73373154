/*
 * Lets the player accept the offer by using the hammer booster itself, while closing the popup
 * declines it as in any ChoicePopup.
 */
using Tavrel.Numbers.Boosters;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>Offers the hammer as the way out of a lost game.</summary>
public sealed class UIRevive2Screen(PopupFrame frame, UIHammerBoosterButton hammerButton) : ChoicePopup<UIRevive2Screen>(frame)
{
    private readonly UIHammerBoosterButton _hammerButton = hammerButton;

    public void Show(FieldController fieldController, Action? onClose, Action? onWatchAd, bool animated = true, bool force = false)
    {
        // The button gets the current field before the popup appears, as each show may concern
        // another game.
        _hammerButton.OnGameFieldInit(fieldController);
        Ask(onClose, onWatchAd, animated, force);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _hammerButton.onUse += Accept;
    }
}
