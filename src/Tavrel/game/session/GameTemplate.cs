/*
 * Build assembles the game screen's node tree and hands its parts to the controllers. It makes the
 * tray first, because the two holders' cards go into the separate Cards group of the screen. The
 * table controller then receives the cells, holders and card parent, and the screen controller
 * receives the layers that it shows, hides and fades.
 */
using Tavrel.Numbers.Boosters;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>The game screen: the bars, the card table and the tray. Heights are measured from the centre of the canvas.</summary>
public static class GameTemplate
{
    private const float TableY = 300;
    private const float TrayY = -430;
    private const float AidsX = 345;
    /// <summary>
    /// Both rows follow the tray: with TrayY at -430 the cells sit at -330 and the holders at -562.
    /// </summary>
    private const float SlotsY = TrayY + 100;
    private const float HoldersY = TrayY - 132;

    private static readonly ParticleSettings Confetti = new(Sprite.Fixed(32, 17, canvas => canvas.Box(new(0, 0, 32, 17), 4, Color.White)))
    {
        // Shared by every screen that is built. The alpha keys bring a piece to full strength
        // within the first 4% of its life and fade it over the last quarter.
        Burst = 50,
        Rate = 48,
        Duration = 2.6f,
        Area = new Vector2(1080, 40),
        Direction = (235, 305),
        Speed = (150, 1100),
        Gravity = 620,
        Drag = 1.3f,
        Lifetime = (1.8f, 2.8f),
        Scale = (0.7f, 1),
        Spin = (-420, 420),
        Colors = [Theme.Gold.Top, Theme.Sky.Top, Theme.Green.Top, Theme.Orange.Top, Theme.Violet.Top],
        Alpha = new(new(0, 0), new(0.04f, 1), new(0.75f, 1), new(1, 0)),
    };

    public static UIGameController Build(out UIFieldController table)
    {
        var tray = Ui.Layer("BeforeTutorFade",
            TrayTemplate.BuildPlate().At(0, TrayY),
            TrayTemplate.BuildHoldCell().At(-AidsX, SlotsY).Bind(out var hold),
            TrayTemplate.BuildDeleteZone().At(AidsX, SlotsY).Bind(out var delete),
            TrayTemplate.BuildHolder("MIN", BoosterCardTerms.Min).At(-AidsX, HoldersY).Bind(out var min),
            TrayTemplate.BuildHolder("MAX", BoosterCardTerms.Max).At(AidsX, HoldersY).Bind(out var max),
            TrayTemplate.BuildResult().At(0, TrayY).Bind(out var result));

        // The order of the children matters: the tutorial's backdrop comes after the tray and
        // before AfterTutorFade, so it dims the one and not the other. Blocker and backdrop start
        // inactive, or they would catch touches from the start.
        var screen = Ui.Layer("Screen",
                Kit.Background().Bind(out var background),
                tray,
                HudTemplates.TopBar(),
                BottomBarTemplate.Build(),
                Ui.Group("Cards", min.Card, max.Card).At(0, TableY).Bind(out var cards),
                Ui.Layer("Blocker").Catching().Inactive().Bind(out var blocker),
                Ui.Fill(Theme.Night.WithAlpha(0)).Named("TutorFade").CoverWindow().Catching().Inactive().Bind(out var tutorFade),
                Ui.Layer("AfterTutorFade").Bind(out var aboveFade),
                Ui.Group("Confetti").Anchored(Anchor.Top).Having(new Canvas(Layers.Effects))
                    .Having(new ParticleSystem(Confetti), out var confetti))
            .Having(new Canvas(Layers.Game), out var canvas)
            .Having(new UICanvasCameraSetter())
            .Inactive();

        table = new UIFieldController(result, hold, delete, max, min, initialCardPoint: result.Node, cardsParent: cards);
        // The controllers sit on the outer node, not on the screen, which starts inactive.
        // Switching the screen off therefore leaves their own node as it is.
        return Ui.Layer("Game", screen).Having(table).Having(new UIDeckController()).Having(new UIGameBlocker(blocker)).Add(new UIGameController(
            screenRoot: screen,
            canvas: canvas,
            backGradient: background,
            confettinParticles: confetti,
            tutorFadeImage: tutorFade,
            beforeTutorFadeTransform: tray,
            afterTutorFadeTransform: aboveFade));
    }
}
