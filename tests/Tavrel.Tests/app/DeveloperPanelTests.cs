/*
 * Works the developer panel as a user does, by tapping the logo's cards and the panel's buttons,
 * and checks its switches, sections, console and logging. The tests use one game field, but xUnit
 * makes a new instance of the class for each test, so each starts with a fresh game that Dispose
 * ends. Restarts within a test show which settings are stored.
 */
namespace Tavrel.Tests.App;

public sealed class DeveloperPanelTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    private static GUIDevController Panel => GUIDevController.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.1f, false)]
    public void The_logos_cards_turn_the_panel_on_when_each_is_pressed_briskly(float pause, bool turnsOn)
    {
        // Twice each: a card that was pressed counts no more until the count starts again.
        foreach (var centre in Logo.CardCentres)
        {
            // Checked before each card, so that only the last one can have turned the panel on.
            Assert.False(Panel.IsActive);
            var card = Display.WorldToScreen(centre / Display.UnitsPerWorld);
            _game.Tap(card);
            _game.Tap(card);
            // Takes off four frames for the two taps, so that a whole card lasts the given pause:
            // 0.9 seconds is brisk enough, 1.1 is not.
            _game.Run(pause - (4 * TestHost.FrameTime));
        }

        Assert.Equal((turnsOn, turnsOn), (Panel.IsActive, ApplicationController.Instance.IsDevUser));
    }

    [Fact]
    public void Stored_switches_survive_a_restart_and_session_ones_do_not()
    {
        _game.TapDev(EDevGroup.DEV, "UnlimCoins");
        _game.TapDev(EDevGroup.DEV, "DISABLE");
        _game.TapDev(EDevGroup.DEV, "Warning");
        _game.TapDev(EDevGroup.DEV, "Enable by default");
        Assert.Equal(EDevAnalytics.DISABLE, DevProperties.DevAnalytics);

        _game.Restart();

        Assert.True(DevProperties.UnlimCoins && Panel.IsActive);
        // The analytics switch is back at its default, while the log filter has kept its level.
        Assert.Equal((EDevAnalytics.DEFAULT, LogType.Warning), (DevProperties.DevAnalytics.Value, Log.Filter));

        _game.TapDev(EDevGroup.DEV, "Enable by default");
        Assert.False(DevProperties.CheckEnableByDefaultFile);
    }

    [Fact]
    public void A_switch_is_on_the_disk_as_soon_as_it_is_set()
    {
        _game.TapDev(EDevGroup.DEV, "ForceWeakDevice");

        // Kill comes first so that the switch cannot owe its survival to a save made by the
        // restart.
        _game.Kill();
        _game.Restart();

        Assert.True(DevProperties.ForceWeakDevice);
    }

    [Fact]
    public void The_panel_opens_by_its_button_survives_a_test_exception_and_shows_it_in_the_console()
    {
        // The panel's test exception would otherwise fail the test.
        _game.AllowExceptions = Panel.IsActive = true;
        _game.Step();
        Assert.Contains(Gui.Describe(), item => item.Text == "1.0.0_1");
        // The button that opens the panel has no text, so it is found by an empty one.
        _game.TapGui("");
        _game.TapGui("Exception");
        _game.SaveFrame("dev-panel");

        _game.TapGui("Log console");
        _game.SaveFrame("dev-console");

        Assert.Contains(Gui.Describe(), item => item.Text == "InvalidOperationException: TEST");
    }

    [Fact]
    public void A_key_added_again_keeps_its_place_and_a_section_found_gone_ends_the_list_for_that_pass()
    {
        List<string> drawn = [];
        Action Section(string name) => () =>
        {
            drawn.Add(name);
            Gui.Label(name);
        };
        Panel.AddDevMethod(EDevGroup.SDK, "a", Section("a"));
        Panel.AddDevMethod(EDevGroup.SDK, "b", Section("b"));
        Panel.AddDevMethod(EDevGroup.SDK, "c", Section("c"));
        // Replaces the action under the key "a" and leaves it ahead of "b" and "c".
        Panel.AddDevMethod(EDevGroup.SDK, "a", Section("a again"));
        (Panel.IsActive, Panel.IsVisible) = (true, true);
        _game.Step();
        _game.TapGui(nameof(EDevGroup.SDK));
        // The tap draws sections too, so the list is emptied before the step that counts.
        drawn.Clear();

        _game.Step();
        Assert.Equal(["a again", "b", "c"], drawn[..3]);

        Panel.AddDevMethod(EDevGroup.SDK, "a", () =>
        {
            drawn.Add("a removes b");
            // Removes a section while the list is being drawn. The pass stops on reaching "b", so
            // "c" is left out once; the next pass no longer has "b" and goes from "a" to "c".
            Panel.RemoveDevMethod(EDevGroup.SDK, "b");
        });
        drawn.Clear();
        _game.Step();
        Assert.Equal(["a removes b"], drawn);

        drawn.Clear();
        _game.Step();
        Assert.Equal(["a removes b", "c"], drawn[..2]);
    }

    [Fact]
    public void The_stored_log_level_holds_before_any_service_starts()
    {
        DebugLogger.Instance.LogLevel = LogType.Exception;
        var earlier = _game.Logs.Count();

        _game.Restart();

        // Only installers may log after the restart; a line from a service would mean that the
        // level came too late.
        Assert.All(_game.Logs.Skip(earlier), line => Assert.Contains("Installer -> ", line));
    }

    [Fact]
    public void The_log_file_is_written_when_asked_for_and_given_up_when_it_cannot_be()
    {
        var (logger, folder) = (DebugLogger.Instance, Path.Combine(_game.DataFolder, "Logs"));
        // A file in the folder's place keeps the log file from being created. The logger must then
        // switch the option off by itself within the four errors.
        File.WriteAllText(folder, "a file where the folder should be");
        logger.WriteLogFile = true;
        for (var line = 0; line < 4; line++)
            Log.Error("lost");
        Assert.False(logger.WriteLogFile);

        File.Delete(folder);
        logger.WriteLogFile = true;
        Log.Error("kept");
        // Ends the writing before the file is read.
        logger.Dispose();

        // The pattern covers the whole content, so none of the "lost" lines may turn up later, and
        // there may be only one file. The last digit of the seconds is left open.
        Assert.Matches(@"^\[03/04/2026 12:00:0\d\] Error: kept\n$", File.ReadAllText(Assert.Single(Directory.GetFiles(folder))));
    }
}
