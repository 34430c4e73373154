/*
 * Builds the nodes of one blank card and hands them to its UICard, which needs SetupWithData
 * before it can move or show a number.
 */
namespace Tavrel.Numbers.Screens.Game;

public static class CardTemplate
{
    public static UICard Build()
    {
        var (indexX, indexY) = (CardArt.IndexPoint.X, -CardArt.IndexPoint.Y);
        // Only this inner layer flips, so a turn never disturbs the position, rotation or scale of
        // the card's own node.
        var flip = Ui.Layer("Flip",
            Ui.Image(CardArt.Back).Named("Back").Bind(out var back),
            Ui.Image(CardArt.Positive).Named("Front").Bind(out var front).With(
                Ui.Label(CardArt.IndexStyle, 56, 40).Anchored(Anchor.TopLeft, indexX, indexY).Bind(out var index),
                Ui.Label(CardArt.NumberStyle, 150, 130).Bind(out var number)));
        return Ui.Group("Card", flip).Sized(CardArt.Width, CardArt.Height)
            .Having(new HitArea(), out var collider)
            .Add(new UICard(flip, front, back, [number, index], collider));
    }
}
