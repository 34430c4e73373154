/*
 * Builds the node tree of the tutorial's overlay and passes its parts to UIGameTutorScreen. Build
 * puts the hint, the hand and the sum panel on one layer, and the Bind calls collect the
 * components that the constructors need, so the tree must be built before Add. The hint starts
 * transparent, and the hand and the sum panel start inactive until a step shows them.
 */
namespace Tavrel.Numbers.Screens.Game;

public static class TutorTemplate
{
    public static UIGameTutorScreen Build()
    {
        var main = Ui.Layer("Main",
                Ui.Image(Art.Panel, 920, 210).Named("Hint").Anchored(Anchor.Top, 0, -305)
                    .With(Ui.Text("TUTOR_text_take_card", Theme.Strong with { Wrap = true }, 820, 160).At(0, 7).Bind(out var hint))
                    .Having(new CanvasGroup { Alpha = 0 }, out var hintGroup),
                BuildHand().Bind(out var hand),
                BuildSumPanel().Bind(out var sumPanel))
            .Having(new Canvas(Layers.Tutorial));
        return Ui.Layer(nameof(UIGameTutorScreen), main).Add(new UIGameTutorScreen(main, hand, hint, hintGroup, sumPanel));
    }

    /// <summary>The fingertip stays a little short of the point, so that it does not hide the number that it shows.</summary>
    private static UIHandItem BuildHand() =>
        Ui.Group("Hand", Glove().At(22, -40).Bind(out var glove))
            .Inactive()
            .Having(new CanvasGroup { Alpha = 0 }, out var group)
            .Add(new UIHandItem(group, glove));

    private static UITutorSumPanel BuildSumPanel()
    {
        // The labels stand at -End and End, the same reach that TutorArt gives the green range, so
        // 1 and 20 mark its two ends. The glove here is 128 by 173, about three quarters of its
        // painted 170 by 230.
        const float End = UITutorSumPanel.HandReach;
        var limit = Theme.Strong with { Size = 60 };
        var panel = Kit.Panel(
            Ui.Column(gap: 30,
                TrayTemplate.BuildResult().Bind(out var result),
                Ui.Group("Range",
                    Ui.Label(limit, 120, 80, "1").At(-End, 120),
                    Ui.Label(limit, 120, 80, "20").At(End, 120),
                    Ui.Image(TutorArt.Scale, 680, 48).At(0, 56),
                    Glove().Sized(128, 173).At(End, 52).Bind(out var hand)).Sized(Kit.ContentWidth, 290),
                Kit.Paragraph("TUTOR_sum_text"),
                Kit.Button("TUTOR_sum_button").Bind(out var button)),
            Kit.Ribbon("TUTOR_sum_title"));
        return Ui.Layer("SumPanel", Ui.Fill(Theme.Night.WithAlpha(0.75f)).CoverWindow().Catching(), panel)
            .Inactive()
            .Having(new CanvasGroup(), out var group)
            .Add(new UITutorSumPanel(group, result, hand, button));
    }

    /// <summary>
    /// Makes a new node at each call, as the hand and the sum panel each need their own. With the
    /// pivot on the fingertip, a position places the tip, and the turn of 18 swings the glove
    /// around it.
    /// </summary>
    private static Node Glove()
    {
        var glove = Ui.Image(TutorArt.Hand).Rotated(18).Node;
        glove.Pivot = TutorArt.Fingertip;
        return glove;
    }
}
