/*
 * Shows a coin amount and keeps it nowhere but in the label: SetCoinsValue writes the text and
 * Value parses it back.
 */
using System.Globalization;

namespace Tavrel.Screens.LuckyWheel;

/// <summary>A sector that always holds coins.</summary>
public sealed class UILuckyWheelCoinsItem(Label valueText, CuedAnimator animator) : UILuckyWheelRewardItem(ELuckyWheelItem.COINS)
{
    public const string RewardAnim = "Reward";
    public const string UpgradeAnim = "Upgrade";

    private readonly Label _valueText = valueText;
    private readonly CuedAnimator _animator = animator;

    /// <summary>
    /// Text that does not parse as a whole number, such as an empty label, counts as 0.
    /// </summary>
    public int Value => int.TryParse(_valueText.Text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public void SetCoinsValue(int value) => _valueText.Text = value.ToText();

    public override void SetReward(LuckyWheelItemModel model) => SetCoinsValue(model.Count);

    public override void PlayReward(Action? callback) => _animator.Play(RewardAnim, finishCallback: callback);

    /// <summary>
    /// The first callback runs at the animation's early cue, when the amount has shrunk to nothing.
    /// </summary>
    public override void UpgradeReward(Action? upgradeCallback, Action? finishCallback) =>
        _animator.Play(UpgradeAnim, upgradeCallback, finishCallback: finishCallback);
}
