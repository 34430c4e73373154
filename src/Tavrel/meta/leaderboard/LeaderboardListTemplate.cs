/*
 * Builds the node tree of a leaderboard list: the scrolling rows, the pinned own row above them
 * and the notice for an empty list. Build returns the tree and hands out the components that a
 * page needs as LeaderboardPageParts. The scrolling rows and the pinned one come from the same Row
 * method, so a change to the layout reaches both, while colours and text styles depend on isOwn.
 * Row joins the badges from Medal and Place with an optional Prize, and passes the bound elements
 * to the cell component that fills them.
 */
using static Tavrel.Screens.Leaderboard.UILeaderboardTopPositionItem;

namespace Tavrel.Screens.Leaderboard;

/// <summary>The list that every page holds, and its rows.</summary>
public static class LeaderboardListTemplate
{
    private const float RowHeight = 120;
    private const float RowGap = 10;
    private const float RowRadius = LeaderboardArt.RowRadius;
    private const float AvatarSize = 84;

    /// <summary>A list for a page, which must add the canvas of <paramref name="parts"/> to its own node.</summary>
    public static Node Build(float height, bool withPrizes, out LeaderboardPageParts parts)
    {
        // The scroll view gets a factory instead of finished rows, so it can create cells itself
        // and reuse them for other players.
        var list = Ui.Layer("List").Catching().Clipped(RowRadius).Having(new Scroller(), out var scroller)
            .Add(new UILeaderboardScrollView(scroller, RowHeight, () => Row(isOwn: false, withPrizes)) { Spacing = RowGap });
        // The factor of 0.5 keeps the panel's centre half its height, 60, from the list's edges,
        // so the whole row stays inside.
        var pinned = Ui.Group("OwnRow", Row(isOwn: true, withPrizes).Bind(out var ownRow)).Sized(Kit.ContentWidth, RowHeight)
            .Add(new UILeaderboardCurrentPlayerPanel(ownRow, limitFactor: 0.5f));
        var notice = Notice("APP_Loading", out var noticeText);

        // The canvas is only created here, and the clock and day texts stay null unless the caller
        // adds them with a "with" copy.
        parts = new LeaderboardPageParts(new Canvas(), list, pinned, notice, noticeText);
        return Ui.Group("Table", notice, list, pinned).Sized(Kit.ContentWidth, height);
    }

    /// <summary>What stands where there are no rows.</summary>
    public static Node Notice(string term, out LocalizedText text) =>
        Ui.Group("Notice",
            Ui.Image(LeaderboardArt.Podium).At(0, 150),
            Ui.Text(term, Theme.Body with { Color = Theme.SoftInk }, 700, 170).At(0, -130).Bind(out text));

    public static UILeaderboardRewardsItems Prize(TextStyle style, Color iconColor, out Node coin)
    {
        // All measures follow the font size: at 30 the icons are 37.5 wide with gaps of 7.5, and
        // the coin text may take 150.
        var (size, gap) = (style.Size * 1.25f, style.Size * 0.25f);
        var icons = new UILeaderboardRewardsItems.ItemsDictionary();
        // Each item gets its icon up front, and the dictionary lets the rewards component find an
        // icon by item.
        foreach (var (item, icon) in ItemIcons.ByItem)
            icons.Add(item, Kit.Icon(icon, size, iconColor).Node);
        var coins = Kit.CoinLabel(style, out var coinsText, maxWidth: size * 4).Node;
        var items = Ui.Row(gap, [.. icons.Values, Ui.Label(style, size * 3, size).Snug().Bind(out var count)]).Node;
        // Relies on the coin picture being the first child of the label that Kit.CoinLabel builds.
        coin = coins.Children[0];
        return Ui.Row(style.Size * 0.7f, coins, items).Node.Add(new UILeaderboardRewardsItems(coins, coinsText, items, icons, count));
    }

    private static UILeaderboardCellItem Row(bool isOwn, bool withPrize)
    {
        var print = isOwn ? Theme.Title : Theme.Strong;
        var quiet = isOwn ? print : print with { Color = Theme.SoftInk };
        var ground = isOwn ? LeaderboardArt.OwnPlate : Art.Rounded(Theme.Well, RowRadius);
        var scoreGround = isOwn ? Theme.Night.WithAlpha(0.3f) : Color.White.WithAlpha(0.8f);
        // Order matters: the cell shows the first badge that accepts the place, so the medal is
        // asked before the plain number.
        UILeaderboardPositionItem[] badges = [Medal(withPlate: !isOwn), Place(quiet with { Size = 42 })];
        // Without prizes this is null; the column then holds only the name, and the cell skips its
        // rewards.
        var prize = withPrize ? Prize(quiet with { Size = 30 }, isOwn ? Color.White : Theme.Violet.Bottom, out _) : null;

        // The rim is 8 wider than the picture, which leaves a ring of 4 around it. The avatar
        // starts inactive over the placeholder, and the cell activates it once a texture has
        // arrived.
        var row = Ui.Group("Row", Ui.Image(ground).Stretch()).Sized(Kit.ContentWidth, RowHeight).With(badges).With(
            Ui.Image(Art.Disc, AvatarSize + 8, AvatarSize + 8).Named("AvatarRim").Anchored(Anchor.Left, 168).With(
                Ui.Image(Art.Disc, AvatarSize, AvatarSize).Named("Placeholder").Bind(out var placeholder),
                Ui.Image(Art.Disc, AvatarSize, AvatarSize).Named("Avatar").Clipped(AvatarSize / 2).Inactive().Bind(out var avatar)),
            // A name keeps its size, and one that does not fit ends in an ellipsis.
            Ui.Column(gap: 0, Ui.Label(print with { Size = 38, Align = TextAlign.Left, MinScale = 1 }, 384, 50).Named("Name").Bind(out var name))
                .With(prize is null ? [] : [prize]).Aligned(0).Pin(Anchor.Left, 234, 2),
            Ui.Image(Art.Pill(scoreGround), 166, 66).Pin(Anchor.Right, -22)
                .With(Ui.Label(print with { Size = 38, MinScale = 0.5f }, 136, 50).Named("Score").Bind(out var score)));
        return row.Add(new UILeaderboardCellItem(avatar, placeholder, name, score, badges, prize));
    }

    private static UILeaderboardTopPositionItem Medal(bool withPlate)
    {
        var badge = Ui.Layer("Medal",
            Ui.Image(Art.Rounded(Color.White, RowRadius)).Stretch().Bind(out var plate),
            Ui.Image(LeaderboardArt.MedalRibbon).Anchored(Anchor.Left, 64, -26),
            Ui.Image(LeaderboardArt.Medal).Anchored(Anchor.Left, 64, 8).Bind(out var medal)
                .With(Ui.Label(Theme.Strong with { Size = 40 }, 50, 50).Bind(out var number)));
        // The own row passes no plate colours, while other rows pass one for each medal. Three
        // metals give a maxPlace of 2, the last index of Metals, so Plates must keep the same
        // length.
        PlaceImage[] images = [new(LeaderboardArt.Metals, medal), new(withPlate ? LeaderboardArt.Plates : [], plate)];
        return badge.Add(new UILeaderboardTopPositionItem(maxPlace: LeaderboardArt.Metals.Length - 1, number, images));
    }

    private static UILeaderboardPositionItem Place(TextStyle style)
    {
        var number = Ui.Label(style, 96, 56).Named("Place").Anchored(Anchor.Left, 64);
        return number.Node.Add(new UILeaderboardPositionItem(maxPlace: -1, number));
    }
}
