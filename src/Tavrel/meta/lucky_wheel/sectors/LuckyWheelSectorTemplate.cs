/*
 * Builds the sectors of the wheel and the animations that their classes play by name.
 * RegisterContent has to run before a changing sector is dealt a prize, because the sector loads
 * its picture from the path registered here. Each animation samples a curve to set scales, and its
 * cues fire the callbacks a quarter of the way through and at the end.
 */
namespace Tavrel.Screens.LuckyWheel;

public static class LuckyWheelSectorTemplate
{
    private const float PictureRadius = 272;
    private const float AmountRadius = 180;

    private static readonly Curve Bounce = new(new(0, 1), new(0.25f, 1.35f, Ease.OutQuad), new(1, 1, Ease.OutBounce));
    /// <summary>
    /// The scale reaches 0 at 0.25, the moment of the upgrade's first cue, so the amount is swapped
    /// while it cannot be seen.
    /// </summary>
    private static readonly Curve Turnover = new(new(0, 1), new(0.25f, 0, Ease.InQuad), new(0.6f, 1.4f, Ease.OutQuad), new(1, 1));

    /// <summary>Registers the pictures that the changing sectors load.</summary>
    public static void RegisterContent()
    {
        foreach (var (type, item) in LuckyWheelPrize.Items)
        {
            // An item without an icon gets no registration here.
            if (ItemIcons.ByItem.TryGetValue(item, out var icon))
                Resources.Register(UILuckyWheelDynamicItem.ContentPath(type), () => Content(icon));
        }
    }

    /// <summary>The two orange sectors change their prize; the others hold coins.</summary>
    public static UILuckyWheelRewardItem Build(int id)
    {
        // The parts are laid out straight above the centre and the whole group is then turned into
        // place. With 8 sectors, id 2 would stand at -90 degrees.
        var root = Ui.Group("Sector",
                Ui.Group("Picture").At(0, PictureRadius).Bind(out var picture),
                Ui.Label(Theme.Title with { Size = 54, MinScale = 0.3f }, 116, 64).At(0, AmountRadius).Bind(out var amount))
            .Rotated(-id * 360f / LuckyWheelArt.Sectors);
        // The remainder picks every fourth sector from id 2 on: 2 and 6 change their prize, while
        // 4 holds coins.
        var sector = root.Add<UILuckyWheelRewardItem>(id % 4 == 2 ? new UILuckyWheelDynamicItem(amount, picture) : Coins(picture, amount));
        sector.SetId(id);
        return sector;
    }

    private static UILuckyWheelCoinsItem Coins(Node picture, Label amount)
    {
        // Each animation sets both scales, so starting one also resets the part that the other had
        // moved.
        void Pose(float coinScale, float amountScale) => (picture.Scale, amount.Node.Scale) = (new(coinScale), new(amountScale));

        return new UILuckyWheelCoinsItem(amount, CuedAnimator.On(
            picture.With(Kit.Coin(98)),
            Win(UILuckyWheelCoinsItem.RewardAnim, scale => Pose(scale, 1)),
            new AnimationState(UILuckyWheelCoinsItem.UpgradeAnim, 0.6f, t => Pose(1, Turnover.Evaluate(t)))
            {
                Events = [(0.25f, CuedAnimator.InvokeEvent), (1, CuedAnimator.FinishEvent)],
            }));
    }

    private static UILuckyWheelAnimItem Content(Icon icon)
    {
        var node = Kit.Icon(icon, 104).Node;
        var win = Win(UILuckyWheelAnimItem.PlayAnimKey, scale => node.Scale = new Vector2(scale));
        return node.Add(new UILuckyWheelAnimItem(CuedAnimator.On(node, win)));
    }

    private static AnimationState Win(string name, Action<float> setScale) => new(name, 0.7f, t => setScale(Bounce.Evaluate(t)))
    {
        Events = [(0.25f, CuedAnimator.InvokeEvent), (1, CuedAnimator.FinishEvent)],
    };
}
