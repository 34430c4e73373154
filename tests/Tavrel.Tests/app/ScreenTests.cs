/*
 * Drives popups and fades through their opening and closing, and checks the order of their states,
 * events and callbacks. Each test gets a game and a journal of its own, because xUnit makes a new
 * instance per test and disposes it afterwards. Callbacks write to the journal, and the assertions
 * read it once enough frames have run.
 */
namespace Tavrel.Tests.App;

public sealed class ScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();
    private readonly List<string> _journal = [];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The second Show and the close click come during OPENING and leave no trace. The unforced
    /// Show during CLOSING is dropped as well, while the forced one turns the popup straight back
    /// to OPENING, with no CLOSE between.
    /// </summary>
    [Fact]
    public void A_popup_is_loaded_once_and_ignores_unforced_calls_while_it_moves()
    {
        var popup = PlacePopup();
        popup.onScreenStateChange += state => _journal.Add(state.ToString());

        popup.Show();
        popup.Show();
        popup.OnCloseClick();
        _game.UntilOpen<SamplePopup>();
        _game.Tap("Close");
        popup.Show();
        _game.Step(3);
        popup.Show(force: true);
        _game.UntilOpen<SamplePopup>();

        Assert.Equal(["OPENING", "OPEN", "CLOSING", "OPENING", "OPEN"], _journal);
        Assert.Same(popup, Assert.Single(Scenes.FindAll<SamplePopup>()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_announces_a_hide_only_after_a_show_and_closes_when_it_is_switched_off(bool whileOpening)
    {
        var popup = PlacePopup();
        _game.Events.Clear();
        // Even a forced hide must send no event here, since nothing has been shown yet.
        popup.Hide(animated: false, force: true);
        popup.Show(animated: whileOpening);

        popup.Node.SetActive(false);
        Assert.Equal(EScreenState.CLOSE, popup.ScreenState);
        // Long enough for an interrupted opening to finish, had it been left running.
        _game.Step(60);
        Assert.Equal(EScreenState.CLOSE, popup.ScreenState);

        // Switched on again, it opens as any closed popup does.
        popup.Node.SetActive(true);
        popup.Show();
        _game.UntilOpen<SamplePopup>();

        (EAppEvent, object?) shown = (EAppEvent.UI_SCREEN_SHOW, EScreenId.SHOP), hidden = (EAppEvent.UI_SCREEN_HIDE, null);
        Assert.Equal([shown, hidden, shown], _game.Events);
    }

    [Fact]
    public void The_fade_swaps_under_full_cover_and_always_lifts_even_when_fades_overlap()
    {
        var fade = UIFadeScreen.Instance;
        var cover = fade.Node.GetInChildren<CanvasGroup>(includeInactive: true)[0];
        void Swap() => _journal.Add(cover.Alpha > 0.99f ? "covered" : "in plain view");

        // The pauses let the next fade begin at different stages of the last one, and the final
        // pause gives the fader time to close.
        foreach (var pause in (float[])[0.2f, 0.7f, 1.2f])
        {
            fade.Show(0, Swap);
            _game.Run(pause);
        }

        Assert.Equal(["covered", "covered", "covered"], _journal);
        Assert.Equal(EScreenState.CLOSE, fade.ScreenState);
    }

    [Fact]
    public void The_colour_fader_covers_and_uncovers_before_it_calls_back()
    {
        var image = Ui.Fill(Color.Clear).Having(new Canvas(), out var canvas);
        var fader = Scenes.Spawn(image.Node.Add(new FadeScreenController(canvas, image)));

        fader.FadeIn(callback: () => _journal.Add("done"));
        _game.Run(0.5f);
        // Half a second in, the cover is opaque but the callback is still to come.
        Assert.True(image.Color.A > 0.99f && _journal.Count == 0);

        _game.Run(0.6f);
        Assert.True(!canvas.Enabled && _journal.Count == 1);
    }

    private static SamplePopup PlacePopup()
    {
        Resources.Register("Sample", () =>
        {
            var frame = Kit.Popup("APP_NAME", Kit.CoinPile());
            return frame.Add(new SamplePopup(frame));
        });
        Scenes.Spawn(Ui.Layer("Placeholder").Having(new ScreenPlaceholder<SamplePopup>("Sample")));
        // Placing the popup must not build it; the first use of Instance does.
        Assert.Null(SamplePopup.Loaded);
        return SamplePopup.Instance;
    }

    private sealed class SamplePopup(PopupFrame frame) : IResourcesPopupScreen<SamplePopup>(frame)
    {
        protected override ScreenNotices Notices => ScreenNotices.Screen with { Id = EScreenId.SHOP };
    }
}
