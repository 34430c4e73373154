using Tavrel.Player;
using Tavrel.Screens.LuckyWheel;

namespace Tavrel.Numbers.Boosters;

/// <summary>Opens the lucky wheel. It shows the spins in stock, and without any the time until the next free one.</summary>
public sealed class UILuckyWheelButton(GameButtonParts parts, Node timePanel, BaseUITimerText timeText)
    : UIBaseBoosterButton(parts, EInventoryItem.LUCKY_WHEEL_SPIN)
{
    private readonly Node _timePanel = timePanel;
    private readonly BaseUITimerText _timeText = timeText;

    protected override void OnActivated()
    {
        UILuckyWheelScreen.CheckDailySpin();
        UpdateButtonInfo();
        PrefsManager.onChangeValue += OnPrefsChange;
    }

    protected override void OnDeactivated() => PrefsManager.onChangeValue -= OnPrefsChange;

    protected override BaseFieldBooster? CreateBooster() => null;

    protected override bool CanBoosterInvoke() => true;

    protected override bool IsActivate() => true;

    protected override void UseItem(Action<bool> onComplete) => onComplete(true);

    protected override void OnUseItem() => UILuckyWheelScreen.Instance.Show();

    protected override void UpdateButtonInfo()
    {
        CheckCountInfo();
        SetCoinsPanel(false);
        SetCountActive(true);
        _timePanel.SetActive(!IsEnoughCount());
        _timeText.StopTimer();

        var nextSpin = PrefsManager.GetDateTime(EPrefsKey.inv_lucky_wheel_spin_next_time, DateTime.MaxValue);
        if (IsRunning && !IsEnoughCount() && nextSpin > Clock.Now && nextSpin != DateTime.MaxValue)
            _timeText.StartTimer(nextSpin, callback: UILuckyWheelScreen.CheckDailySpin);
    }

    // The wheel stores the end of the wait only after it has taken the last spin.
    private void OnPrefsChange(EPrefsKey key, object value)
    {
        if (key == EPrefsKey.inv_lucky_wheel_spin_next_time)
            UpdateButtonInfo();
    }
}
