/*
 * Checks actions that run later and timers that count down, in a game whose time moves only
 * through Run and Step. Callbacks write notes into a shared journal, so one comparison proves what
 * ran, how often and in which order. Routines are tested for their delay, their owner and the
 * thread they run on; timers for their text, their alarm and what stops them.
 */
using ETimerStyle = Tavrel.Framework.BaseUITimerText.ETimerStyle;

namespace Tavrel.Tests.Framework;

public sealed class RoutineAndTimerTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();
    private readonly List<string> _journal = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_delayed_action_waits_a_frame_at_least_and_dies_with_its_target_or_scene()
    {
        var (doomed, local) = (Scenes.Spawn(Ui.Group("Doomed")), Scenes.Spawn(Ui.Group("Local")));
        // A negative delay still waits for a frame, as the empty journal below shows.
        RoutineExecutor.Perform(() => _journal.Add("next frame"), -1);
        RoutineExecutor.Perform(() => _journal.Add("global"), 1);
        RoutineExecutor.Perform(() => _journal.Add("destroyed target"), 0.2f, doomed);
        RoutineExecutor.LocalExecute(NoteLater("unloaded scene"), local);
        Assert.Empty(_journal);

        // Destroyed before its action falls due at 0.2 seconds. The reload at 0.5 comes before the
        // one-second marks of the other two, and the last run passes both, so only the global one
        // is heard.
        doomed.Destroy();
        _game.Run(0.5f);
        ApplicationController.ReloadScene();
        _game.Run(1);

        Assert.Equal(["next frame", "global"], _journal);
    }

    [Fact]
    public void Work_queued_from_another_thread_runs_on_a_later_frame_in_order()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var worker = new Thread(() =>
        {
            RoutineExecutor.RunOnMainThread(() => _journal.Add("first"));
            RoutineExecutor.RunOnMainThread(() =>
            {
                threads.Add(Environment.CurrentManagedThreadId);
                _journal.Add("second");
                RoutineExecutor.RunOnMainThread(() => _journal.Add("queued while running"));
            });
        });
        worker.Start();
        // Once the worker has ended both actions are queued, so an empty journal proves that
        // queueing does not run them on the calling thread.
        worker.Join();
        Assert.Empty(_journal);

        // A step runs what was queued before it. Work queued by a running action waits for the
        // next step, so an action that queues itself again cannot hold up a frame for ever.
        _game.Step();
        Assert.Equal(["first", "second"], _journal);
        Assert.Equal([mainThread], threads);

        _game.Step();
        Assert.Equal(["first", "second", "queued while running"], _journal);
    }

    /// <summary>
    /// 3725.6 seconds are 1:02:05.6, and the styles that show seconds drop the fraction. HH_MM
    /// counts a begun minute as whole, giving 01:03, but 7170 seconds, or 1:59:30, stay at 01:59
    /// and do not roll over to the next hour.
    /// </summary>
    [Theory]
    [InlineData(ETimerStyle.HH_MM_SS, 3725.6, "01:02:05")]
    [InlineData(ETimerStyle.HH_MM_SS, 360000, "100:00:00")]
    [InlineData(ETimerStyle.MM_SS, 3725.6, "62:05")]
    [InlineData(ETimerStyle.SS, 3725.6, "3725")]
    [InlineData(ETimerStyle.HH_MM, 3725.6, "01:03")]
    [InlineData(ETimerStyle.HH_MM, 7170, "01:59")]
    [InlineData(ETimerStyle.HH_MM, 30, "00:01")]
    public void A_timer_shows_the_time_left_in_its_style(ETimerStyle style, double seconds, string text)
    {
        var label = Scenes.Spawn(Ui.Label(Theme.Strong, 300, 60));

        label.Node.Add(new UITimerText(label, style)).StartTimer(Clock.Now.AddSeconds(seconds));

        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void A_timer_rings_once_and_a_moment_already_past_only_calls_back()
    {
        var label = Scenes.Spawn(Ui.Label(Theme.Strong, 300, 60));
        var timer = label.Node.Add(new UITimerSecondsText(label));
        timer.onAlarm += () => _journal.Add("alarm");

        // A past moment calls back at once without an alarm, while the present moment calls back
        // and then rings. Neither needs a frame.
        timer.StartTimer(Clock.Now.AddSeconds(-1), callback: () => _journal.Add("past"));
        timer.StartTimer(Clock.Now, callback: () => _journal.Add("now"));
        Assert.Equal(["past", "now", "alarm"], _journal);

        timer.StartTimer(Clock.Now.AddSeconds(1.6), callback: () => _journal.Add("due"));
        // This timer rounds up, so 1.6 seconds show as 2.
        Assert.Equal("2", label.Text);
        _game.Run(3);

        Assert.Equal(["past", "now", "alarm", "due", "alarm"], _journal);
        Assert.False(timer.IsActive || label.Enabled);
    }

    [Fact]
    public void The_blinking_timer_splits_hours_and_minutes_and_stops_with_its_node()
    {
        Label Part() => Ui.Label(Theme.Strong, 100, 60);
        var (hours, colon, minutes) = (Part(), Part(), Part());
        var timer = Scenes.Spawn(Ui.Row(0, hours, colon, minutes)).Node.Add(new UIBlinkTimerHM(hours, colon, minutes));

        timer.StartTimer(Clock.Now + new TimeSpan(5, 7, 0));
        _game.Run(0.8f);
        Assert.Equal("5:07", hours.Text + colon.Text + minutes.Text);
        _game.Run(0.3f);
        Assert.Equal("", colon.Text);

        // Switching the node off ends the countdown, and switching it on again does not resume it.
        timer.Node.SetActive(false);
        timer.Node.SetActive(true);
        Assert.False(timer.IsActive);
    }

    private IEnumerator<Wait> NoteLater(string note)
    {
        yield return Wait.Seconds(1);
        _journal.Add(note);
    }
}
