using Tavrel.Ads;
using Tavrel.Desktop;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Screens;
using Tavrel.Screens.Menu;
using Tavrel.Sdks.Ads;

namespace Tavrel.Bench;

/// <summary>
/// What lifting a cover of the whole window costs in the real window: the close of a full-screen ad that the player has
/// watched to its end screen over a still table, and the fade that lifts after a level is dealt beneath it.
/// </summary>
internal sealed class CoverProbe(TestGame game, GameWindow window)
{
    private const int Rounds = 8;
    private const int FramesBeneath = 60;

    /// <summary>No screen of the probe moves for longer than this, in frames.</summary>
    private const int StillAfter = 600;

    private readonly List<double> _slowestLifts = [];
    private readonly List<double> _beneath = [];

    /// <summary>
    /// The slowest frame of the lifts in a round, as the median over the rounds, and the 99th percentile of the frames of the screen
    /// beneath, drawn afresh each frame once the cover is gone.
    /// </summary>
    public static double[] Measure(bool software)
    {
        using var system = SdlSystem.Start();
        using var window = GameWindow.Open("Tavrel", Measuring.Window, software);
        using var game = Measuring.StartGame();
        Display.Resize(window.PixelSize.Width, window.PixelSize.Height);
        var probe = new CoverProbe(game, window);
        FrameProbes.ChooseTheLargestLevel();
        game.StartLevel();
        var (ads, deals) = (new List<double>(), new List<double>());
        for (var round = 0; round < Rounds; round++)
        {
            var (ad, deal) = (probe.CloseAd(), probe.Deal());
            ads.Add(ad);
            deals.Add(deal);
            probe._slowestLifts.Add(Math.Max(ad, deal));
        }

        // Each kind of lift apart, for whoever looks into the figure.
        Console.Error.WriteLine($"slowest frame of the lift, median: the ad's close {ads.Percentile(0.5):F2} ms, the deal {deals.Percentile(0.5):F2} ms");
        return [probe._slowestLifts.Percentile(0.5), probe._beneath.Percentile(0.99)];
    }

    /// <summary>Says how long the slowest frame of the lift took.</summary>
    private double CloseAd()
    {
        Frames(30);
        new AdPresenter().ShowVideo(1, new AdCallbacks(() => { }, () => { }, () => { }));
        var ad = (UIPlaceholderVideo)Scenes.Find<UIPlaceholderAd>()!;
        while (!ad.HasEnded)
            Frame();
        Rest();

        var close = TestHost.PointOf(game.Button("CloseAd"));
        Frame(() => Pointer.Press(close));
        var slowest = Lift(() => Pointer.Release(close), until: () => ad.IsDestroyed);
        Beneath();
        return slowest;
    }

    /// <summary>Says how long the slowest frame of the lift took.</summary>
    private double Deal()
    {
        UIGameController.Instance.Close();
        while (!game.IsClosed<UIFadeScreen>())
            Frame();
        Rest();

        Frame(UIMenuController.Instance.StartClassicGame);
        while (UIFadeScreen.Instance.ScreenState != EScreenState.CLOSING)
            Frame();
        var slowest = Lift(null, until: game.IsClosed<UIFadeScreen>);
        Beneath();
        return slowest;
    }

    /// <summary>
    /// Runs frames until the screen is still, and rests as the window then does, letting go of what the last frame did not
    /// show.
    /// </summary>
    private void Rest()
    {
        for (var frame = 0; frame < StillAfter && Runtime.SecondsUntilDue() < 1; frame++)
            Frame();
        Runtime.Rest(sinceFrame: TestHost.FrameTime);
    }

    private double Lift(Action? input, Func<bool> until)
    {
        var slowest = Frame(input);
        while (!until())
            slowest = Math.Max(slowest, Frame());
        return slowest;
    }

    private void Beneath()
    {
        for (var frame = 0; frame < FramesBeneath; frame++)
            _beneath.Add(Frame(Display.Invalidate));
    }

    private void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            Frame();
    }

    private double Frame(Action? input = null) => Measuring.Milliseconds(() =>
    {
        input?.Invoke();
        Runtime.Tick(TestHost.FrameTime);
        window.Draw(Renderer.Draw);
    });
}
