/*
 * Shows how many spins are left and offers a turn, a video or a wait. The inventory holds the real
 * count and _spins mirrors it for display: UpdateSpins copies it first, then refreshes the timer
 * and the buttons, which both read CanSpin. While the popup is up, inventory changes come in
 * through OnChangeInventoryItemCount, except during a turn, when FinishSpin catches up instead.
 * OnBeforeShow and OnAfterHide both settle a turn that was left unfinished.
 */
using Tavrel.Ads;
using Tavrel.Player;

namespace Tavrel.Screens.LuckyWheel;

/// <summary>The popup in which spins are spent on the wheel, earned with a video, or waited for.</summary>
public sealed partial class UILuckyWheelScreen(
    PopupFrame frame,
    UILuckyWheelContainer wheel,
    Curve[] rotationCurves,
    IReadOnlyDictionary<ELuckyWheelItem, LuckyWheelAnimationItem> animationItems,
    UILuckyWheelScreen.Controls controls) : IResourcesPopupScreen<UILuckyWheelScreen>(frame)
{
    private const EInventoryItem Spin = EInventoryItem.LUCKY_WHEEL_SPIN;
    private const float EnergyBarTime = 1;

    private readonly Slider _energyBar = controls.EnergyBar;
    private readonly Label _countSpinsText = controls.CountSpinsText;
    private readonly Vector2 _energyMinMaxValues = new(0, 1);
    private readonly UILuckyWheelContainer _wheel = wheel;
    private readonly Curve[] _rotationCurves = rotationCurves;
    private readonly Button _rotateButton = controls.RotateButton;
    private readonly Button _playRewardButton = controls.PlayRewardButton;
    private readonly Node _timerPanel = controls.TimerText.Node;
    private readonly BaseUITimerText _timerText = controls.TimerText;
    private readonly Node _waitNote = controls.WaitNote;
    private readonly Node _availablePanel = controls.Available;
    private readonly Node _unavailablePanel = controls.Unavailable;
    private readonly IReadOnlyDictionary<ELuckyWheelItem, LuckyWheelAnimationItem> _animationItems = animationItems;
    private Tween? _energyBarTweener;
    private int _spins;
    private int _maxSpins;
    private bool _subscribed;

    public bool CanSpin => _spins > 0;

    /// <summary>
    /// Turning, watching a video and closing all wait for this, so none of them can start during a
    /// turn or before the popup is fully open.
    /// </summary>
    private bool IsIdle => ScreenState == EScreenState.OPEN && !_rotating;

    protected override ScreenNotices Notices =>
        ScreenState == EScreenState.OPEN ? ScreenNotices.None : ScreenNotices.Screen with { Hide = [] };

    protected override bool CanClose => IsIdle;

    protected override bool VibratesOnClose => true;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _rotateButton.Clicked += OnRotateClick;
        _playRewardButton.Clicked += OnPlayAdsClick;
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        // The order matters: an unfinished turn is paid and a due free spin is given before the
        // count is read, so both are in it. Forcing the maximum makes the bar start full, as 3
        // spins give 3 / 3.
        AbortSpin();
        CheckDailySpin();
        UpdateSpins(animated: false, force: true);
        InitializeRewards();
        // Listening starts last, so the changes made above do not set off an animated update.
        SetSubscribed(true);
    }

    protected override void OnBeforeHide()
    {
        base.OnBeforeHide();
        _timerText.StopTimer();
    }

    protected override void OnAfterHide()
    {
        // Listening stops before the abort, so a prize paid here does not animate a hidden popup.
        // The next OnBeforeShow reads the count afresh.
        SetSubscribed(false);
        AbortSpin();
        base.OnAfterHide();
    }

    protected override void DrawDevGUIContent()
    {
        if (Gui.Button("Add Spin"))
            InventoryController.Instance.Increment(Spin);
        // This turn costs no spin, because only OnRotateClick takes one from the inventory.
        if (Gui.Button("Rotate") && IsIdle)
            Rotate(forward: true, Turns);
        GUIExtensions.PrintEnumToggle("Item:", ref _devInventoryItem, 2);
    }

    private void SetSubscribed(bool subscribed)
    {
        // The first test keeps the handler from being added twice. Without an inventory instance
        // nothing happens and the flag keeps its value.
        if (_subscribed == subscribed || !InventoryController.HasInstance)
            return;

        _subscribed = subscribed;
        if (subscribed)
            InventoryController.Instance.onChangeInventoryItemCount += OnChangeInventoryItemCount;
        else
            InventoryController.Instance.onChangeInventoryItemCount -= OnChangeInventoryItemCount;
    }

    private void OnChangeInventoryItemCount(EInventoryItem item, int count)
    {
        // A spin that arrives during a turn shows when the turn is over.
        if (item == Spin && !_rotating)
            UpdateSpins(animated: true, force: false);
    }

    private void OnRotateClick()
    {
        if (!IsIdle || !InventoryController.Instance.HasCount(Spin))
            return;

        VibrationManager.Play(EVibrationMode.Light);
        // The prize owed, the start of the wait and the spent spin belong together, so they are
        // written inside one block.
        PrefsManager.Atomically(() =>
        {
            // The draw comes first, so a wheel with nothing to give costs no spin.
            if (!Rotate(forward: true, Turns))
                return;

            // Rotate has set _rotating, so the change handler ignores the Decrement below. The new
            // count is therefore shown by hand, and CheckRecoveryState starts the wait if this was
            // the last spin.
            SetSpins(_spins - 1, animated: true);
            CheckRecoveryState();
            InventoryController.Instance.Decrement(Spin);
        });
    }

    private void OnPlayAdsClick()
    {
        if (IsIdle && AdsController.ShowRewardedVideo(EAdsPlacement.rewarded_lucky_wheel, OnVideoFinished))
            VibrationManager.Play(EVibrationMode.Light);
    }

    private void OnVideoFinished(EAdsShownResult result)
    {
        if (result.IsCompleted())
            RewardsController.AddReward(Spin, 1, updateCoins: true, ERewardsReason.ADS_REWARDED);
        // This runs whatever the result, since showing a video can change whether another is
        // ready.
        CheckSpinButton();
    }

    private void UpdateSpins(bool animated, bool force)
    {
        CheckSpins(animated, force);
        CheckRecoveryState();
        CheckSpinButton();
    }

    private void CheckSpins(bool animated, bool force)
    {
        var count = InventoryController.Instance.GetCount(Spin);
        SetMaxSpins(count, force);
        SetSpins(count, animated);
    }

    /// <summary>
    /// The maximum only rises until the popup opens again. After opening with 3 spins, one turn
    /// leaves the bar at 2 / 3, while an arrival that brings the count to 4 makes it 4 / 4. The
    /// number stays visible down to the last spin, because it depends on the maximum and not on the
    /// count.
    /// </summary>
    private void SetMaxSpins(int value, bool force)
    {
        if (force || value >= _maxSpins)
            (_maxSpins, _countSpinsText.Enabled) = (value, value > 1);
    }

    private void SetSpins(int value, bool animated)
    {
        // A tween still running would go on writing its old target over the new value.
        _energyBarTweener.SafeKill();
        (_spins, _countSpinsText.Text) = (value, value.ToText());
        // A maximum of 0 gives an empty bar; dividing 0 by 0 would give NaN.
        var target = float.Lerp(_energyMinMaxValues.X, _energyMinMaxValues.Y, _maxSpins > 0 ? (float)value / _maxSpins : 0);
        if (animated)
            _energyBarTweener = Tweens.To(_energyBar, () => _energyBar.Value, share => _energyBar.Value = share, target, EnergyBarTime);
        else
            _energyBar.Value = target;
    }

    private void CheckSpinButton()
    {
        // The video's callback can arrive after the screen has been destroyed, when its nodes must
        // not be touched.
        if (IsDestroyed)
            return;

        var offersVideo = !CanSpin && AdsController.IsReadyRewardedAd(EAdsPlacement.rewarded_lucky_wheel);
        _rotateButton.Node.SetActive(CanSpin);
        _playRewardButton.Node.SetActive(offersVideo);
        // Exactly one of the three shows: the turn button with spins left, otherwise the video
        // button if an ad is ready, otherwise this note.
        _waitNote.SetActive(!CanSpin && !offersVideo);
    }

    private void SetAvailable(bool available)
    {
        _availablePanel.SetActive(available);
        _unavailablePanel.SetActive(!available);
    }

    /// <summary>The widgets around the wheel. <c>Available</c> gives way to <c>Unavailable</c> when nothing can be won.</summary>
    public sealed record Controls(
        Slider EnergyBar,
        Label CountSpinsText,
        BaseUITimerText TimerText,
        Button RotateButton,
        Button PlayRewardButton,
        Node WaitNote,
        Node Available,
        Node Unavailable);
}
