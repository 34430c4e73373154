/*
 * Checks when the banner shows, when it gives way, and how the layout makes room for it. Remote
 * values, the start of the SDK and open popups each decide on its visibility, and a refresh must
 * not overrule them. The view tests look at the other side: each view adds the banner's height
 * when it is shown and takes the same amount away when it is hidden.
 */
using Tavrel.Ads;
using Tavrel.RemoteConfigs;
using Tavrel.Sdks.Ads;

namespace Tavrel.Tests.Ads;

public sealed class BannerTests
{
    /// <summary>
    /// Levels count from zero here, so 5 is the sixth. Tests that need more copy it using "with"
    /// and leave this shared value as it is.
    /// </summary>
    private static readonly GameSetup SixthLevel = new() { Level = 5 };

    [Theory]
    [InlineData(ERemoteConfigKey.ads_banner_enable, "false")]
    [InlineData(ERemoteConfigKey.ads_banner_start_day, "1")]
    [InlineData(ERemoteConfigKey.ads_banner_start_session, "2")]
    [InlineData(ERemoteConfigKey.ads_banner_start_level, "6")]
    public void The_banner_shows_from_the_sixth_level_unless_a_gate_is_shut(ERemoteConfigKey gate, string value)
    {
        using var game = TestGame.Start(SixthLevel);
        RemoteConfig.Instance.SetValue(gate, value);

        // With canShowHide false the call only answers, and the banner stays up although a gate is
        // now shut. The plain call below is the one that hides it.
        Assert.False(AdsController.CheckShowAdsBanner(canShowHide: false));
        Assert.True(game.Ads.IsBannerVisible);

        AdsController.CheckShowAdsBanner();
        game.Ads.RefreshBanner();
        game.Step(2);
        Assert.False(game.Ads.IsBannerVisible);
        Assert.False(game.Shows("Placeholder"));
    }

    [Fact]
    public void Before_the_sdk_has_started_nothing_shows_and_the_banner_waits_for_it()
    {
        // A silent mediation keeps the SDK from reporting that it has started, until Initialize is
        // called again below.
        using var game = TestGame.Start(SixthLevel with { BeforeInjection = sdks => sdks.Resolve<LocalAdMediation>().IsSilent = true });
        Assert.False(AdsController.ShowRewardedVideo(EAdsPlacement.@default, _ => Assert.Fail("It never started.")));
        Assert.True(AdsController.NeedShowBanner);
        Assert.False(game.Shows("Placeholder"));

        game.Ads.IsSilent = false;
        game.Ads.Initialize();
        game.Step(2);
        Assert.True(game.Shows("Placeholder"));
    }

    [Fact]
    public void The_banner_stays_hidden_through_a_refresh_until_the_last_popup_that_hides_it_has_closed()
    {
        using var game = TestGame.Start(SixthLevel);
        // Subscribed once the banner is up, so neither the hiding nor the return at the end may
        // raise it.
        AdsController.onBannerShow += _ => Assert.Fail("Layouts must keep the banner's room.");
        var (lower, upper) = (ShowHidingPopup(), ShowHidingPopup());

        game.Ads.RefreshBanner();
        game.Step(2);
        // One popup still wants the banner hidden, so a single flag cleared by the first close
        // would show it too early.
        upper.Hide(animated: false);
        Assert.False(game.Ads.IsBannerVisible);

        lower.Hide(animated: false);
        Assert.True(game.Ads.IsBannerVisible);
    }

    [Fact]
    public void Views_make_room_once_and_give_back_just_that_after_the_window_was_resized()
    {
        using var game = TestGame.Start();
        var spacer = Ui.Group("Spacer").Having(new UIAdsBannerLayoutView());
        var taller = Ui.Group("Taller").Sized(10, 100).Having(new LayoutElement()).Having(new UIAdsBannerLayoutView(addSize: true));
        var lifted = Ui.Group("Lifted").At(7, 0).Having(new UIAdsBannerOffsetView());
        var strip = Ui.Group("Strip").Inactive();
        var holder = Ui.Group("Holder", strip).Having(new UIAdsBannerObjectView(strip));
        Scenes.Spawn(Ui.Layer("Views", Ui.Column(0, spacer, taller), lifted, holder));
        (float, float, Vector2, bool) Layout()
        {
            game.Step();
            return (spacer.Size.Y, taller.Size.Y, lifted.AnchoredPosition, strip.IsActive);
        }

        AdsController.ShowBanner();
        AdsController.ShowBanner(force: true);
        // The banner takes 136, which makes 100 into 236 and lifts y from 0 while x stays 7. The
        // second, forced show must not add it again.
        Assert.Equal((136, 236, new(7, 136), true), Layout());

        // A height measured anew for this window could differ from the 136 that was added, and
        // leave a remainder behind.
        Display.Resize(1080, 1920);
        AdsController.HideBanner();
        Assert.Equal((0, 100, new(7, 0), false), Layout());
    }

    [Theory]
    [InlineData(160, 53)]
    [InlineData(420, 134)]
    [InlineData(200, 65)]
    public void The_banner_is_fifty_points_high_with_a_gap_of_three_pixels(float dpi, float pixels) =>
        Assert.Equal(pixels, AdsController.GetBannerHeight(dpi));

    private static HidingPopup ShowHidingPopup()
    {
        var frame = Kit.Popup("APP_NAME", Kit.CoinPile()) with { DisableAdsBanner = true };
        var popup = Scenes.Spawn(frame.Add(new HidingPopup(frame)));
        popup.Show(animated: false);
        return popup;
    }

    /// <summary>
    /// IPopupScreen is a class in spite of its I, and takes the frame that carries
    /// DisableAdsBanner.
    /// </summary>
    private sealed class HidingPopup(PopupFrame frame) : IPopupScreen(frame);
}
