/*
 * Builds the sheet that shows the state of the local mediation's interstitial, rewarded and banner
 * units, and has switches that make loads and displays fail. Build makes a new template for each
 * sheet, so that sheets never share a list of readings. Unit adds one reading for its panel, and
 * the sheet's component goes through that list to keep the labels current. The controls act on the
 * mediation directly, without passing through the component.
 */
using Tavrel.Sdks.Ads;

namespace Tavrel.Ads;

public sealed class MediationDebuggerTemplate
{
    private readonly List<UIMediationDebugger.Reading> _readings = [];

    private MediationDebuggerTemplate()
    {
    }

    public static UIMediationDebugger Build(LocalAdMediation mediation) => new MediationDebuggerTemplate().Sheet(mediation);

    /// <summary>
    /// The check mark's active state is the switch's own state: a tap flips it and passes the new
    /// value to set. isOn is read only while the sheet is built, so from false the first tap gives
    /// set(true) and the second set(false).
    /// </summary>
    private static Button Switch(string term, bool isOn, Action<bool> set)
    {
        var button = Ui.Button(370, 90,
            Ui.Image(Art.Rounded(Color.White, 28)).Stretch(),
            Ui.Image(Art.Rounded(Theme.Track, 14), 54, 54).Pin(Anchor.Left, 20),
            Ui.Image(Art.Rounded(Theme.Red, 14), 54, 54).Pin(Anchor.Left, 20).With(Kit.Icon(Icons.CheckBold, 40)).Bind(out var mark),
            Ui.Text(term, Theme.Strong with { Size = 32, Align = TextAlign.Left }, 262, 60).Pin(Anchor.Left, 92));
        mark.Node.SetActive(isOn);
        button.Clicked += () =>
        {
            mark.Node.SetActive(!mark.Node.IsActive);
            set(mark.Node.IsActive);
        };
        return button;
    }

    private UIMediationDebugger Sheet(LocalAdMediation mediation)
    {
        var refresh = Kit.Button("ADS_debugger_refresh", Theme.Indigo, 370, 90);
        refresh.Clicked += mediation.RefreshBanner;
        var units = Ui.Column(gap: 28,
            FullScreenUnit("ADS_unit_interstitial", Icons.Bullhorn, mediation.Interstitials),
            FullScreenUnit("ADS_unit_rewarded", Icons.MovieOpenPlay, mediation.RewardedVideos),
            Unit("ADS_unit_banner", Icons.DockBottom, () => mediation.IsBannerVisible ? "ADS_state_showing" : "ADS_state_hidden", refresh),
            Ui.Text(mediation.HasSdkKey ? "ADS_debugger_key" : "ADS_debugger_no_key", Theme.Note, Kit.ContentWidth, 90).Snug());
        // The component comes last because it needs the close button bound inside the panel and
        // the readings gathered while the units were built.
        return Ui.Layer("MediationDebugger",
                Ui.Fill(Theme.Night.WithAlpha(0.8f)).CoverWindow().Catching(),
                Kit.Panel(units, Kit.Ribbon("ADS_debugger_title", Theme.Slate), Kit.CloseButton().Bind(out var close)))
            .Having(new Canvas(Layers.SystemSheet))
            .Add(new UIMediationDebugger(close, _readings));
    }

    /// <summary>
    /// Failing loads also alter the state shown: a unit that is Ready reads ADS_state_empty as soon
    /// as its first switch is on, since StateTerm looks at FailsToLoad too.
    /// </summary>
    private Image FullScreenUnit(string term, Icon icon, LocalFullScreenAds ads) =>
        Unit(term, icon, () => UIMediationDebugger.StateTerm(ads),
            Switch("ADS_debugger_fail_loads", ads.FailsToLoad, isOn => ads.FailsToLoad = isOn),
            Switch("ADS_debugger_fail_displays", ads.FailsToDisplay, isOn => ads.FailsToDisplay = isOn));

    private Image Unit(string term, Icon icon, Func<string> stateTerm, params IElement[] controls)
    {
        // The same function gives the label its first term and goes into the reading, so the label
        // changes later only if the state does.
        var state = Ui.Text(stateTerm(), Theme.Print(Theme.Indigo, 28), 180, 44);
        _readings.Add(new UIMediationDebugger.Reading(state, stateTerm));
        return Kit.Well(Kit.ContentWidth, 240,
            Kit.Icon(icon, 64, Theme.Indigo.Bottom).Anchored(Anchor.TopLeft, 66, -62),
            Ui.Text(term, Theme.Strong with { Size = 40, Align = TextAlign.Left }, 440, 64).Pin(Anchor.TopLeft, 118, -30),
            Ui.Image(Art.Pill(Theme.Indigo), 210, 58).Pin(Anchor.TopRight, -30, -33).With(state),
            Ui.Row(gap: 20, controls).Pin(Anchor.Bottom, 0, 28));
    }
}
