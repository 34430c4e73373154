/*
 * Builds the node tree of each booster button and attaches the component that gives it its
 * behaviour. The factories go through Parts, which lays out the shared look and returns a
 * GameButtonParts record. The behaviour reads that record in its constructor, and
 * GameButtonParts.Add then puts it on the button's node. VideoForCoins and LuckyWheel add their
 * extra nodes between those two steps, because the behaviour takes its parts only once.
 */
namespace Tavrel.Numbers.Boosters;

/// <summary>The buttons of the bottom bar, and those that it has no place for while their boosters do nothing.</summary>
public static class BoosterButtonTemplates
{
    public const float Size = 128;

    private const int VideoCoins = 50;

    private static readonly TextStyle PlateText = new(27, Color.White);

    /// <summary>
    /// The tail starts 2 above the bottom edge, so that it overlaps the box. Its curve peaks at 30,
    /// not at the control point's 33, which leaves 28 below the rect for the bleed to cover, along
    /// with the shadow.
    /// </summary>
    private static readonly Sprite Bubble = Sprite.Stretchy(
        (canvas, rect) =>
        {
            canvas.Box(rect.Lowered(8), 44, Brush.Shadow(0.35f, 10));
            canvas.Box(rect, 44, Theme.Paper);
            using var tail = canvas.Move(rect.MidX, rect.Bottom - 2);
            canvas.Shape("M-30 0H30L6 27Q0 33 -6 27Z", Theme.Paper.Bottom);
        },
        bleed: 44);

    public static UIAdsRewardedBoosterButton VideoForCoins()
    {
        var bubble = BubbleHint("BOOSTER_video_bubble", out var text);
        // The same constant fills the text and goes to the behaviour as the reward, so the promise
        // and the payout agree.
        text.SetParameter("COUNT", VideoCoins);
        // The copy made by "with" shares the same Button, so the bubble can still be hung on it.
        // The hint must be set before the behaviour is constructed, which copies it into a field.
        var parts = Parts(Icons.MovieOpenPlay) with { BubbleHint = bubble };
        parts.Button.With(bubble);
        return parts.Add(new UIAdsRewardedBoosterButton(parts, VideoCoins));
    }

    public static UILuckyWheelButton LuckyWheel()
    {
        var parts = Parts(Icons.FerrisWheel);
        var time = Ui.Label(PlateText, 128, 34);
        var timer = time.Node.Add(new UITimerText(time, BaseUITimerText.ETimerStyle.HH_MM_SS));

        // The clock takes the place of the badge's zero.
        var clock = Ui.Image(Art.Token(Theme.Slate), 58, 58).Anchored(Anchor.TopRight, -8, -8).With(Kit.Icon(Icons.ClockOutline, 38));
        // Starts off; UILuckyWheelButton.UpdateButtonInfo switches it on when no spin is in stock.
        var timePanel = Ui.Layer("Time", clock, Plate(148, timer)).Inactive();
        parts.CountPanel.Parent?.With(timePanel);
        return parts.Add(new UILuckyWheelButton(parts, timePanel, timer));
    }

    public static UIHintBoosterButton Hint() => Booster(Icons.LightbulbOn, parts => new UIHintBoosterButton(parts));

    public static UIRevertBoosterButton Revert() => Booster(ItemIcons.Revert, parts => new UIRevertBoosterButton(parts));

    /// <summary>
    /// Has the icon of Revert and draws on the same inventory item.
    /// </summary>
    public static UIRevertMoveBoosterButton RevertMove() => Booster(ItemIcons.Revert, parts => new UIRevertMoveBoosterButton(parts));

    public static UICloneBoosterButton Clone() => Booster(Icons.ContentCopy, parts => new UICloneBoosterButton(parts));

    public static UILightningBoosterButton Lightning() => Booster(Icons.LightningBolt, parts => new UILightningBoosterButton(parts));

    public static UIHammerBoosterButton Hammer() => Booster(ItemIcons.Hammer, parts => new UIHammerBoosterButton(parts));

    public static UISwapBoosterButton Swap() => Booster(ItemIcons.Swap, parts => new UISwapBoosterButton(parts));

    public static UIX2BoosterButton X2() => Booster(ItemIcons.X2, parts => new UIX2BoosterButton(parts));

    /// <summary>
    /// The behaviour is made by a delegate because its constructor needs the parts, which exist
    /// only after the template is built.
    /// </summary>
    public static T Booster<T>(Icon icon, Func<GameButtonParts, T> behaviour)
        where T : UIBaseBoosterButton
    {
        var parts = Parts(icon, Theme.Violet);
        return parts.Add(behaviour(parts));
    }

    private static GameButtonParts Parts(Icon icon, Palette? palette = null)
    {
        var glyph = Kit.Icon(icon, Size * 0.58f).At(0, 8);
        // The glow and the count badge start off. UIBaseActivatedBoosterButton lights the first
        // and UIBaseBoosterButton shows the second, so a button with neither behaviour keeps only
        // its coin plate.
        var button = Ui.Button(Size, Size + 4,
            Ui.Image(Art.Glow).Stretch(-60).Tinted(Theme.Gold.Top).Inactive().Bind(out var active),
            Ui.Image(Art.Candy(palette ?? Theme.Indigo)).Stretch(),
            glyph,
            Plate(116, Kit.CoinLabel(PlateText, out var coins, maxWidth: 62)).Bind(out var coinsPanel),
            Kit.Badge(out var count).Inactive().Bind(out var countPanel));
        // Half a sine wave: the scale is 1 at t = 0, 1.25 at t = 0.5 and 1 again at t = 1, so the
        // glyph ends at its resting size.
        var hop = new AnimationState("Hop", 0.3f, t => glyph.Node.Scale = new Vector2(1 + (0.25f * float.SinPi(t))))
        {
            // Must be the key that UIBaseGameButton.Use passes to SetTrigger, or the hop does not
            // play.
            Trigger = UIBaseGameButton.AnimActionKey,
        };
        return new GameButtonParts(button, coinsPanel.Node, coins, countPanel.Node, count, active)
        {
            Animator = glyph.Node.Add(new Animator(new AnimationState("Rest"), hop)),
        };
    }

    /// <summary>A dark tag across the lower edge of a button.</summary>
    private static Image Plate(float width, IElement content) =>
        Ui.Image(Art.Pill(Theme.Ink), width, 42).Anchored(Anchor.Bottom, 0, 12).With(content);

    private static UIBottomBubbleHint BubbleHint(string term, out LocalizedText text)
    {
        // Twice the canvas, to take a tap anywhere on it wherever the bubble stands.
        var catcher = Ui.Button(2 * Display.ReferenceSize.X, 2 * Display.ReferenceSize.Y);
        var body = Ui.Image(Bubble, 580, 170).Pin(Anchor.Bottom, 0, 44).With(
            Kit.Coin(96).Pin(Anchor.Left, 34),
            Ui.Text(term, Theme.Body with { Size = 38, Align = TextAlign.Left }, 400, 130).Pin(Anchor.Left, 154).Bind(out text));
        var group = Ui.Group("Main", catcher, body).Having(new Canvas(Layers.Tutorial)).Add(new CanvasGroup());
        // The component sits on the outer node because it switches the inner group on and off; on
        // the group itself it would be switched off too.
        return Ui.Group("Bubble", group).Anchored(Anchor.Top).Add(new UIBottomBubbleHint(group, catcher));
    }
}
