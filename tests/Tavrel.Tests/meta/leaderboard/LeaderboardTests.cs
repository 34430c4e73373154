/*
 * Tests the leaderboard popup against a simulated backend: its rows, the pinned copy of the own
 * row, the countdown to the end of the week, the login for friends and the handling of failures.
 * FillBoard supplies rivals, AddLeaderboardScore the player's own score, and OpenLeaderboard
 * returns a view for reading rows and scrolling. Positions count from 0 in the data and from 1 on
 * screen. The countdown tests steer the clock themselves, because the page must follow the real
 * time and not the frames it was drawn in.
 */
using Tavrel.Backend;
using Tavrel.Screens.Leaderboard;
using Tavrel.Sdks.Backend;

namespace Tavrel.Tests.Meta.Leaderboard;

public sealed class LeaderboardTests
{
    /// <summary>
    /// The end of the week in which the tests start, at midnight UTC.
    /// </summary>
    private static readonly DateTimeOffset NextMonday = new(2026, 3, 9, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The name made from the player id, which the board uses as long as no display name is set.
    /// </summary>
    private static string OwnName => LeaderboardItemData.GetUserName(PlayFabController.Instance.AuthController.PlayFabId!, null);

    [Fact]
    public void A_score_from_the_developer_panel_shows_on_the_board()
    {
        using var game = TestGame.Start();
        var page = game.OpenLeaderboard();
        game.Picture("leaderboard-empty");
        Assert.True(game.Shows("Nobody has scored\nthis week yet."));
        Assert.Null(page.OwnRow);
        game.Tap("Close");
        game.UntilClosed<UILeaderboardScreen>();

        game.FillBoard([
            ("Marguerite", 12480), ("Sasha K.", 9315), ("Oliver Quinn", 7020), ("Катя", 2150), ("Alexander Maximilian Kons", 1675),
            ("Noor", 480), ("Tomás", 395), ("Ingrid", 260), ("Yusuf", 45), ("Pip", 5),
        ]);
        game.TapDev(EDevGroup.SDK, "500");
        game.OpenLeaderboard();
        game.Picture("leaderboard", cut: "Alexander Maximilian Kons");

        // Five rivals have more than 500 points, so the own position is 5, the sixth place.
        Assert.Equal((5, OwnName, 500), (page.OwnRow?.Position, page.OwnRow?.UserName, page.OwnRow?.Score));
        Assert.Equal(page.OwnRow, page.Rows[5]);
        Assert.Equal(["1", "Marguerite", "500", "x3", "12480"], LeaderboardView.TextsOf(page.Cell("Marguerite")));
        Assert.Equal(["4", "Катя", "100", "2150"], LeaderboardView.TextsOf(page.Cell("Катя")));
        Assert.Equal(2, game.Events.Count(raised => raised is (EAppEvent.UI_SCREEN_SHOW, EScreenId.LEADERBOARD)));
    }

    [Fact]
    public void The_own_row_follows_the_list_and_pins_at_both_edges()
    {
        using var game = TestGame.Start();
        game.FillBoard(99);
        // The score is not uploaded here; opening the board has to send it.
        PlayFabController.Instance.AddLeaderboardScore(505, upload: false);
        var page = game.OpenLeaderboard();
        // The distance from the middle of the list at which the pinned row touches an edge. -edge
        // is the bottom, where it waits while the own row lies further down, and edge is the top.
        var edge = (page.List.ViewportSize - page.Pinned.Size.Y) / 2;
        Assert.Equal((100, -edge), (page.Rows.Count, page.Pinned.AnchoredPosition.Y));

        page.Scroll(notches: 35);
        Assert.InRange(page.Pinned.AnchoredPosition.Y, 1 - edge, edge - 1);
        // Between the edges the pinned copy must cover the list's own cell exactly.
        Assert.Equal(page.Cell(OwnName).Node.AnchoredPosition, page.Pinned.AnchoredPosition);

        page.Scroll(notches: 100);
        Assert.True(game.Shows("Rival 99"));
        Assert.Equal(edge, page.Pinned.AnchoredPosition.Y);

        // A reload far below the own row must not lose track of it.
        UILeaderboardScreen.Instance.Show(animated: false, force: true);
        game.Step(3);
        Assert.Equal(edge, page.Pinned.AnchoredPosition.Y);

        page.Scroll(notches: -100);
        Assert.Equal(-edge, page.Pinned.AnchoredPosition.Y);
    }

    [Fact]
    public void An_own_row_beyond_the_list_is_asked_for_once_and_hides_no_other()
    {
        using var game = TestGame.Start();
        game.FillBoard(120);
        PlayFabController.Instance.AddLeaderboardScore(15, upload: true);
        var asked = 0;
        // Counts only the requests for the surroundings of the player. The first is let through
        // and a repeat would fail, so asked also reveals needless requests.
        game.Backend.Fails = request => request is LeaderboardRequest { AroundPlayer: true } && ++asked > 1;
        var page = game.OpenLeaderboard();
        page.Scroll(notches: 100);
        game.Picture("leaderboard-end");

        // The list ends at 100 rows while the own row is at 119, so it comes from the separate
        // request.
        Assert.Equal((1, 100, 119), (asked, page.Rows.Count, page.OwnRow?.Position));
        // At the end of the list there must be room for the last rival above the pinned row.
        Assert.False(page.Cell("Rival 100").Node.CanvasBounds.Overlaps(page.Pinned.CanvasBounds));
    }

    [Fact]
    public void The_week_runs_out_and_turns_over_while_the_page_is_open()
    {
        using var game = TestGame.Start();
        game.FillBoard(3);
        var page = game.OpenLeaderboard();
        Assert.True(game.Shows("Days left: 4"));

        // The frame clock stands still while the game is away, and the page must not go by it.
        game.Background(NextMonday.AddSeconds(-3.5) - game.Time.GetUtcNow());
        // 3.5 - 0.2 leaves 3.3 seconds, shown as 3. The rows of the old week are still there.
        game.Run(0.2f);
        Assert.Equal((true, false, 3), (game.Shows("Ends in 00:00:03"), game.Shows("Days left: 4"), page.Rows.Count));

        // Runs past midnight. The new week has just under seven days left, shown as 6, and an
        // empty board.
        game.Run(4);
        Assert.Equal((true, 0), (game.Shows("Days left: 6"), page.Rows.Count));
    }

    /// <summary>The moment the whole days left drop, what the page shows before, and after.</summary>
    public static TheoryData<DateTimeOffset, string, string> DayTurns => new()
    {
        { NextMonday.AddDays(-4), "Days left: 4", "Days left: 3" },
        { NextMonday.AddDays(-1), "Days left: 1", "Ends in 23:59:59" },
    };

    [Theory]
    [MemberData(nameof(DayTurns))]
    public void A_still_page_sleeps_until_the_days_left_drop_and_shows_it_then(DateTimeOffset turn, string before, string after)
    {
        using var game = TestGame.Start();
        // Starts 50 seconds early, long enough for the page to fall asleep before the turn.
        game.SetClock(turn.AddSeconds(-50));
        game.OpenLeaderboard();
        Assert.True(game.Shows(before));

        var frames = 0;
        // Each round sleeps until the next wake-up. The old text has to hold until the new one
        // appears, and the limit of 20 ends the loop if that never happens.
        for (; !game.Shows(after); frames++)
        {
            Assert.True(game.Shows(before) && frames < 20, $"{frames} frames, at {game.Time.GetUtcNow():O}");
            game.Idle(late: 0.002);
        }

        // The connectivity probe wakes the game every twenty seconds; the page itself only once it is out of date.
        Assert.InRange(frames, 3, 6);
        // The new text may not come before the turn and at most 0.05 seconds after it.
        Assert.InRange((game.Time.GetUtcNow() - turn).TotalSeconds, 0, 0.05);
    }

    /// <remarks>Nothing tells the game that the clock was set: it looks at the clock every second, and sleeps on if it was not.</remarks>
    [Theory]
    [InlineData(-2, "Days left: 4")]
    [InlineData(24, "Days left: 2")]
    [InlineData(0, "Days left: 3")]
    public void A_clock_set_while_the_page_sleeps_shows_the_days_left_within_a_second(int hours, string after)
    {
        using var game = TestGame.Start();
        // Leaves 3 days, 23 hours and 50 minutes. Two hours back makes that more than 4 days, and
        // 24 hours on makes it less than 3.
        game.SetClock(NextMonday.AddDays(-4).AddMinutes(10));
        game.OpenLeaderboard();
        game.Run(1);
        Assert.True(game.Shows("Days left: 3"));

        var slept = game.Idle(setClock: TimeSpan.FromHours(hours));
        // A changed clock must be noticed after about one second. With 0 hours nothing changed,
        // and the game should sleep on for at least 2.
        Assert.InRange(slept, hours == 0 ? 2 : 0.5, hours == 0 ? 20 : 1.05);
        // Gives a changed clock up to 1.1 seconds in total to reach the page, as the first wake-up
        // need not have redrawn it.
        while (!game.Shows(after) && slept < 1.1)
            slept += game.Idle(most: 1.1 - slept);

        Assert.True(game.Shows(after), $"Still not so after {slept:F2} s: {after}");
    }

    [Fact]
    public void The_social_login_blocks_the_popup_then_renames_the_player_and_reloads_both_pages()
    {
        using var game = TestGame.Start();
        var others = game.FillBoard([("Friend", 50), ("Stranger", 40)]);
        game.Ask(game.Backend, new AddFriendRequest(others[0].PlayerId!));
        PlayFabController.Instance.AddLeaderboardScore(20, upload: true);
        var global = game.OpenLeaderboard();
        var friends = new LeaderboardView(game, UILeaderboardScreen.Instance.Node.GetInChildren<UILeaderboardFriendsPage>().Single());
        game.Tap("LEADERBOARD_tab_friends");
        game.Picture("leaderboard-login");

        game.Tap("LEADERBOARD_login");
        // A refused consent must leave the login on offer, so the same button is tapped again.
        game.AnswerConsent(accept: false);
        game.Tap("LEADERBOARD_login");
        game.AnswerConsent(accept: true);
        Assert.Equal(["Friend", "Local Player"], friends.Rows.Select(row => row.UserName));
        // The login gives the player a display name, and the page for everyone has to show it too,
        // though the login was made on the other page.
        Assert.Equal(["Friend", "Stranger", "Local Player"], global.Rows.Select(row => row.UserName));
        Assert.False(game.Shows("Log in"));

        game.Tap("Close");
        // The cross does nothing right after the login. It works again once the time below has
        // run.
        Assert.True(game.IsOpen<UILeaderboardScreen>());
        game.Run(1.5f);
        game.Picture("leaderboard-friends");
        game.Tap("Close");
        game.UntilClosed<UILeaderboardScreen>();
    }

    [Theory]
    [InlineData("leaderboard_enable", 0, "The leaderboard\nis closed for now.")]
    [InlineData("leaderboard_friends_enable", 1, "Everyone")]
    public void A_page_that_is_switched_off_is_not_offered_but_the_score_is_still_sent(string key, int rows, string shown)
    {
        using var game = TestGame.Start(new GameSetup { Remote = { [key] = false } });
        PlayFabController.Instance.AddLeaderboardScore(20, upload: false);
        var page = game.OpenLeaderboard();

        // With the whole board off there are no rows. With only the friends off, the player's own
        // row remains, and in both cases the friends tab is missing.
        Assert.Equal((rows, true, false), (page.Rows.Count, game.Shows(shown), game.Shows("Friends")));
        Assert.Equal(20, game.Ask(game.Backend, new StatisticsRequest()).Single().Value);
    }

    [Fact]
    public void A_failed_load_says_so_and_an_answer_for_a_closed_page_is_dropped()
    {
        using var game = TestGame.Start();
        game.FillBoard(3);
        game.Backend.Fails = _ => true;
        var page = game.OpenLeaderboard();
        game.Picture("leaderboard-unavailable");
        Assert.True(game.Shows("The scores could not be loaded.\nPlease try again later."));

        game.Backend.Fails = null;
        UILeaderboardScreen.Instance.Show(animated: false, force: true);
        // Hidden before any frame has run, so the answer to the reload arrives at a closed page
        // and must not fill it.
        UILeaderboardScreen.Instance.Hide(animated: false);
        game.Step(3);
        Assert.Empty(page.Rows);
    }

    [Fact]
    public void The_test_place_of_the_developer_panel_lasts_until_the_popup_is_closed()
    {
        using var game = TestGame.Start();
        PlayFabController.Instance.AddLeaderboardScore(20, upload: true);
        game.TapDev(EDevGroup.SDK, "249");
        var page = game.OpenLeaderboard();
        // The button places the player 249th, which is position 248, with 400 points in place of
        // the 20 that were sent.
        Assert.Equal((248, 400), (page.OwnRow?.Position, page.OwnRow?.Score));

        game.Tap("Close");
        Assert.False(PlayFabController.UseTestPosition);
    }

    /// <summary>
    /// Position 9998 is place 9999, the last one written out. From position 9999, place 10000, the
    /// short form is used.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(9998, "9999")]
    [InlineData(9999, "10k+")]
    public void A_place_is_counted_from_one_up_to_ten_thousand(int position, string text) =>
        Assert.Equal(text, UILeaderboardPositionItem.GetPositionText(position));
}
