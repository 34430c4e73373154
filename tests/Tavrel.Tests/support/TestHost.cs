using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Tavrel.Tests.Support;

/// <summary>
/// Runs the real frame loop without a display, on a fake clock and in a data folder of its own. A test fails when an
/// exception is logged that it has not allowed.
/// </summary>
public class TestHost : IDisposable
{
    public const float FrameTime = 1 / 60f;

    /// <summary>A Wednesday.</summary>
    public static readonly DateTimeOffset StartTime = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    private readonly List<(LogType Type, string Message, string StackTrace)> _logs = [];
    private readonly RestCheck _rests = new();
    private readonly HeadlessWindow _window;
    private FrameLoop? _loop;
    private PreferenceStore? _preferences;
    private int _wakes;

    /// <param name="time">The wall clock; by default one that only the host moves.</param>
    protected TestHost(FakeTimeProvider? time = null)
    {
        DataFolder = Directory.CreateTempSubdirectory("tavrel-test-").FullName;
        Time = time ?? new FakeTimeProvider(StartTime);
        _window = new HeadlessWindow(Time, draw: DrawFrame, fallingAsleep: () => _rests.BeforeSleep(this));
    }

    public string DataFolder { get; }

    /// <summary>The wall clock, which runs on with the host's real clock, and which a test may set.</summary>
    public FakeTimeProvider Time { get; }

    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>What the frames are drawn on, where the window would draw them.</summary>
    public DrawingSurface Surface { get; } = new();

    /// <summary>Whether a step draws its frame where the window would draw it in part; the benchmark's window draws them instead.</summary>
    protected bool DrawsSteps { get; init; } = true;

    /// <summary>How often the engine has asked for a frame sooner than it said it would need one.</summary>
    public int Wakes => _wakes;

    public IEnumerable<string> Logs => _logs.Select(entry => entry.Message);

    public IEnumerable<string> Errors => _logs.Where(entry => entry.Type == LogType.Error).Select(entry => entry.Message);

    public IEnumerable<string> Exceptions => _logs.Where(entry => entry.Type == LogType.Exception).Select(entry => entry.Message);

    public bool AllowExceptions { get; set; }

    /// <summary>Whether the machine of the next start can use compressed textures, which a weak one cannot.</summary>
    public bool SupportsCompressedTextures { get; set; } = true;

    /// <summary>The store; it can also be used while the game is stopped.</summary>
    public PreferenceStore Preferences => _preferences ??= PreferenceStore.Open(DataFolder);

    /// <summary>Starts the engine alone, with one empty scene.</summary>
    public static TestHost StartEmpty() =>
        StartWith(new GameDefinition(() => [], [new SceneDefinition("Empty", () => new SceneContent(Ui.Layer("Empty")))]));

    public static TestHost StartWith(GameDefinition game)
    {
        var host = new TestHost();
        host.Launch(game, seed: 1, systemLanguage: "en");
        return host;
    }

    /// <summary>
    /// Runs frames, and draws each that the window would draw in part (<see cref="DrawingSurface.DrawInPart"/>). Background
    /// work is always finished first, so that every run is the same.
    /// </summary>
    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            WorkQueue.WaitForAll();
            _window.Pass(frameTime);
            _loop!.RunFrame();
            if (DrawsSteps && Display.NeedsRedraw && Surface.DrawInPart())
                _rests.Drawn(Surface.Picture);
        }
    }

    /// <summary>
    /// Does what the window does on a still screen: draws if need be, spends a frame on its events, sleeps until the
    /// engine's next due moment (all in all at most <paramref name="most"/> seconds), waking <paramref name="late"/> after
    /// each timed wait, and runs one frame for the whole time. Returns the seconds slept.
    /// </summary>
    /// <param name="setClock">How far the wall clock is set, forward or back, as the host falls asleep.</param>
    public double Idle(double most = 60, double late = 0.003, TimeSpan setClock = default)
    {
        WorkQueue.WaitForAll();
        _window.Idle(most, late, setClock);

        // Only the host's own rests are checked: the benchmark runs the game in a real window, where a check costs its figures.
        Runtime.CaughtUp = () => _rests.InCatchUp(this);
        _loop!.WaitForFrame();
        _window.EndIdle();
        var slept = _loop.RunFrame();
        Runtime.CaughtUp = null;
        _rests.AfterFrame(this);
        return slept;
    }

    /// <summary>Idles for at least this long.</summary>
    public void IdleFor(double seconds, double late = 0.003)
    {
        for (var slept = 0.0; slept < seconds;)
            slept += Idle(seconds - slept, late);
    }

    /// <summary>Runs frames for a span of real time; longer ones when the span is long.</summary>
    public void Run(float seconds)
    {
        var frameTime = seconds > 30 ? 0.25f : FrameTime;
        Step((int)MathF.Ceiling((seconds / frameTime) - 0.001f), frameTime);
    }

    public void Until(Func<bool> condition, float seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames * FrameTime > seconds)
                Assert.Fail($"Still not so after {seconds} s: {what}\n{DescribeExceptions()}");
            Step();
        }
    }

    /// <summary>Minimises the window for a while and restores it.</summary>
    public void Background(TimeSpan duration)
    {
        Runtime.SetPaused(true);
        SetClock(Time.GetUtcNow() + duration);
        Runtime.SetPaused(false);
    }

    /// <summary>Sets the wall clock, forwards or back, without running a frame.</summary>
    public void SetClock(DateTimeOffset now) => Time.AdjustTime(now);

    public static Vector2 PointOf(IElement element) => Display.WorldToScreen(element.Node.LocalToWorld(element.Node.Rect.Center));

    /// <summary>Taps the middle of something, which only reaches it if nothing lies in the way.</summary>
    public void Tap(IElement element)
    {
        LayoutPass.Run();
        Tap(PointOf(element));
    }

    public void Tap(Vector2 screenPoint)
    {
        Pointer.Press(screenPoint);
        Step();
        Pointer.Release(screenPoint);
        Step();
    }

    public void Drag(IElement from, IElement to) => Drag(PointOf(from), PointOf(to));

    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        Pointer.Press(from);
        for (var i = 1; i <= frames; i++)
        {
            Pointer.Move(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Pointer.Release(to);
        Step();
    }

    /// <summary>The labels on screen, from back to front.</summary>
    public List<Label> Labels => [.. Renderer.VisibleGraphics().OfType<Label>().Where(label => label.Text.Length > 0)];

    /// <summary>What the labels that are switched on in a part of the screen read, in the template's order.</summary>
    public static List<string> TextsOf(IElement element) => element.Node.GetInChildren<Label>().ConvertAll(label => label.Text);

    public bool Shows(string text) => Labels.Exists(label => label.Text == text);

    /// <summary>The frontmost button on screen with this caption or node name; the kit names a button after its term.</summary>
    public Button Button(string captionOrName) => Renderer.VisibleGraphics()
        .Select(graphic => (Button: graphic.Node.GetInParents<Button>(), Caption: (graphic as Label)?.Text))
        .LastOrDefault(found => found.Button is not null && (found.Caption == captionOrName || found.Button.Node.Name == captionOrName))
        .Button ?? throw new InvalidOperationException($"No button '{captionOrName}' is on screen.");

    public void Tap(string captionOrName) => Tap(Button(captionOrName));

    /// <summary>Draws the frame as the window would, and gives a copy of what the window then shows.</summary>
    public SKBitmap Render()
    {
        DrawFrame();
        var shown = Surface.Picture;
        var copy = new SKBitmap(shown.Info);
        shown.GetPixelSpan().CopyTo(copy.GetPixelSpan());
        return copy;
    }

    /// <summary>Saves the frame in <c>artifacts/screens/</c>.</summary>
    public void SaveFrame(string name)
    {
        using var bitmap = Render();
        Pictures.Save(bitmap, name);
    }

    /// <summary>Closes the program in an orderly way. The data folder stays.</summary>
    public void Quit()
    {
        Runtime.Quit();
        _preferences?.Dispose();
        _preferences = null;
    }

    /// <summary>
    /// Stops the program as a kill would, once the background work has ended: whatever the quit itself writes is undone, so
    /// the data folder holds only what was on the disk before.
    /// </summary>
    public void Kill()
    {
        WorkQueue.WaitForAll();
        var onDisk = AllFiles().ToDictionary(file => file, File.ReadAllBytes);
        Quit();
        foreach (var file in AllFiles().Except(onDisk.Keys))
            File.Delete(file);
        foreach (var (file, bytes) in onDisk)
            File.WriteAllBytes(file, bytes);

        IEnumerable<string> AllFiles() => Directory.EnumerateFiles(DataFolder, "*", SearchOption.AllDirectories);
    }

    public void Dispose()
    {
        Quit();
        Surface.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(AllowExceptions || !Exceptions.Any(), DescribeExceptions());
    }

    protected void Launch(GameDefinition game, int seed, string systemLanguage)
    {
        // A test that failed while starting may have left its engine running.
        Runtime.Quit();
        Log.MessageLogged += (message, stackTrace, type) => _logs.Add((type, message, stackTrace));
        Display.Resize(540, 960);
        Runtime.Start(
            new HostSettings
            {
                DataFolder = DataFolder,
                Preferences = Preferences,
                Time = Time,
                Seed = seed,
                SystemLanguage = systemLanguage,
                OpenUrl = OpenedUrls.Add,
                SupportsCompressedTextures = SupportsCompressedTextures,
                Wake = () => Interlocked.Increment(ref _wakes),
            },
            game);
        _loop = new FrameLoop(_window);
    }

    /// <summary>Draws the frame as the window does, and tells the rest check what the window shows from now on.</summary>
    internal void DrawFrame()
    {
        Surface.Draw();
        _rests.Drawn(Surface.Picture);
    }

    private string DescribeExceptions() => string.Join(
        "\n", _logs.Where(entry => entry.Type == LogType.Exception).Take(3).Select(entry => $"{entry.Message}\n{entry.StackTrace}"));
}

/// <summary>
/// The window of the tests' host, which no event reaches. Its real clock moves only as it waits, and the wall clock runs on
/// with it. A timed wait ends when its time is up, and as late after that as the idle under way says; a wait for an event
/// ends only at the end of that idle.
/// </summary>
/// <param name="fallingAsleep">Runs as an idle's frame is drawn and its events begin, before the engine is asked to rest.</param>
internal sealed class HeadlessWindow(FakeTimeProvider wallClock, Action draw, Action fallingAsleep) : IFrameHost
{
    private bool _eventsBegun = true;
    private double _end = double.PositiveInfinity;
    private double _late;
    private TimeSpan _setClock;

    public double Seconds { get; private set; }

    /// <summary>Real time passes, and the wall clock runs on with it.</summary>
    public void Pass(double seconds)
    {
        Seconds += seconds;
        wallClock.Advance(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>
    /// Begins an idle, which ends <paramref name="most"/> seconds from now at the latest, as if an event came, and in which
    /// the wall clock is set by <paramref name="setClock"/> as the window falls asleep.
    /// </summary>
    public void Idle(double most, double late, TimeSpan setClock) =>
        (_end, _late, _setClock, _eventsBegun) = (Seconds + most, late, setClock, false);

    /// <summary>Ends the idle, with the wall clock set by now.</summary>
    public void EndIdle()
    {
        FallAsleep();
        (_end, _late) = (double.PositiveInfinity, 0);
    }

    public bool WaitForEvent(int milliseconds)
    {
        BeginEvents();
        FallAsleep();
        var until = milliseconds < 0 ? double.PositiveInfinity : Seconds + (milliseconds / 1000.0);
        if (until < _end)
        {
            WaitUntil(until);
            return false;
        }

        if (double.IsPositiveInfinity(_end))
            throw new InvalidOperationException("The window would wait for good.");
        WaitUntil(Math.Max(Seconds, _end));
        return true;
    }

    public bool HandleEvent(int milliseconds)
    {
        BeginEvents();
        if (milliseconds < 0)
            throw new InvalidOperationException("The window would wait for good.");
        WaitUntil(Seconds + (milliseconds / 1000.0));
        return false;
    }

    public void DrawFrame() => draw();

    public void GiveBackMemory()
    {
    }

    /// <summary>A wait of no time, a poll, wakes on time.</summary>
    private void WaitUntil(double until) => Pass(until - Seconds + (until > Seconds ? _late : 0));

    private void BeginEvents()
    {
        if (!_eventsBegun)
            fallingAsleep();
        _eventsBegun = true;
    }

    private void FallAsleep()
    {
        if (_setClock != TimeSpan.Zero)
            wallClock.AdjustTime(wallClock.GetUtcNow() + _setClock);
        _setClock = TimeSpan.Zero;
    }
}
