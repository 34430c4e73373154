/*
 * Assembles the two leaderboard popups: the main screen with its global and friends tabs, and the
 * reward screen for the previous week. Each page is a list from LeaderboardListTemplate joined
 * with its page component, and the page's canvas is attached to the page's own node. ThisWeek puts
 * the countdown heading over the list and adds its texts to the parts before a page component
 * receives them. The finished pages, tabs and buttons are then handed to the screen components,
 * which take over from there.
 */
using static Tavrel.Screens.Leaderboard.UILeaderboardPage;

namespace Tavrel.Screens.Leaderboard;

public static class LeaderboardTemplate
{
    /// <summary>
    /// Header and list share this height: 1180 - 84 leaves 1096 for the list.
    /// </summary>
    private const float PageHeight = 1180;
    private const float HeaderHeight = 84;

    public static UILeaderboardScreen Build()
    {
        // Created before the pages because the friends page needs it to block input during a
        // login. It joins the tree only below, on the popup's main object, so that it covers more
        // than the page.
        var blockPanel = Ui.Group("BlockPanel").CoverWindow().Catching().Inactive();
        var (global, friends) = (GlobalPage(), FriendsPage(blockPanel));
        TabPanelButton[] tabs = [Tab("LEADERBOARD_tab_global", global), Tab("LEADERBOARD_tab_friends", friends)];
        // Shares the "Pages" group with both pages, so it takes their place instead of adding to
        // the height.
        var closed = LeaderboardListTemplate.Notice("LEADERBOARD_closed", out _);

        var frame = Kit.Popup("LEADERBOARD_title",
            Ui.Column(gap: 10,
                Kit.TabBar(tabs),
                Ui.Group("Pages", closed, global, friends).Sized(Kit.ContentWidth, PageHeight)));
        frame.MainObject.With(blockPanel);
        return frame.Add(new UILeaderboardScreen(frame, global, friends, tabs, closed));
    }

    private static UILeaderboardTab Tab(string term, TabPanelPage page) =>
        Kit.Tab(term, page, (button, chosen, tab) => new UILeaderboardTab(page, button, chosen, tab));

    public static UILeaderboardRewardScreen BuildReward()
    {
        // This page has no heading, so its parts carry neither clock nor day text, and the page
        // skips both through null checks. The type makes it ask for last week's version of the
        // ranking.
        var page = LeaderboardListTemplate.Build(height: 900, withPrizes: true, out var parts).Having(parts.Canvas)
            .Add(new UILeaderboardGlobalPage(ELeaderboardType.GLOBAL_PREVIOUS, parts));

        var frame = Kit.Popup("LEADERBOARD_reward_title",
            Ui.Column(gap: 36,
                page,
                LeaderboardListTemplate.Prize(Theme.Figure with { Size = 76 }, Theme.Violet.Bottom, out var coin).Bind(out var prize),
                Ui.Group("Buttons",
                        Kit.Button("LEADERBOARD_reward_claim", Theme.Gold).Bind(out var claim),
                        Kit.Button("BUTTON_Ok").Bind(out var ok))
                    .Sized(Kit.ContentWidth, 130)));
        return frame.Add(new UILeaderboardRewardScreen(frame, page, prize, coin, claim, ok));
    }

    private static UILeaderboardWithTimePage GlobalPage()
    {
        var table = ThisWeek(withPrizes: true, out var parts, out var countdown);
        // The hide position is the countdown's own width, 400, to the side; the header that holds
        // it is clipped.
        return Ui.Layer("Global", table).Having(parts.Canvas)
            .Add(new UILeaderboardWithTimePage(ELeaderboardType.GLOBAL, parts, countdown, hidePosition: new Vector2(countdown.Size.X, 0)));
    }

    private static UILeaderboardFriendsPage FriendsPage(Node blockPanel)
    {
        // Prizes go by the place among everyone, so a place among friends promises none.
        var table = ThisWeek(withPrizes: false, out var parts, out _);
        // Starts inactive; the friends page switches between prompt and table on every reload, so
        // only one of them is active.
        var prompt = Ui.Column(gap: 44,
                Ui.Image(LeaderboardArt.Friends),
                Ui.Column(gap: 16,
                    Ui.Text("LEADERBOARD_login_title", Theme.Strong with { Size = 58 }, Kit.ContentWidth, 80),
                    Ui.Text("LEADERBOARD_login_text", Theme.Body with { Color = Theme.SoftInk }, 700, 180).Snug()),
                Kit.Button(Icons.AccountMultiple, "LEADERBOARD_login", out _, Theme.Sky, width: 540, height: 150).Bind(out var login))
            .At(0, 20).Inactive().Node;
        return Ui.Layer("Friends", table, prompt).Having(parts.Canvas)
            .Add(new UILeaderboardFriendsPage(parts, table, prompt, login, blockPanel));
    }

    /// <summary>A list under a heading that tells how long the week still runs.</summary>
    private static Node ThisWeek(bool withPrizes, out LeaderboardPageParts parts, out Node countdown)
    {
        var heading = Theme.Strong with { Size = 36, Align = TextAlign.Left };
        var timeLeft = heading with { Color = Theme.Indigo.Bottom, Align = TextAlign.Right };
        // Clock and day count occupy the same spot. The page picks one of them by the time left,
        // and the timer component drives only the clock.
        countdown = Ui.Group("Countdown",
                Ui.Text("LEADERBOARD_time_left", timeLeft, 400, 50).Bind(out var clock),
                Ui.Text("LEADERBOARD_days_left", timeLeft, 400, 50).Bind(out var days))
            .Sized(400, HeaderHeight).Pin(Anchor.Right, -22)
            .Having(new RichTimerText(clock.Label, clock), out var timer);

        var table = Ui.Column(gap: 0,
            Ui.Group("Header",
                    Kit.Icon(Icons.Trophy, 48, Theme.Gold.Bottom).Anchored(Anchor.Left, 42),
                    Ui.Text("LEADERBOARD_this_week", heading, 300, 50).Pin(Anchor.Left, 80),
                    countdown)
                .Sized(Kit.ContentWidth, HeaderHeight).Clipped(),
            LeaderboardListTemplate.Build(PageHeight - HeaderHeight, withPrizes, out parts));
        // The list is built without timer texts, so a copy of the record adds them. This must
        // happen before a page is constructed, because the page reads the parts in its
        // constructor.
        parts = parts with { TimerText = timer, LeftDaysText = days };
        return table.Node;
    }
}
