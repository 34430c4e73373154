using Tavrel.Numbers.Screens.Game;

namespace Tavrel.Look;

/// <summary>A fan of three cards above the game's name. The loading screen and the menu show it in the same place.</summary>
public static class Logo
{
    private const float CardScale = 1.75f;

    /// <summary>From back to front.</summary>
    private static readonly (Sprite Face, Vector2 Centre, float Degrees)[] Cards =
    [
        (CardArt.Face(-3), new(-262, 384), 17),
        (CardArt.Max, new(262, 384), -17),
        (CardArt.Face(+7), new(0, 444), 0),
    ];

    public static IEnumerable<Vector2> CardCentres => Cards.Select(card => card.Centre);

    public static Node Build() =>
        Ui.Group("Logo", Ui.Image(Art.Glow, 1060, 900).Tinted(Color.White.WithAlpha(0.12f)).At(0, 390))
            .With([.. Cards.Select(card => Card(card.Face).At(card.Centre.X, card.Centre.Y).Rotated(card.Degrees))])
            .With(
                Ui.Text(nameof(ELocalizationItem.APP_NAME), Theme.Title with { Size = 180 }, 900, 230).At(0, 30),
                Ui.Text("APP_Tagline", Theme.Title with { Size = 44, Color = Theme.Well }, 900, 64).At(0, -96));

    private static Image Card(Sprite face) => Ui.Image(face, CardArt.Width * CardScale, CardArt.Height * CardScale);
}
