/*
 * Builds one hidden presentation for each prize type that can be paid. A single pose function
 * drives fade, size and rays from the elapsed share of the animation, and events at set shares
 * tell the item when to grant the prize, let the player go on and hide. The sparks run on their
 * own clock in seconds, so their delay is worked out from the same constants.
 */
namespace Tavrel.Screens.LuckyWheel;

/// <summary>After a moment to see where the wheel stopped, its face darkens and the prize bursts out.</summary>
public static class LuckyWheelPrizeTemplate
{
    private const float Duration = 2.4f;
    private const float Reveal = 0.22f;

    /// <summary>
    /// Appears from 0.18 to 0.28, or 0.43 to 0.67 seconds in, holds until 2.16 and is gone at 2.4.
    /// </summary>
    private static readonly Curve Alpha = new(new(Reveal - 0.04f, 0), new(Reveal + 0.06f, 1), new(0.9f, 1), new(1, 0));
    /// <summary>
    /// Growth begins at 0.22, when the fade is already under way, and overshoots before settling at
    /// 0.40.
    /// </summary>
    private static readonly Curve Scale =
        new(new(Reveal, 0), new(Reveal + 0.18f, 1, Ease.OutBack), new(0.9f, 1), new(1, 0.6f, Ease.InQuad));

    private static readonly TextStyle Amount = Theme.Title with { Size = 120, MinScale = 0.3f, Outline = Theme.Ink };

    /// <summary>
    /// The delay comes to 2.4 * 0.26 = 0.624 seconds, shortly after the prize starts to grow.
    /// </summary>
    private static readonly ParticleSettings Sparks = new(Art.Spark)
    {
        StartDelay = Duration * (Reveal + 0.04f),
        Burst = 36,
        Lifetime = (0.7f, 1.2f),
        Speed = (450, 1100),
        Drag = 2.6f,
        Scale = (0.4f, 1),
        Spin = (-200, 200),
        Colors = [Theme.Gold.Top, Theme.Gold.Bottom],
    };

    public static Dictionary<ELuckyWheelItem, LuckyWheelAnimationItem> BuildAll() =>
        LuckyWheelPrize.Items.Keys.ToDictionary(type => type, Build);

    private static LuckyWheelAnimationItem Build(ELuckyWheelItem type)
    {
        // A type with no icon of its own gets the coin picture.
        var picture = ItemIcons.ByItem.TryGetValue(LuckyWheelPrize.Items[type], out var icon)
            ? Ui.Image(Art.Token(Theme.Orange), 240, 240).With(Kit.Icon(icon, 160))
            : Ui.Image(Art.Coin, 340, 250);
        var root = Ui.Group("Presentation",
                Ui.Image(Art.Disc, 2 * LuckyWheelArt.FaceRadius, 2 * LuckyWheelArt.FaceRadius).Tinted(Theme.Ink.WithAlpha(0.92f)),
                Ui.Image(LuckyWheelArt.Rays).At(0, 50).Bind(out var rays),
                Ui.Group("Sparks").At(0, 50).Having(new ParticleSystem(Sparks), out var sparks),
                Ui.Group("Prize",
                        picture.At(0, 60),
                        Ui.Label(Amount, 460, 130).At(0, -140).Bind(out var amount),
                        Ui.Text(UILuckyWheelDynamicItem.NameTerm(type), Theme.Caption, 380, 50).At(0, -230))
                    .Bind(out var prize))
            .Having(new CanvasGroup { Alpha = 0 }, out var group)
            .Inactive();

        void Pose(float t) => (group.Alpha, prize.Scale, rays.Node.Rotation) = (Alpha.Evaluate(t), new Vector2(Scale.Evaluate(t)), -70 * t);

        // The grant comes at 1.73 seconds, with the prize in full view, and the go-ahead at 2.21,
        // while it fades out.
        var animator = CuedAnimator.On(root, new AnimationState(LuckyWheelAnimationItem.PlayKey, Duration, Pose)
        {
            Events = [(0.72f, CuedAnimator.InvokeEvent), (0.92f, CuedAnimator.NextEvent), (1, CuedAnimator.FinishEvent)],
        });
        // The item sits on the outer group because it switches root on and off; on root itself,
        // its OnActivated would hide the prize as soon as Play showed it.
        return Ui.Group(type.ToString(), root).Add(type == ELuckyWheelItem.COINS
            ? new LuckyWheelCoinsAnimationItem(root, picture, amount, sparks, animator)
            : new LuckyWheelAnimationItem(root, amount, sparks, animator));
    }
}
