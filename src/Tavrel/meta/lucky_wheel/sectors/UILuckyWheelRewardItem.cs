namespace Tavrel.Screens.LuckyWheel;

/// <summary>A sector of the wheel. One without animations runs its callbacks at once.</summary>
public abstract class UILuckyWheelRewardItem(ELuckyWheelItem item) : Component
{
    private ELuckyWheelItem _item = item;
    private int _id;

    public ELuckyWheelItem Item => _item;

    /// <summary>The place around the ring, clockwise from the top.</summary>
    public int Id => _id;

    public virtual void SetItem(ELuckyWheelItem item) => _item = item;

    public void SetId(int id) => _id = id;

    public abstract void SetReward(LuckyWheelItemModel model);

    public virtual void PlayReward(Action? callback) => callback?.Invoke();

    /// <summary><paramref name="upgradeCallback"/> runs at the moment when the sector is to show its new amount.</summary>
    public virtual void UpgradeReward(Action? upgradeCallback, Action? finishCallback)
    {
        upgradeCallback?.Invoke();
        finishCallback?.Invoke();
    }
}
