/*
 * Lets the game sleep between frames and checks both how often it wakes and that what falls due
 * still comes on time. Idle sleeps until the next work is due and returns the seconds slept, and
 * its late argument overshoots the moment, as a real host would. The tests collect those sleeps,
 * or the times of events, and compare them with bounds. Too many wakes mean something asks for
 * frames without need, and too few or late ones mean it was forgotten.
 */
using System.Globalization;
using Tavrel.Ads;
using Tavrel.Numbers.Boosters;
using Tavrel.Screens.LuckyWheel;

namespace Tavrel.Tests.App;

/// <summary>A screen that nobody touches runs a frame only when something falls due, and everything still comes on time.</summary>
public sealed class StillScreenTests
{
    public static TheoryData<string> Screens => [.. StillScreens.Open.Keys];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_still_screen_wakes_only_for_the_pings_and_the_minutes_and_keeps_both_on_time(string screen)
    {
        using var game = TestGame.Start(StillScreens.Setup);
        StillScreens.Open[screen](game);
        game.Run(3);

        var (pings, minutes, frames) = (new List<double>(), new List<double>(), 0);
        // The pings are recognised only by the start of their log message, so a change to that
        // text leaves the list empty and fails the count below. They are timed on the unscaled
        // clock, the minutes on the game clock.
        void Heard(string message, string stack, LogType type)
        {
            if (message.StartsWith("InternetConectionController - start check", StringComparison.Ordinal))
                pings.Add(Clock.UnscaledTime);
        }

        AppEventsController.onHappenedGlobalAction += (appEvent, _) =>
        {
            if (appEvent == EAppEvent.APP_TIME_SECONDS)
                minutes.Add(Clock.Time);
        };
        Log.MessageLogged += Heard;
        try
        {
            // Woken a little late each time, and by a different amount.
            while (Clock.Time < 125)
                game.Idle(late: 0.002 + (0.004 * (frames++ % 3)));
        }
        finally
        {
            // The event is static and outlives the test, so the handler has to come off even when
            // the loop throws.
            Log.MessageLogged -= Heard;
        }

        Assert.InRange(frames, 10, 40);
        Assert.Equal([60, 120], minutes.Select(time => Math.Round(time, 1)));
        // Each wake is at most 0.01 s late, and the bound of 0.05 s leaves no room for lateness
        // that adds up. From about second 3 to second 125 there is room for six or seven pings.
        Assert.All(pings.Zip(pings.Skip(1), (before, after) => after - before), interval => Assert.InRange(interval, 20, 20.05));
        Assert.InRange(pings.Count, 6, 7);
    }

    [Fact]
    public void An_interstitial_holds_the_game_clock_through_a_sleep_for_fifteen_real_seconds_at_most()
    {
        using var game = TestGame.Start(new GameSetup { Level = 9 });
        game.Run(1);
        var (gameTime, realTime) = (Clock.Time, Clock.UnscaledTime);

        // Nothing here closes the ad, so only the time limit can set the clock going again and end
        // the loop below.
        AdsController.ShowInterstitial(EAdsPlacement.@default, null);
        game.Step();
        var sleeps = new List<double>();
        while (Clock.Scale == 0)
            sleeps.Add(game.Idle(late: 0.005));

        // The ad takes a few frames to come up, and then the game sleeps through to the end of the bound.
        Assert.True(sleeps.Count(slept => slept > 1) == 1 && sleeps.Sum() < 15.5, string.Join(" ", sleeps));
        Assert.InRange(Clock.UnscaledTime - realTime, 15, 15.1);
        // The game clock may gain only the few frames before the ad is up, while 15 real seconds
        // go by.
        Assert.InRange(Clock.Time - gameTime, 0, 0.05);
    }

    [Fact]
    public void The_countdown_of_the_wheel_button_ticks_each_second_on_a_still_table()
    {
        // A wheel with one prize of probability 1 makes the spin's result certain: 10 coins.
        using var game = TestGame.Start(new GameSetup
        {
            Level = 11,
            Remote = new() { ["lucky_wheel_items"] = """{"items": [{"type": "COINS", "probability": 1, "rewards": ["10"]}]}""" },
        });
        game.StartLevel();
        game.Tap(nameof(UILuckyWheelButton));
        game.UntilOpen<UILuckyWheelScreen>();
        game.Tap("Spin");
        game.Run(12);
        game.Tap("Close");
        game.UntilClosed<UILuckyWheelScreen>();
        game.Run(1);

        var countdown = game.Button(nameof(UILuckyWheelButton)).Node.GetInChildren<UITimerText>()[0].Node.Get<Label>()!;
        var (shown, sleeps) = (new List<string>(), new List<double>());
        for (var frames = 0; frames < 25; frames++)
        {
            sleeps.Add(game.Idle(late: 0.001 * (frames % 4)));
            // Only changes of the text are kept. 25 wakes a quarter of a second apart span some
            // six seconds, hence six or seven texts, each exactly one second below the last; a
            // skipped second would give a step of 2.
            if (shown.LastOrDefault() != countdown.Text)
                shown.Add(countdown.Text);
        }

        // A tick of the label every quarter of a second, and now and then a frame for something else.
        Assert.True(sleeps.All(slept => slept < 0.26) && sleeps.Count(slept => slept > 0.24) > 15, string.Join(" ", sleeps));

        var seconds = shown.ConvertAll(text => TimeSpan.Parse(text, CultureInfo.InvariantCulture).TotalSeconds);
        Assert.InRange(seconds.Count, 6, 7);
        Assert.All(seconds.Zip(seconds.Skip(1), (before, after) => before - after), step => Assert.Equal(1, step));
    }

    [Fact]
    public void A_countdown_out_of_sight_wakes_nothing_and_shows_the_right_time_as_soon_as_it_is_back()
    {
        using var game = TestGame.Start(new GameSetup { Level = 9 });
        game.Run(3);
        var label = Ui.Label(Theme.Strong, 400, 80);
        Scenes.Spawn(Ui.Group("Countdown", label).Having(new Canvas(Layers.Popup), out var canvas));
        var alarm = Clock.Now + TimeSpan.FromHours(2);
        label.Node.Add(new UITimerText(label, BaseUITimerText.ETimerStyle.HH_MM_SS)).StartTimer(alarm);
        game.Run(1);

        // A hidden popup switches its canvas off; the menu still wakes for its pings.
        canvas.Enabled = false;
        var (frames, start) = (0, Clock.Time);
        // A label ticking four times a second would need about 120 frames for these 30 seconds, so
        // the bound of 8 shows that it sleeps while hidden.
        for (; Clock.Time < start + 30; frames++)
            game.Idle();
        Assert.InRange(frames, 1, 8);

        canvas.Enabled = true;
        // A single frame has to be enough to replace the stale text. The expected text drops
        // fractions: with 1 h 59 min 28.9 s left it is 01:59:28.
        game.Step();
        var left = alarm - Clock.Now;
        Assert.Equal($"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}", label.Text);
    }
}
