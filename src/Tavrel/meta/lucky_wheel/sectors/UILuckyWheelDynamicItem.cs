/*
 * Swaps its picture and caption whenever it is dealt another prize. SetItem has to come before
 * SetReward or SetName, because it clears the caption and loads the content that SetReward checks
 * for.
 */
namespace Tavrel.Screens.LuckyWheel;

/// <summary>A sector that takes whichever prize it is dealt, and loads that prize's picture from the resources.</summary>
public sealed class UILuckyWheelDynamicItem(Label nameText, Node dynamicRoot) : UILuckyWheelRewardItem(ELuckyWheelItem.NONE)
{
    private readonly Label _nameText = nameText;
    private readonly Node _dynamicRoot = dynamicRoot;
    private UILuckyWheelRuntimeItem? _contentItem;

    public static string ContentPath(ELuckyWheelItem type) => $"LuckyWheel/Items/{type}";

    public static string NameTerm(ELuckyWheelItem type) => $"LUCKY_WHEEL_Item_{type}";

    public override void SetItem(ELuckyWheelItem item)
    {
        base.SetItem(item);
        SetContent(item);
    }

    /// <summary>
    /// Without a loaded picture the amount stays blank too, so no number stands alone in the
    /// sector.
    /// </summary>
    public override void SetReward(LuckyWheelItemModel model) => _nameText.Text = _contentItem is null ? "" : $"+{model.Count.ToText()}";

    public override void PlayReward(Action? callback)
    {
        // Only animated content can delay the callback; otherwise the base class runs it at once,
        // so the caller carries on either way.
        if (_contentItem is UILuckyWheelAnimItem animated)
            animated.Play(null, callback);
        else
            base.PlayReward(callback);
    }

    /// <summary>Captions the sector with a prize's name instead of its amount.</summary>
    public void SetName(ELuckyWheelItem type) => _nameText.Text = LocalizationController.GetLocalization(NameTerm(type));

    private void SetContent(ELuckyWheelItem type)
    {
        _nameText.Text = "";
        // The old picture goes first, or pictures would pile up under the same root with each
        // deal.
        _contentItem?.Node.Destroy();
        _contentItem = Resources.Load<UILuckyWheelRuntimeItem>(ContentPath(type));
        _contentItem?.Node.SetParent(_dynamicRoot);
    }
}
