/*
 * Composes the placeholder interstitial, video and banner from UI parts. The two full-screen ads
 * share Stage, which lays down the backdrop, tag, close button and notes and then the ad's own
 * content; each ad adds the component that runs it. Out variables carry the cover, the buttons and
 * the countdown's parts from the layout to that component, so the layout has to be built before
 * Add is called. The banner has no such component and is handed back as a bare image for its
 * caller to colour and hide.
 */
using Tavrel.Sdks.Ads;

namespace Tavrel.Ads;

public static class PlaceholderAdTemplates
{
    private const float PosterSize = 880;
    /// <summary>
    /// Shared by the poster, the creative button and the countdown, so that what lies on the poster
    /// moves with it.
    /// </summary>
    private const float PosterY = 230;

    private static readonly TextStyle Remark = Theme.Body with { Size = 40, Color = Color.White.WithAlpha(0.72f) };

    /// <summary>
    /// The close and continue buttons end the ad in the same way, and only the creative reports a
    /// click. Here the creative can be tapped from the start, unlike the video's.
    /// </summary>
    public static UIPlaceholderAd Interstitial(AdCallbacks callbacks) =>
        Stage(nameof(Interstitial), out var cover, out var close,
                Poster(PlaceholderAdArt.InterstitialPoster),
                Ui.Button(520, 520, Medal(Theme.Orange, Icons.Bullhorn)).Named("Creative").At(0, PosterY).Bind(out var creative),
                Words("ADS_interstitial_title", "ADS_interstitial_text"),
                Continue().Bind(out var resume))
            .Add(new UIPlaceholderAd { Callbacks = callbacks, Cover = cover, Creative = creative, CloseButtons = [close, resume] });

    /// <summary>
    /// Two layers hold the two phases. Ended starts inactive with the creative and the continue
    /// button inside it, and the component swaps the layers when the countdown runs out. The
    /// stage's close button is outside both, and using it early calls Closed without Watched. The
    /// seconds must be above zero: a count of 0 has ended before the first update, and End is
    /// reached only from an update that still counts.
    /// </summary>
    public static UIPlaceholderVideo Video(int seconds, AdCallbacks callbacks) =>
        Stage(nameof(Video), out var cover, out var close,
                Poster(PlaceholderAdArt.VideoPoster),
                Ui.Layer("Playing",
                    Countdown(out var ring, out var secondsLeft).At(0, PosterY),
                    Words("ADS_video_title", "ADS_video_text")).Bind(out var playing),
                Ui.Layer("Ended",
                    Ui.Button(520, 520, Medal(Theme.Green, Icons.CheckBold)).Named("Creative").At(0, PosterY).Bind(out var creative),
                    Words("ADS_video_done_title", "ADS_video_done_text"),
                    Continue().Bind(out var resume)).Inactive().Bind(out var ended))
            .Add(new UIPlaceholderVideo
            {
                Callbacks = callbacks,
                Cover = cover,
                Creative = creative,
                CloseButtons = [close, resume],
                Seconds = seconds,
                Ring = ring,
                SecondsLeft = secondsLeft,
                Playing = playing,
                Ended = ended,
            });

    /// <summary>The image is the banner's background.</summary>
    public static Image Banner() =>
        Ui.Fill(Color.Black).Named(nameof(Banner)).Pin(Anchor.Bottom).Sized(Display.ReferenceSize.X, AdsController.BannerUnits)
            .Catching()
            .Having(new Canvas(Layers.Banner))
            .With(
                Ui.Image(Art.Rounded(new Brush(Color.Hex(0x343B8C), Color.Hex(0x1F2460)), 22)).Stretch(inset: 8),
                Ui.Image(Art.Token(Theme.Orange), 90, 90).Pin(Anchor.Left, 30).With(Kit.Icon(Icons.Bullhorn, 52)),
                Ui.Text("ADS_placeholder", Theme.Caption with { Align = TextAlign.Left }, 720, 46).Pin(Anchor.Left, 146, 20),
                Ui.Text("ADS_no_network", Remark with { Size = 28, Align = TextAlign.Left }, 720, 40).Pin(Anchor.Left, 146, -22),
                Tag().Pin(Anchor.Right, -34));

    /// <summary>
    /// The canvas group sits on the layer that holds everything, so the component can fade the
    /// whole ad and switch off all its buttons through this one object.
    /// </summary>
    private static Node Stage(string name, out CanvasGroup cover, out Button close, params IElement[] content) =>
        Ui.Layer(name,
                Kit.Background(PlaceholderAdArt.Stage),
                Ui.Row(gap: 24, Tag(), Ui.Text("ADS_placeholder", Theme.Caption, 620, 60).Snug()).Pin(Anchor.TopLeft, 60, -76),
                Kit.CloseButton().Named("CloseAd").At(-104, -104).Bind(out close),
                Ui.Text("ADS_no_network", Remark with { Size = 32 }, 940, 60).Anchored(Anchor.Bottom, 0, 80))
            .With(content)
            .Having(new Canvas(Layers.FullScreenAd))
            .Having(new CanvasGroup(), out cover);

    private static Image Tag() =>
        Ui.Image(Art.Rounded(Theme.Gold, 16), 150, 56).With(Ui.Text("ADS_tag", Theme.Print(Theme.Gold, 30), 130, 44));

    private static Image Poster(Sprite sprite) =>
        Ui.Image(sprite, PosterSize, PosterSize).At(0, PosterY).With(
            Ui.Image(Art.Spark, 96, 96).At(-320, 300),
            Ui.Image(Art.Spark, 54, 54).At(-240, 350),
            Ui.Image(Art.Spark, 70, 70).At(330, 250),
            Ui.Image(Art.Spark, 58, 58).At(-330, -280),
            Ui.Image(Art.Spark, 104, 104).At(310, -310));

    private static Image Medal(Palette palette, Icon icon) => Ui.Image(Art.Token(palette), 460, 460).With(Kit.Icon(icon, 270));

    /// <summary>
    /// The ring sprite is used twice at the same size: a faint one as the track, and over it a gold
    /// one that fills up. The component sets the fill and the label from the elapsed time; 3
    /// seconds into 10, the ring is at 0.3 and the label reads 7.
    /// </summary>
    private static Image Countdown(out Image ring, out Label secondsLeft)
    {
        ring = Ui.Image(PlaceholderAdArt.Ring, 440, 440).Tinted(Theme.Gold.Top);
        ring.FillMethod = FillMethod.Radial;
        return Ui.Image(Art.Disc, 500, 500).Tinted(Theme.Ink).With(
            Ui.Image(PlaceholderAdArt.Ring, 440, 440).Tinted(Color.White.WithAlpha(0.14f)),
            ring,
            Ui.Label(Theme.Title with { Size = 230 }, 300, 300).Bind(out secondsLeft));
    }

    private static Stack Words(string titleTerm, string textTerm) =>
        Ui.Column(gap: 16, Ui.Text(titleTerm, Theme.Title, 940, 100), Ui.Text(textTerm, Remark, 820, 130).Snug())
            .Pin(Anchor.Top, 0, -1230);

    private static Button Continue() => Kit.Button("ADS_continue", width: 600, height: 160).At(0, -660);
}
