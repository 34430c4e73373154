/*
 * Runs the whole game in a test host to check start-up, sessions, day streaks, scene changes,
 * language, device quality and saving. Each test starts its own game, which is disposed when the
 * method ends, then moves time, restarts or reloads, and reads the raised events, the logs or the
 * singletons. Days and background stays pass by setting the game's clock, not by waiting.
 */
using System.Reflection;
using Tavrel.Player;

namespace Tavrel.Tests.App;

public sealed class ApplicationTests
{
    [Fact]
    public void The_program_starts_through_its_scenes_with_a_bar_that_only_fills()
    {
        // Stopping before the first frame lets the test see the scene with index 0 and listen to
        // the loading from its start.
        using var game = TestGame.Start(new GameSetup { StopBeforeFirstFrame = true });
        Assert.Equal(0, Scenes.Active.BuildIndex);
        List<float> reports = [];

        game.Until(() => Scenes.Active.BuildIndex == 1);
        LoadingController.Instance.onProgress += reports.Add;
        game.Run(0.6f);
        game.Picture("loading");
        game.UntilMainScene();

        // A list that equals its own sorted copy never falls. Reports above 1 are cut to 1 first,
        // so 1.2 followed by 1.1 would still pass as a full bar.
        Assert.Equal(reports.Select(report => Math.Min(report, 1)).Order(), reports.Select(report => Math.Min(report, 1)));
        Assert.Equal((0, 1), (reports[0], reports[^1]));
        Assert.Equal(1, game.Count(EAppEvent.APP_SESSION_START));
    }

    /// <summary>
    /// With launches on days 0, 1 and 2 the streak is 2. A third launch on the same day keeps it at
    /// 1; one two days later, or a day back, drops it to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(1, 0, 1)]
    [InlineData(1, 2, 0)]
    [InlineData(1, -1, 0)]
    public void The_day_streak_grows_on_consecutive_days_only(int daysToSecondLaunch, int daysToThird, int streak)
    {
        using var game = TestGame.Start();
        foreach (var days in (int[])[daysToSecondLaunch, daysToThird])
        {
            // The clock moves before the restart because the day is judged at launch.
            game.SetClock(game.Time.GetUtcNow().AddDays(days));
            game.Restart();
        }

        Assert.Contains((EAppEvent.APP_LAUNCH_DAYS_COMBO, streak), game.Events);
        // Only the last launch enters the expected counts, though the second one also falls on a
        // new day. A date set back by a day is a different day but not a new one, so -1 expects 0
        // here and 1 below.
        Assert.Equal(daysToThird > 0 ? 1 : 0, game.Count(EAppEvent.APP_LAUNCH_NEW_DAY));
        Assert.Equal(daysToThird != 0 ? 1 : 0, game.Count(EAppEvent.APP_LAUNCH_DIFF_DAY));
    }

    /// <summary>
    /// 1800 seconds, half an hour, is the longest stay that keeps the session; one second more ends
    /// it. A negative stay, from a clock set back, ends it too, however short. A new session is
    /// announced before the return from the pause.
    /// </summary>
    [Theory]
    [InlineData(1800, new[] { EAppEvent.APP_FROM_PAUSE, EAppEvent.APP_LAUNCH })]
    [InlineData(1801, new[] { EAppEvent.APP_SESSION_START, EAppEvent.APP_FROM_PAUSE })]
    [InlineData(-1, new[] { EAppEvent.APP_SESSION_START, EAppEvent.APP_FROM_PAUSE })]
    [InlineData(-3600, new[] { EAppEvent.APP_SESSION_START, EAppEvent.APP_FROM_PAUSE })]
    public void A_long_stay_in_the_background_starts_a_new_session(int seconds, EAppEvent[] firstEvents)
    {
        using var game = TestGame.Start();
        // Drops the events of the start, so that the first two left are those of the return.
        game.Events.Clear();

        game.Background(TimeSpan.FromSeconds(seconds));

        Assert.Equal(firstEvents, game.Events.Take(2).Select(raised => raised.Event));
    }

    [Fact]
    public void The_bus_hears_of_a_pause_first_and_the_game_screen_last()
    {
        using var game = TestGame.Start();
        // An event's listeners cannot be read from outside its class, so the test takes the
        // private field of the same name that the compiler keeps behind it. The invocation list is
        // in calling order.
        var listeners = typeof(LifecycleHub)
            .GetField(nameof(LifecycleHub.onApplicationPause), BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(LifecycleHub.Instance) as Delegate;

        Assert.Equal(
            ["AppEventsController", "AnalyticsController", "NotificationsController", "ApplicationController", "UIGameController"],
            listeners!.GetInvocationList().Select(listener => listener.Method.DeclaringType!.Name));
    }

    [Fact]
    public void The_hub_passes_on_every_scene_change_from_the_first_scene_on_and_always_logs_a_load()
    {
        using var game = TestGame.Start(new GameSetup { StopBeforeFirstFrame = true });
        var (hub, journal) = (LifecycleHub.Instance, new List<string>());
        var current = Scenes.Active;
        // Each entry ends with a check of the moment it is raised: at the unload the scene is
        // still the tracked one, at the change another is already active, and at the load the
        // loaded scene is the active one. The load listener then moves the tracked scene on.
        hub.onSceneUnloaded += (scene, mode) => journal.Add($"unloaded {scene.Name} {mode} {scene == current}");
        hub.onSceneChanged += () => journal.Add($"changed {Scenes.Active != current}");
        hub.onSceneLoaded += (scene, mode) =>
        {
            journal.Add($"loaded {scene.Name} {mode} {scene == Scenes.Active}");
            current = scene;
        };

        game.UntilMainScene();
        // Marks where the logs stand before the switch, so that the lines of the reload can be
        // told from the earlier ones.
        var logged = game.Logs.Count();
        LifecycleHub.EnableLogs = true;
        ApplicationController.ReloadScene();
        game.Step();

        string[] Change(string from, string to) => [$"unloaded {from} Single True", "changed True", $"loaded {to} Single True"];
        // Reloading Main counts as a full change, because the new scene is another object under
        // the same name.
        Assert.Equal([.. Change("Initialize", "Loading"), .. Change("Loading", "Main"), .. Change("Main", "Main")], journal);
        Assert.Equal(
            ["OnSceneUnloaded -> scene = 'Main'", "OnActiveSceneChanged -> sceneA = 'Main' sceneB = 'Main'", "OnSceneLoaded -> scene = 'Main'"],
            game.Logs.Skip(logged).Where(line => line.StartsWith("LifecycleHub")).Select(line => line["LifecycleHub -> ".Length..]));
        // With the switch still off, the hub logged two lines, as many as the loads of Loading and
        // Main.
        Assert.Equal(2, game.Logs.Take(logged).Count(line => line.StartsWith("LifecycleHub")));
    }

    [Fact]
    public void Application_time_ticks_each_minute_of_the_game_clock_and_scene_listeners_go_with_their_scene()
    {
        using var game = TestGame.Start();
        var heardInScene = 0;
        // Added while the first main scene is active, so the reload below has to drop it.
        AppEventsController.onHappenedAction += (appEvent, _) => heardInScene += appEvent == EAppEvent.APP_TIME_SECONDS ? 1 : 0;

        game.Run(60);
        // At scale 0 the game clock stands still, and these 120 seconds bring no tick. The minute
        // before gives one tick, heard by both counts, and the minute after the reload gives one
        // that only the game's own list gets.
        Clock.Scale = 0;
        game.Run(120);
        Clock.Scale = 1;
        ApplicationController.ReloadScene();
        game.Run(60);

        Assert.Equal((1, 2), (heardInScene, game.Count(EAppEvent.APP_TIME_SECONDS)));
    }

    /// <summary>
    /// A Ukrainian system starts with the Russian texts, a Spanish one with the English texts.
    /// </summary>
    [Theory]
    [InlineData("uk", "Загрузка…")]
    [InlineData("es", "Loading…")]
    public void The_first_language_follows_the_system_and_a_chosen_one_is_kept(string system, string loading)
    {
        using var game = TestGame.Start(new GameSetup { SystemLanguage = system });
        Assert.Equal(loading, LocalizationController.GetLocalization("APP_Loading"));
        Assert.True(AppDataController.Instance is { IsFirstSession: true, IsNewVersion: true });

        SettingsController.Instance.Language.Value = ELanguage.Russian;
        game.Restart();
        // Comes after the player's own choice was stored, and must not replace it: the next text
        // is still Russian.
        LocalizationController.SetLanguage(ELanguage.Spanish);

        Assert.Equal("Отмена", LocalizationController.GetLocalization("BUTTON_Cancel"));
        // The term is not found in this group, so the key itself comes back.
        Assert.Equal("BUTTON_Cancel", LocalizationController.GetLocalization("BUTTON_Cancel", ELocalizationGroup.IAP));
        Assert.True(AppDataController.Instance is { IsFirstSession: false, IsNewVersion: false });
    }

    [Fact]
    public void A_weak_device_runs_at_half_the_frame_rate()
    {
        using var game = TestGame.Start();
        Assert.Equal((60, "Low"), (Device.TargetFrameRate, Device.QualityNames[Device.QualityLevel]));
        Assert.Equal(
            ["InstallBindings", "BindConfigs", "SetConfigs", "CheckQuality", "CheckQuality -> qualityName = Low"],
            game.Logs.Where(line => line.StartsWith("ProjectConfigsInstaller -> ", StringComparison.Ordinal))
                .Select(line => line["ProjectConfigsInstaller -> ".Length..]));

        // The switch takes effect at the restart, since quality is checked while the game starts.
        game.TapDev(EDevGroup.DEV, "ForceWeakDevice");
        game.Restart();
        Assert.Equal((30, "Very Low"), (Device.TargetFrameRate, Device.QualityNames[Device.QualityLevel]));

        // Without the switch, a machine that cannot use compressed textures is weak all the same.
        game.TapDev(EDevGroup.DEV, "ForceWeakDevice");
        game.SupportsCompressedTextures = false;
        game.Restart();
        Assert.Equal((false, 30), (DevProperties.ForceWeakDevice.Value, Device.TargetFrameRate));
    }

    /// <summary>
    /// The size is the diagonal: 1536 by 2048 at 264 dpi is 2560 / 264, about 9.7 inches, and 1080
    /// by 1920 at 440 is about 5. The next two are large enough, but their sides stand at 2.2 and
    /// exactly 2 to 1, so they are phones. The last is a tablet lying on its side, at about 1.7 to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 264, DeviceInfoTools.EDeviceType.Tablet)]
    [InlineData(1080, 1920, 440, DeviceInfoTools.EDeviceType.Phone)]
    [InlineData(1080, 2400, 200, DeviceInfoTools.EDeviceType.Phone)]
    [InlineData(1000, 2000, 100, DeviceInfoTools.EDeviceType.Phone)]
    [InlineData(2000, 1200, 100, DeviceInfoTools.EDeviceType.Tablet)]
    public void A_tablet_is_a_screen_of_more_than_six_and_a_half_inches_that_is_not_twice_as_long_as_wide(
        int width, int height, float dpi, DeviceInfoTools.EDeviceType expected)
    {
        using var game = TestGame.Start();
        Display.Resize(width, height, dpi);

        Assert.Equal(expected, DeviceInfoTools.GetDeviceType());
        Assert.Equal(expected == DeviceInfoTools.EDeviceType.Tablet, DeviceInfoTools.IsTablet && !DeviceInfoTools.IsPhone);
    }

    [Fact]
    public void Once_the_game_has_loaded_again_after_a_wipe_it_stores_what_it_holds()
    {
        using var game = TestGame.Start();
        game.TapDev(EDevGroup.APP, "Clear Data");
        game.UntilMainScene();
        // Read after the wipe, so the sum below starts from what the fresh game holds.
        var spins = game.Inventory.GetCount(EInventoryItem.LUCKY_WHEEL_SPIN);

        // Nothing is saved at this point, so the three spins survive only if the restart stores
        // what is in memory.
        game.Inventory.Increment(EInventoryItem.LUCKY_WHEEL_SPIN, 3, autoSave: false);
        game.Restart();

        Assert.Equal(spins + 3, game.Inventory.GetCount(EInventoryItem.LUCKY_WHEEL_SPIN));
    }
}
