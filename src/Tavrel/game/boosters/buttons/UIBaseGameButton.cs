/*
 * Takes a tap along one path: OnButtonClick asks IsActivate, may hold the use back behind the
 * bubble, and otherwise calls Use. Use hands over to the subclass's UseItem, and only a callback
 * with true counts the use and runs OnUseItem. App events supply the field, end the tutorial lock
 * and report coin changes. The use count is kept in PrefsManager by item, and the mere presence of
 * that entry marks the bubble as shown.
 */
using System.Globalization;
using Tavrel.Analytics;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Player;

namespace Tavrel.Numbers.Boosters;

/// <summary>A bottom-bar button: a tap tests whether it can act, explains it the first time, uses it, counts the use and pays.</summary>
public abstract class UIBaseGameButton(GameButtonParts parts, EInventoryItem itemId, int coinsValue = 0) : Component
{
    public const string AnimActionKey = "action";

    private const float BubbleSeconds = 2;

    protected readonly EInventoryItem _itemId = itemId;
    protected readonly int _coinsValue = coinsValue;
    /// <summary>
    /// Null until a GAME_FIELD_INIT or GAME_FIELD_LOAD event brings a field.
    /// </summary>
    protected FieldController? _fieldController;

    private readonly Button _button = parts.Button;
    private readonly Node _coinsPanel = parts.CoinsPanel;
    private readonly Label _coinsText = parts.CoinsText;
    private readonly UIBottomBubbleHint? _bubbleHint = parts.BubbleHint;
    private readonly Animator? _animator = parts.Animator;
    private readonly bool _showtutorBuble = parts.BubbleHint is not null;

    protected static PlayerData Wallet => PlayerDataController.Instance.Data;

    public void SetActiveButton(bool active) => _button.Interactable = active;

    public virtual void OnGameFieldInit(FieldController fieldController)
    {
        // Locked while the tutorial runs; TUTORIAL_COMPLETED unlocks it in OnAppEventHandler.
        SetActiveButton(!GameTutorController.IsActive);
        _fieldController = fieldController;
        UpdateButtonInfo();
    }

    public virtual bool IsUsed() => GetUsedCount() > 0;

    public virtual int GetUsedCount() => PrefsManager.GetInt(EPrefsKey.game_booster_use, _itemId.ToString());

    protected override void OnCreated()
    {
        _button.Clicked += OnButtonClick;
        // Subscribed on creation rather than on the first frame, so that a field set up in between
        // is not missed.
        SubscribeAppEvents();
    }

    protected override void OnFirstFrame() => UpdateButtonInfo();

    protected override void OnDestroyed() => UnsubscribeAppEvents();

    protected virtual void OnButtonClick()
    {
        VibrationManager.Play(EVibrationMode.Light);
        if (!IsActivate())
        {
            OnClickInactiveButton();
        }
        else if (_bubbleHint is { IsActive: true })
        {
            // The bubble runs the use that it was holding back.
            _bubbleHint.Hide();
        }
        else if (_showtutorBuble && NeedShowTutorInfo())
        {
            // Storing 0 creates the entry that NeedShowTutorInfo looks for, so the bubble does not
            // come again, while IsUsed stays false because 0 is not above 0.
            SetUsedCount(0);
            ShowBubbleHint(Use);
        }
        else
        {
            Use();
        }
    }

    /// <summary>Whether a tap would use the item.</summary>
    protected abstract bool IsActivate();

    /// <summary>Calls back with whether the item was used.</summary>
    protected abstract void UseItem(Action<bool> onComplete);

    /// <summary>
    /// Called once a use has succeeded and been counted; this is where a subclass pays or opens
    /// what it offers.
    /// </summary>
    protected abstract void OnUseItem();

    protected abstract void OnClickInactiveButton();

    protected virtual void UpdateButtonInfo()
    {
        CheckActiveButton();
        CheckCoinsInfo();
    }

    /// <summary>A hook for a button whose state follows the wallet or a use; a plain one stays as it is.</summary>
    protected virtual void CheckActiveButton()
    {
    }

    protected virtual void SetCoinsPanel(bool active) => _coinsPanel.SetActive(active);

    protected virtual void CheckCoinsInfo() => SetCoins(GetCoins());

    protected virtual bool IsEnoughCoins() => Wallet.HasCoins(GetCoins());

    /// <summary>
    /// The fixed amount from the constructor; UIBaseBoosterButton puts a price in its place.
    /// </summary>
    protected virtual int GetCoins() => _coinsValue;

    protected virtual void SetCoins(int value) => SetCoins(value.ToText());

    protected virtual void SetCoins(string text) => _coinsText.Text = text;

    protected virtual void SubscribeAppEvents() => AppEventsController.onHappenedAction += OnAppEventHandler;

    protected virtual void UnsubscribeAppEvents() => AppEventsController.onHappenedAction -= OnAppEventHandler;

    protected virtual void OnAppEventHandler(EAppEvent action, object? data)
    {
        // The "or" belongs to the pattern, so the test of the data covers both field events.
        if (action is EAppEvent.GAME_FIELD_INIT or EAppEvent.GAME_FIELD_LOAD && data is FieldController fieldController)
            OnGameFieldInit(fieldController);
        else if (action == EAppEvent.TUTORIAL_COMPLETED)
            SetActiveButton(true);
        else if (action == EAppEvent.PLAYER_DATA_COINS_CHANGE && data is int)
            CheckActiveButton();
    }

    /// <summary>
    /// The item's name completes the key: BOOSTER_HINT gives "InventoryItem_inactive_BOOSTER_HINT".
    /// </summary>
    protected virtual string GetInactiveText() => GetInactiveTitle("InventoryItem_inactive_{0}", _itemId);

    protected virtual string GetInactiveTitle() => GetInactiveTitle("InventoryItem_inactive_Title_{0}", _itemId);

    protected virtual string GetInactiveTitle(string keyFormat, EInventoryItem item) =>
        LocalizationController.GetLocalization(string.Format(CultureInfo.InvariantCulture, keyFormat, item));

    protected virtual void ShowInactiveMessage()
    {
        // An item whose text is null or empty opens no message.
        if (GetInactiveText() is { Length: > 0 } text)
            UIMessageScreen.Instance.Show(GetInactiveTitle(), text);
    }

    /// <summary>
    /// Asks whether the entry exists, not for its value, since a stored 0 already means that the
    /// bubble was shown.
    /// </summary>
    protected virtual bool NeedShowTutorInfo() => !PrefsManager.HasKey(EPrefsKey.game_booster_use, _itemId.ToString());

    /// <summary>
    /// Adds as a long and then clamps: at 2147483647 the count stays there instead of turning
    /// negative, which would make IsUsed false.
    /// </summary>
    protected virtual void IncUsed() => SetUsedCount(int.CreateSaturating(GetUsedCount() + 1L));

    protected virtual void SetUsedCount(int value)
    {
        PrefsManager.SetInt(EPrefsKey.game_booster_use, _itemId.ToString(), value);
        // The field's configuration is null when no field has arrived yet.
        AnalyticsController.TrackUsedBooster(_fieldController?.FieldConfig, _itemId, value);
    }

    protected virtual void ShowBubbleHint(Action callback)
    {
        // Without a bubble the use runs at once; otherwise the bubble runs it when it closes.
        if (_bubbleHint is null)
            callback();
        else
            _bubbleHint.Show(BubbleSeconds, callback);
    }

    /// <summary>
    /// The callback may come much later than the tap, as with a booster that waits for a target, so
    /// everything that depends on success stays inside it.
    /// </summary>
    private void Use() => UseItem(used =>
    {
        if (!used)
        {
            // A use that fails is answered like a tap on an inactive button, and is neither
            // counted nor paid.
            OnClickInactiveButton();
            return;
        }

        _animator?.SetTrigger(AnimActionKey);
        IncUsed();
        OnUseItem();
        // Comes after OnUseItem, so that it sees the state left by the payment.
        CheckActiveButton();
    });
}
