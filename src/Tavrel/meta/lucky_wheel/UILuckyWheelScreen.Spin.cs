/*
 * Carries one spin from the draw to the prize. Rotate has the wheel pick a sector, records the
 * prize as owed and locks the button; OnFinishRotate then plays the animations, Grant pays the
 * debt and FinishSpin unlocks the screen. AbortSpin is the short way out, which stops the turn and
 * pays at once. InitializeRewards has to fill the wheel and the accepted types before a draw.
 */
using Tavrel.Analytics;
using Tavrel.RemoteConfigs;

namespace Tavrel.Screens.LuckyWheel;

// One spin, from the draw to the prize.
public sealed partial class UILuckyWheelScreen
{
    private const int Turns = 5;

    private readonly DateTime _luckyWheelItemsTimeParse = Clock.Now;
    private LuckyWheelItemsModel? _luckyWheelItems;
    private List<ELuckyWheelItem> _acceptedRewards = [];
    private ELuckyWheelItem _devInventoryItem;

    /// <summary>Set until the prize has been shown.</summary>
    private bool _rotating;

    /// <summary>Reading the configuration again also takes every prize back to its first amount.</summary>
    private void InitializeRewards()
    {
        if (_luckyWheelItems is null || Clock.Now.Date > _luckyWheelItemsTimeParse.Date)
            _luckyWheelItems = LuckyWheelItemsModel.Parse(RemoteConfigValues.GetString(ERemoteConfigKey.lucky_wheel_items));

        var configuration = _luckyWheelItems ?? new LuckyWheelItemsModel();
        // Types without an entry in LuckyWheelPrize.Items are left out here, so IsAccepted turns
        // them down in the draw.
        _acceptedRewards = [.. configuration.Items.Select(item => item.Type).Where(LuckyWheelPrize.Items.ContainsKey)];
        SetAvailable(_wheel.Initialize(configuration) && _wheel.CanDraw(IsAccepted));
    }

    /// <summary>Draws a prize and starts the turn towards it; false if there is none to draw.</summary>
    private bool Rotate(bool forward, int turns)
    {
        if (_wheel.DoWheel(Chance.Pick(_rotationCurves), forward, turns, OnDropItem, OnFinishRotate) is not { } prize)
        {
            SetAvailable(false);
            return false;
        }

        // The debt is recorded as the turn starts, so Pay has something to settle whether the turn
        // finishes or is cut short.
        LuckyWheelPrize.Owe(prize.Type, prize.Count);
        SetRotating(true);
        return true;
    }

    private void SetRotating(bool rotating) => (_rotating, _rotateButton.Interactable) = (rotating, !rotating);

    private bool IsAccepted(LuckyWheelItemModel model) =>
        _acceptedRewards.Contains(model.Type) && (model.Type != ELuckyWheelItem.COINS || model.Count > 0);

    private bool OnDropItem(UILuckyWheelRewardItem sector, LuckyWheelItemModel model)
    {
        // A dev choice among the accepted types decides alone: only its own sector matches, and
        // nothing is tracked.
        if (_acceptedRewards.Contains(_devInventoryItem))
            return sector.Item == _devInventoryItem;

        var result = IsAccepted(model);
        Log.Info($"DailyRewardUI -> OnDropItem -> type = {sector.Item} result = {result}");
        if (result)
            AnalyticsController.TrackWheelOfFortune(sector.Item, model.Reward);
        return result;
    }

    private void OnFinishRotate(UILuckyWheelRewardItem sector, LuckyWheelItemModel model)
    {
        sector.PlayReward(null);
        _animationItems[sector.Item].Play(model, () => Grant(model), FinishSpin);
    }

    private void Grant(LuckyWheelItemModel model)
    {
        LuckyWheelPrize.Pay();
        // The count was handed to Owe when the turn began, so the upgrade after the payment counts
        // for later spins.
        if (model is { Type: ELuckyWheelItem.COINS, CanUpgrade: true })
            _wheel.Upgrade(model);
    }

    private void FinishSpin()
    {
        SetRotating(false);
        UpdateSpins(animated: true, force: false);
    }

    /// <summary>A turn that is cut short still pays.</summary>
    private void AbortSpin()
    {
        if (!_rotating)
            return;

        // Clearing the flag makes a second call return early, as when OnAfterHide and the next
        // OnBeforeShow both abort.
        SetRotating(false);
        _wheel.StopRotation();
        LuckyWheelPrize.Pay();
    }
}
