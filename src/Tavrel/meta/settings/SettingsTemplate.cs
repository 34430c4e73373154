/*
 * Builds the widget tree of the settings popup and the components that drive it. Build makes the
 * language buttons first, since the well that shows them and the component that switches them need
 * the same array. Each Bind keeps a reference to a part from the middle of the tree, and these go
 * to UISettingsScreen, which decides later what is shown.
 */
using Tavrel.Screens.Shop;

namespace Tavrel.Screens.Settings;

public static class SettingsTemplate
{
    public static UISettingsScreen Build()
    {
        UILanguageButton[] languages =
            [Language(ELanguage.English, FlagArt.English, -190), Language(ELanguage.Russian, FlagArt.Russian, 190)];
        var frame = Kit.Popup("SETTINGS_title",
            Ui.Column(gap: 0,
                Ui.Column(gap: 28,
                    Toggler(Icons.VolumeHigh, "SETTINGS_sound").Bind(out var sound),
                    Toggler(Icons.Music, "SETTINGS_music").Bind(out var music),
                    Toggler(Icons.Vibrate, "SETTINGS_vibration").Bind(out var vibration),
                    Kit.Well(Kit.ContentWidth, 400, [Caption(Icons.Translate, "SETTINGS_language").At(-90, 135), .. languages])
                        .Having(new UILanguageSettings(languages), out var language),
                    ShopKit.NoAdsBanner().Bind(out var noAds),
                    Ui.Row(gap: 24,
                        Kit.Button(Icons.Restart, "SETTINGS_restart", out _, Theme.Green, 398, 136).Bind(out var restart),
                        Kit.Button(Icons.Home, "SETTINGS_quit", out _, Theme.Red, 398, 136).Bind(out var quit)).Bind(out var game)),
                Ui.Column(gap: 0, Kit.Button("SETTINGS_log_in", Theme.Sky).Bind(out var logIn)).Bind(out var social)));

        return frame.Add(
            new UISettingsScreen(frame, sound, music, vibration, language, noAds, [social.Node], logIn, [game.Node], restart, quit));
    }

    private static Stack Caption(Icon icon, string term) =>
        Ui.Row(gap: 22, Kit.Icon(icon, 66, Theme.Indigo.Bottom), Ui.Text(term, Theme.Strong with { Align = TextAlign.Left }, 480, 70));

    private static UISettingsToggler Toggler(Icon icon, string term)
    {
        // Later layers lie on top: the green track covers the slate one and lets it through only
        // as its alpha falls, with the knob over both.
        var button = Ui.Button(176, 92,
            Ui.Image(Art.Pill(Theme.Slate)).Stretch().Bind(out var off),
            Ui.Image(Art.Pill(Theme.Green)).Stretch().Bind(out var on),
            Ui.Layer("Knob", Ui.Image(Art.Token(Theme.Paper), 76, 76)).Bind(out var knob));
        // The component goes on the node of the well, so switching it off hides the whole row with
        // its caption, not just the switch.
        return Kit.Well(Kit.ContentWidth, 140, Caption(icon, term).At(-90, 0), button.Named(term).At(290, 0))
            .Node.Add(new UISettingsToggler(button, knob, on, off));
    }

    private static UILanguageButton Language(ELanguage language, Sprite flag, float x)
    {
        // The size of zero lasts only until SetState, which gives the chosen button 350 by 250 and
        // the other 300 by 214. With centres 380 apart, the two take up 175 + 150 of that and
        // leave 55 between them.
        var button = Ui.Button(0, 0,
            Ui.Image(Art.Candy(Theme.Paper)).Stretch(),
            Ui.Image(flag).Stretch(inset: 66).At(0, 36),
            Ui.Text($"SETTINGS_{language}", Theme.Strong with { Size = 40 }, 250, 50).Anchored(Anchor.Bottom, 0, 56),
            Ui.Image(Art.Token(Theme.Green), 76, 76).Anchored(Anchor.TopRight, -14, -14).Bind(out var tick)
                .With(Kit.Icon(Icons.CheckBold, 44)));
        return button.At(x, -48).Node.Add(new UILanguageButton(language, button, tick.Node, new Vector2(350, 250), new Vector2(300, 214)));
    }
}
