/*
 * Builds the node trees of the achievements popup and of the info popup, and hands their parts to
 * the screen components. Build makes the info popup first, because the list page needs it to
 * answer a click on a row. Rows and the info popup share Medal, Progress and the UIAchievementItem
 * component, so one piece of code fills both.
 */
using Tavrel.Screens.LevelsMap;

namespace Tavrel.Screens.Achievements;

public static class AchievementsTemplate
{
    private const float PageHeight = 1140;
    private const float RowWidth = 772;
    private const float RowHeight = 200;

    /// <summary>
    /// The white box stops 7 units short of the bottom, so a strip of the edge colour stays visible
    /// there as the card's thickness.
    /// </summary>
    private static readonly Sprite Card = Sprite.Stretchy((canvas, rect) =>
    {
        canvas.Box(rect, 36, Theme.Paper.Edge);
        canvas.Box(rect with { Bottom = rect.Bottom - 7 }, 36, Color.White);
    });

    public static UIAchievementsScreen Build()
    {
        var info = Info();
        var achievements = List(info);
        var levels = LevelsMapTemplate.Build(Kit.ContentWidth, PageHeight);
        var frame = Kit.Popup("ACHIEVEMENTS_Title",
            Ui.Column(gap: 24,
                Kit.TabBar(
                    Kit.Tab("ACHIEVEMENTS_Tab", achievements).Bind(out var achievementsTab),
                    Kit.Tab("LEVELS_MAP_Tab", levels).Bind(out var levelsTab)),
                Kit.Well(Kit.ContentWidth, PageHeight, achievements, levels)));
        frame.Root.With(info);
        return frame.Add(new UIAchievementsScreen(frame, achievementsTab, levelsTab));
    }

    /// <summary>
    /// The column starts empty. The page receives the Row method itself and its pool calls it
    /// whenever it needs another row.
    /// </summary>
    private static UIAchievementsPage List(UIAchievementInfoScreen info) =>
        Ui.Layer("Achievements", Ui.ScrollView(Kit.ContentWidth, PageHeight, Ui.Column(gap: 23).Padded(0, 24)).Bind(out var scroll))
            .Having(new Canvas(), out var canvas)
            .Add(new UIAchievementsPage(canvas, Row, scroll, info));

    /// <summary>
    /// The medal ends at 24 + 156 = 180 and the texts run from 208 to 678, which leaves 94 of the
    /// 772 units for the chevron. The out variables are set while the arguments are evaluated,
    /// before Add reads them.
    /// </summary>
    private static UIAchievementItem Row() =>
        Ui.Button(RowWidth, RowHeight,
                Ui.Image(Card).Stretch(),
                Medal(156).Pin(Anchor.Left, 24, 4).Bind(out var medal),
                Ui.Text("", Theme.Strong with { Align = TextAlign.Left }, 470, 60).Pin(Anchor.Left, 208, 40).Bind(out var title),
                Progress(470, 46, out var fill, out var figures).Pin(Anchor.Left, 208, -32),
                Kit.Icon(Icons.ChevronRight, 72, Theme.Slate.Top).Pin(Anchor.Right, -10, 4))
            .Bind(out var button)
            .Node.Add(new UIAchievementItem(medal, title, fill, figures, button));

    private static UIAchievementInfoScreen Info()
    {
        var content = Ui.Column(gap: 30,
            Medal(320).Bind(out var medal),
            Ui.Text("", Theme.Strong with { Size = 68 }, Kit.ContentWidth, 84).Bind(out var title),
            Kit.Paragraph("", width: 700).Bind(out var message),
            Progress(600, 56, out var fill, out var figures),
            Ui.Group("Gap"),
            Kit.Button("BUTTON_Ok").Bind(out var ok));
        // No button is passed, so this item only displays.
        var item = content.Node.Add(new UIAchievementItem(medal, title, fill, figures));
        var frame = Kit.Popup("ACHIEVEMENTS_Info", content, Layers.PopupAbove);
        // The OK button must join the close buttons before the frame goes to the screen, since the
        // with expression makes a new frame and leaves the earlier one unchanged.
        frame = frame with { CloseButtons = [.. frame.CloseButtons, ok] };
        return frame.Add(new UIAchievementInfoScreen(frame, item, message));
    }

    private static Image Medal(float size) => Ui.Image(Art.Disc, size, size).Named("Medal");

    /// <summary>
    /// The figures scale with the bar: a height of 46 gives a text size of about 28.5. Their label
    /// is 40 units narrower than the bar.
    /// </summary>
    private static Image Progress(float width, float height, out Image fill, out Label figures) =>
        Kit.ProgressBar(width, height, Theme.Gold, out fill, Theme.Track)
            .With(Ui.Label(Theme.Strong with { Size = height * 0.62f }, width - 40, height).Bind(out figures));
}
