/*
 * Assembles the lucky wheel popup and hands its parts to the screen component. Build creates the
 * prize presentations first, since the wheel carries them as children and the screen looks them up
 * by type. The element tree then binds the controls that the screen needs, and Wheel puts together
 * the turning ring and the parts that stay still around it.
 */
namespace Tavrel.Screens.LuckyWheel;

public static class LuckyWheelTemplate
{
    /// <summary>
    /// The container multiplies this by the number of turns, so a spin of 5 turns lasts 5 seconds.
    /// </summary>
    private const float SecondsPerTurn = 1;

    /// <summary>Each draws back a little, lets fly and runs out: evenly, after a long crawl, or a touch too far and back.</summary>
    private static readonly Curve[] RotationCurves =
    [
        new(new(0, 0), new(0.06f, -0.007f), new(0.17f, 0.11f, Ease.InQuad), new(1, 1, Ease.OutQuad)),
        new(new(0, 0), new(0.06f, -0.007f), new(0.16f, 0.146f, Ease.InQuad), new(1, 1, Ease.OutCubic)),
        new(new(0, 0), new(0.06f, -0.007f), new(0.16f, 0.114f, Ease.InQuad), new(0.9f, 1.003f, Ease.OutQuad), new(1, 1)),
    ];

    public static UILuckyWheelScreen Build()
    {
        var prizes = LuckyWheelPrizeTemplate.BuildAll();
        var frame = Kit.Popup("LUCKY_WHEEL_Title",
            Ui.Column(0,
                Ui.Column(gap: 24,
                        Wheel([.. prizes.Values]).Bind(out var wheel).InHeadroom(),
                        Ui.Group("Energy",
                                Kit.Slider(520, 52, Theme.Gold).At(0, 30).Bind(out var energyBar),
                                Ui.Image(Art.Token(Theme.Orange), 84, 84).At(-250, 30).With(Kit.Icon(ItemIcons.Spin, 56)),
                                Ui.Label(Theme.Strong with { Size = 36 }, 400, 48).At(0, 30).Bind(out var spins),
                                Countdown().At(0, -46).Bind(out var countdown))
                            .Sized(Kit.ContentWidth, 160),
                        Ui.Group("Actions",
                                Kit.Button("LUCKY_WHEEL_Spin", width: 540, height: 160).Bind(out var rotate),
                                Kit.VideoButton("LUCKY_WHEEL_Video", out _).Bind(out var video),
                                Ui.Text("LUCKY_WHEEL_Wait", Theme.Body with { Color = Theme.SoftInk }, 520, 130).Bind(out var waitNote))
                            .Sized(Kit.ContentWidth, 160))
                    .Bind(out var available),
                Ui.Column(gap: 30, Kit.Icon(Icons.FerrisWheel, 260, Theme.Slate.Top), Kit.Paragraph("LUCKY_WHEEL_Unavailable"))
                    .Bind(out var unavailable)));

        // The two buttons and the wait note lie in the same place within their group, so no more
        // than one of them should be shown at a time. The same goes for the available and
        // unavailable columns, which are alternatives.
        var controls = new UILuckyWheelScreen.Controls(
            energyBar, spins, countdown, rotate, video, waitNote.Node, available.Node, unavailable.Node);
        return frame.Add(new UILuckyWheelScreen(frame, wheel, RotationCurves, prizes, controls));
    }

    private static UILuckyWheelContainer Wheel(IElement[] prizes)
    {
        // Numbers the sectors 0 to 7. The container uses these ids both as an index and to work
        // out the angle, so they must have no gaps and follow the order of the slices on the face.
        var sectors = Enumerable.Range(0, LuckyWheelArt.Sectors).Select(LuckyWheelSectorTemplate.Build).ToArray();
        // Sectors are children of the face, so turning this one node carries their contents along.
        var ring = Ui.Image(LuckyWheelArt.Face).Named("Ring").With(sectors).Node;
        var pointer = Ui.Image(LuckyWheelArt.Pointer).Having(new UILuckyWheelPointer(ring, sectors.Length)).Anchored(Anchor.Top, 0, 10);
        // Puts the pivot at the centre of the pointer's round head: 0.66 * 124 is about 82 from
        // the bottom, or 42 from the top, where the white dot is painted. Any tilt then swings the
        // tip around that dot.
        pointer.Node.Pivot = new Vector2(0.5f, 0.66f);
        // Only the ring turns; hub, prizes and pointer are its siblings and keep still. The prizes
        // follow the ring and hub to cover them, and the pointer comes last to stay on top.
        return Ui.Image(LuckyWheelArt.Rim).Named("Wheel").With([ring, Ui.Image(LuckyWheelArt.Hub), .. prizes, pointer])
            .Node.Add(new UILuckyWheelContainer(ring, sectors, SecondsPerTurn));
    }

    /// <summary>Leaves room above the wheel for its pointer.</summary>
    private static Node InHeadroom(this IElement wheel) =>
        Ui.Group("Stage", wheel.Pin(Anchor.Bottom, 0, 20)).Sized(Kit.ContentWidth, LuckyWheelArt.Diameter + 56);

    private static RichTimerText Countdown()
    {
        var text = Ui.Text("LUCKY_WHEEL_Countdown", Theme.Strong with { Size = 36, Color = Theme.SoftInk }, Kit.ContentWidth, 50);
        // Returns the timer instead of the text, so that the screen receives the component that it
        // has to drive.
        return text.Node.Add(new RichTimerText(text.Label, text));
    }
}
