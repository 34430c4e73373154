using Tavrel.Player;
using Tavrel.RemoteConfigs;

namespace Tavrel.Screens.LuckyWheel;

// The wait for a free spin starts when the popup sees the player without spins.
public sealed partial class UILuckyWheelScreen
{
    /// <summary>Keeps the end of the wait within the calendar, whatever the remote value says.</summary>
    private const int LongestWaitHours = 100 * 365 * 24;

    private static readonly DateTime NotSet = DateTime.MaxValue;

    private static DateTime NextSpinTime
    {
        get => PrefsManager.GetDateTime(EPrefsKey.inv_lucky_wheel_spin_next_time, NotSet);
        set => PrefsManager.SetDateTime(EPrefsKey.inv_lucky_wheel_spin_next_time, value);
    }

    private static TimeSpan SpinInterval =>
        TimeSpan.FromHours(Math.Clamp(RemoteConfigValues.GetInt(ERemoteConfigKey.lucky_wheel_new_spin), 0, LongestWaitHours));

    /// <summary>Gives a player without spins one, unless a wait is running. A wait that is too long (a clock set back) is void.</summary>
    public static void CheckDailySpin()
    {
        var left = NextSpinTime - Clock.Now;
        var isWaiting = left > TimeSpan.Zero && left < SpinInterval;
        if (!isWaiting && !InventoryController.Instance.HasCount(Spin))
            InventoryController.Instance.Increment(Spin);
    }

    public static void ResetDailySpin() => PrefsManager.DeleteKey(EPrefsKey.inventory_lucky_wheel_daily_spin_last_time);

    private void CheckRecoveryState()
    {
        _timerText.StopTimer();
        _timerPanel.SetActive(!CanSpin);
        if (CanSpin)
        {
            NextSpinTime = NotSet;
            return;
        }

        var now = Clock.Now;
        if (NextSpinTime - now >= SpinInterval)
            NextSpinTime = now + SpinInterval;
        if (NextSpinTime > now)
            _timerText.StartTimer(NextSpinTime.AddSeconds(1), useUtcTime: false, CheckDailySpin);
    }
}
