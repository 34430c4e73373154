/*
 * Lets the player pick a head start, takes its price and reports the chosen power to the caller.
 * Play charges the wallet and hides the popup; closing first returns to the free option. Both end
 * in Hide, which reports the current selection, so the selection must be final before Hide is
 * called.
 */
using Tavrel.Player;
using Tavrel.Screens.Shop;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>Sells a head start on the number grid. The first option is the free one, which closing the popup chooses.</summary>
public sealed class UIStartFromScreen(PopupFrame frame, Button playButton, UIStartOptionItem[] options)
    : IResourcesPopupScreen<UIStartFromScreen>(frame)
{
    private readonly Button _playButton = playButton;
    private readonly UIStartOptionItem[] _options = options;
    private UIStartOptionItem _currentSelected = options[0];
    private Action<int>? _onClose;

    /// <summary><paramref name="onClose"/> receives the chosen power, once.</summary>
    public void Show(Action<int>? onClose, bool animated = true, bool force = false)
    {
        _onClose = onClose;
        Show(animated, force);
    }

    public override void Hide(bool animated = true, bool force = false)
    {
        // Read before the base call, which changes the state. An opening popup counts only when
        // forced, and one already closed reports nothing, which keeps the callback to one call per
        // show.
        var wasShowing = ScreenState is EScreenState.OPEN || (force && ScreenState is EScreenState.OPENING);
        base.Hide(animated, force);
        if (wasShowing)
            _onClose?.Invoke(_currentSelected.NumberPow);
    }

    public override void OnCloseClick()
    {
        // Goes first, so that a paid option the player had merely highlighted is not reported
        // without payment.
        Select(_options[0]);
        base.OnCloseClick();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _playButton.Clicked += OnPlayClick;
        foreach (var option in _options)
            option.OnSelect += Select;
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        Select(_options[0]);
    }

    private void Select(UIStartOptionItem selected)
    {
        _currentSelected = selected;
        // Compares references, so exactly the chosen instance is marked and all others are
        // cleared.
        foreach (var option in _options)
            option.SetSelected(option == selected);
    }

    private void OnPlayClick()
    {
        if (ScreenState != EScreenState.OPEN)
            return;

        var (wallet, price) = (PlayerDataController.Instance.Data, _currentSelected.Price);
        // With 40 coins and a price of 100 the shop opens and this popup stays, its selection
        // kept, so the player can try again after buying coins.
        if (!wallet.HasCoins(price))
        {
            UIShopScreen.Instance.Show();
            return;
        }

        // The free option makes no wallet entry. A paid one is charged before Hide hands out its
        // power.
        if (price > 0)
            wallet.DecCoins(price, update: true, animated: true, ERewardsReason.START_FROM);
        Hide();
    }
}
