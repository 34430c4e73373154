/*
 * Builds the node tree of the chest reward popup and hands its parts to UIGameRewardsScreen, which
 * drives them. The chest's animator turns one progress value into sprite, rotation and scale, and
 * raises the events that tell the screen when to show the coins. State and event names come from
 * the screen's constants, so both sides must keep using the same ones.
 */
using static Tavrel.Numbers.Screens.Game.UIGameRewardsScreen;

namespace Tavrel.Numbers.Screens.Game;

public static class ChestTemplate
{
    /// <summary>
    /// Share of the opening at which the sprite changes and OpenEvent is raised: 0.6 of 1.2
    /// seconds, so 0.72 seconds in.
    /// </summary>
    private const float OpensAt = 0.6f;

    private static readonly Curve Rattle = new(new(0, 0), new(0.1f, 5), new(0.2f, -7), new(0.3f, 9), new(0.4f, -9), new(0.5f, 0));
    /// <summary>
    /// Squeezes to 0.85 just as the sprite changes, overshoots to 1.12 and settles at 1, while
    /// Rattle is back at 0 before the change.
    /// </summary>
    private static readonly Curve Burst = new(new(0.4f, 1), new(OpensAt, 0.85f), new(0.75f, 1.12f, Ease.OutQuad), new(1, 1));

    public static UIGameRewardsScreen Build()
    {
        var chest = Ui.Image(CoinArt.ClosedChest, 660, 528).At(0, 120);
        var amount = Kit.CoinLabel(Theme.Title with { Size = 130 }, out var coins, maxWidth: 600).At(0, -300);
        var root = Ui.Layer("Root",
                Ui.Fill(Theme.Night.WithAlpha(0.92f)).CoverWindow().Catching(),
                Ui.Image(Art.Glow, 1080, 1080).Tinted(Theme.Gold.Top.WithAlpha(0.45f)).At(0, 100),
                chest.Having(ChestAnimator(chest), out var opening).Having(new AnimatorEventReceiver(), out var receiver),
                amount.Having(new CanvasGroup(), out var rewards).Having(PopAnimator(amount.Node), out var popping))
            .Having(new Canvas(Layers.PopupAbove))
            .Add(new CanvasGroup());

        return Ui.Layer(nameof(UIGameRewardsScreen), root).Add(new UIGameRewardsScreen(
            canvasGroup: root,
            chestAnimator: opening,
            chestAnimatorEventReceiver: receiver,
            rewardsCanvasGroup: rewards,
            coinsText: coins,
            coinsIconTransform: amount.Node.Children[0],
            coinTextAnimator: popping));
    }

    private static Animator ChestAnimator(Image chest)
    {
        void Pose(float progress)
        {
            chest.Sprite = progress < OpensAt ? CoinArt.ClosedChest : CoinArt.Chest;
            (chest.Node.Rotation, chest.Node.Scale) = (Rattle.Evaluate(progress), new Vector2(Burst.Evaluate(progress)));
        }

        // The empty state poses progress 0 whatever its own progress, which closes a chest left
        // open by an earlier show.
        return new Animator(
            new AnimationState(EmptyState, Pose: _ => Pose(0)),
            new AnimationState(OpenState, 1.2f, Pose) { Events = [(OpensAt, OpenEvent), (1, FinishEvent)] });
    }

    private static Animator PopAnimator(Node node) =>
        new(new AnimationState(CoinTextState, 0.5f, progress => node.Scale = new Vector2(Ease.OutBack.Apply(progress))));
}
