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
        for (var round = 0; round < Rounds; round++)
            probe._slowestLifts.Add(Math.Max(probe.CloseAd(), probe.Deal()));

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
        Frames(10);
        RestBehindTheCover();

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
        Frames(10);
        RestBehindTheCover();

        Frame(UIMenuController.Instance.StartClassicGame);
        while (UIFadeScreen.Instance.ScreenState != EScreenState.CLOSING)
            Frame();
        var slowest = Lift(null, until: game.IsClosed<UIFadeScreen>);
        Beneath();
        return slowest;
    }

    /// <summary>What the window does when nothing falls due for a while.</summary>
    private static void RestBehindTheCover() => Runtime.Rest(sinceFrame: TestHost.FrameTime);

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
