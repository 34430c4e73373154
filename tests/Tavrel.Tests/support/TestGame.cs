using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Tavrel.Tests.Support;

/// <summary>The whole game in the headless host.</summary>
public sealed partial class TestGame : TestHost
{
    private readonly GameSetup _setup;

    private TestGame(GameSetup setup)
        : base(setup.Time) => (_setup, DrawsSteps) = (setup, setup.DrawsSteps);

    /// <summary>Everything raised on the event bus since the last start.</summary>
    public List<(EAppEvent Event, object? Data)> Events { get; } = [];

    public static TestGame Start(GameSetup? setup = null)
    {
        var game = new TestGame(setup ??= new GameSetup());
        game.Time.SetLocalTimeZone(setup.Zone);
        game.SetClock(setup.Now);

        // Tests read the log, which a player's game keeps to errors.
        game.Preferences.SetInt(PrefsManager.GetKey(EPrefsKey.dev_debug_log_level), (int)LogType.Log);
        game.Preferences.SetInt(PrefsManager.GetKey(EPrefsKey.dev_debug_stack_level), (int)StackTraceMode.None);
        if (setup.Level is { } level)
        {
            game.Preferences.SetInt(PrefsManager.GetKey(EPrefsKey.player_current_level), level);
            game.Preferences.SetInt(PrefsManager.GetKey(EPrefsKey.player_tutor_complete, postfix: "CLASSIC"), 1);
        }

        if (setup.Coins != 0)
            game.Preferences.SetInt(PrefsManager.GetKey(EPrefsKey.player_data_coins), setup.Coins);
        if (setup.Remote.Count > 0)
            game.WriteRemote(JsonConvert.SerializeObject(setup.Remote));
        setup.Prefs?.Invoke(game.Preferences);
        if (setup.Files is { } files)
        {
            game.Preferences.Save();
            files(game.DataFolder);
        }

        game.Restart();
        return game;
    }

    /// <summary>Closes the program, if it runs, and starts it again on the same data folder.</summary>
    public void Restart()
    {
        Quit();
        Events.Clear();
        var shipped = TavrelGame.Definition;
        IReadOnlyList<IInstaller> Installers() => [new Hook(Prepare), .. shipped.ProjectInstallers(), new Hook(_setup.BeforeInjection)];

        Launch(shipped with { ProjectInstallers = Installers }, _setup.Seed, _setup.SystemLanguage);
        if (!_setup.StopBeforeFirstFrame)
            UntilMainScene();
    }

    /// <summary>The game has come past its loading to the scene that holds the menu, the table and the popups.</summary>
    public static bool IsInMainScene => Scenes.Active.Name == "Main";

    public void UntilMainScene()
    {
        Until(() => IsInMainScene);
        Step();
    }

    public void WriteRemote(string json) => File.WriteAllText(Path.Combine(DataFolder, "remote-config.json"), json);

    /// <summary>
    /// Has a listener of the store's changes throw at the next write of this key, once, so that the batch it belongs to is
    /// undone. Where nothing catches the fault, as in an answer or a tap, it is logged.
    /// </summary>
    public void BreakNextWrite(EPrefsKey key)
    {
        AllowExceptions = true;
        var breaks = true;
        PrefsManager.onChangeValue += (written, _) =>
        {
            if (written == key && breaks)
            {
                breaks = false;
                throw new InvalidOperationException("a faulty listener");
            }
        };
    }

    /// <summary>A service, or the local implementation of an outside one.</summary>
    public T Resolve<T>() => Scenes.Active.Container.Resolve<T>();

    public int Count(EAppEvent appEvent) => Events.Count(raised => raised.Event == appEvent);

    public bool IsOpen<T>()
        where T : IScreen => ScreenSlot<T>.Loaded?.ScreenState == EScreenState.OPEN;

    public bool IsClosed<T>()
        where T : IScreen => ScreenSlot<T>.Loaded?.ScreenState is null or EScreenState.CLOSE;

    public T UntilOpen<T>()
        where T : IScreen
    {
        Until(IsOpen<T>, what: $"{typeof(T).Name} is open");
        return ScreenSlot<T>.Instance;
    }

    /// <summary>Shows a screen without the button that leads to it, and waits until it is open.</summary>
    public T Open<T>(T screen)
        where T : IScreen
    {
        screen.Show();
        Until(() => screen.ScreenState == EScreenState.OPEN);
        return screen;
    }

    public void UntilClosed<T>()
        where T : IScreen => Until(IsClosed<T>, what: $"{typeof(T).Name} is closed");

    /// <summary>Opens the developer panel on a group, scrolls to a control and taps it, then puts the panel away.</summary>
    public void TapDev(EDevGroup group, string caption)
    {
        var panel = GUIDevController.Instance;
        (panel.IsActive, panel.IsVisible) = (true, true);
        Step();
        TapGui(group.ToString());
        TapGui(caption);
        panel.IsActive = false;
        Step();
    }

    /// <summary>Taps the first control of the developer GUI with this caption, scrolling to it if need be.</summary>
    public void TapGui(string caption)
    {
        GuiItemInfo Find() => Gui.Describe().First(item => item.IsControl && item.Text == caption);
        for (var turns = 0; !Find().IsInView && turns < 100; turns++)
        {
            Pointer.Wheel(new Vector2(Display.Width, Display.Height) / 2, Find().ScreenPoint.Y > Display.Height / 2f ? 3 : -3);
            Step();
        }

        Tap(Find().ScreenPoint);
        Step();
    }

    /// <summary>
    /// Saves the frame in English and in Russian, and fails on a text that is cut off or untranslated in either. The texts
    /// that are <paramref name="cut"/>, such as a long name, must show cut off in both.
    /// </summary>
    public void Picture(string name, params string[] cut)
    {
        var language = SettingsController.Instance.Language;
        var before = language.Value;
        foreach (var (each, suffix) in new[] { (ELanguage.English, "en"), (ELanguage.Russian, "ru") })
        {
            language.Value = each;
            SaveFrame($"{name}.{suffix}");
            var spoilt = Labels.Where(label => label.IsTruncated != cut.Contains(label.Text) || RawTerm().IsMatch(label.Text));
            Assert.Empty(spoilt.Select(label => $"{suffix}: {label.Text}"));
            Assert.Empty(cut.Except(Labels.Select(label => label.Text)).Select(missing => $"{suffix}: {missing} is not shown"));
        }

        language.Value = before;
    }

    /// <summary>A term's key, such as MENU_play, or a parameter that nobody filled.</summary>
    [GeneratedRegex(@"[A-Z]{2,}_\w|_(Title|Description|Complete|Price)\b|\{\w+\}")]
    private static partial Regex RawTerm();

    private void Prepare(Container container)
    {
        AppEventsController.onHappenedGlobalAction += (appEvent, data) => Events.Add((appEvent, data));
        foreach (var asset in _setup.Assets?.Invoke() ?? [])
            Resources.AddAsset(asset);
    }

    private sealed class Hook(Action<Container>? action) : IInstaller
    {
        public void InstallBindings(Container container) => action?.Invoke(container);
    }
}
