/*
 * Drives the renderer through a headless host and checks which sprites are painted, which pictures
 * are kept and which pixels come out. A test spawns elements, may step the host to advance time
 * and layout, and then renders; only after a render do IsShown, TurnedPictures and LastDrawn speak
 * of the new state. Scenes, Display and Renderer are static, so the host made for each test sets
 * them up and must be disposed of after it. The resampling tests go round the scene and compare
 * pixel buffers directly.
 */
using SkiaSharp;

namespace Tavrel.Tests.Engine;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with its own
    /// empty host.
    /// </summary>
    private readonly TestHost _host = TestHost.StartEmpty();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_sprite_is_painted_once_for_each_display_scale_however_often_it_shows()
    {
        var paintings = 0;
        // The painter draws nothing and only counts its calls. Both images below share this one
        // sprite, so a count per image would come to two.
        var sprite = Sprite.Fixed(100, 100, _ => paintings++);
        var card = Scenes.Spawn(Ui.Row(0, Ui.Image(sprite), Ui.Image(sprite).Rotated(20)));

        // The scale changes while the frames are drawn and one image is turned, so neither a
        // node's own scale nor its angle may lead to another painting.
        card.Node.ScaleTo(0.5f, 1);
        for (var frame = 0; frame < 5; frame++)
        {
            _host.Step();
            _host.Render().Dispose();
        }

        Assert.Equal(1, paintings);

        // A new window size changes the display scale, and the picture made for the old scale no
        // longer fits: the count goes from one to two.
        Display.Resize(1080, 1920);
        _host.Render().Dispose();
        Assert.Equal(2, paintings);
    }

    [Fact]
    public void A_window_at_rest_lets_go_of_the_pictures_of_what_is_not_on_screen()
    {
        var (shownPaintings, hiddenPaintings) = (0, 0);
        Scenes.Spawn(Ui.Image(Sprite.Fixed(100, 100, _ => shownPaintings++)));
        var hidden = Scenes.Spawn(Ui.Image(Sprite.Fixed(100, 100, _ => hiddenPaintings++)));
        _host.Render().Dispose();
        // ReleaseHidden tells whether it let anything go. Both sprites were on screen in the last
        // frame, so there is nothing to release.
        Assert.False(Renderer.ReleaseHidden());

        hidden.Node.SetActive(false);
        // What is hidden is judged by the last frame drawn, so a frame without the image has to
        // come before the release.
        _host.Render().Dispose();
        Assert.True(Renderer.ReleaseHidden());
        Assert.False(Renderer.ReleaseHidden());

        hidden.Node.SetActive(true);
        _host.Render().Dispose();
        // The image that stayed on screen kept its picture through both releases; the other lost
        // its own and had to be painted a second time.
        Assert.Equal((1, 2), (shownPaintings, hiddenPaintings));
    }

    [Fact]
    public void A_rest_also_lets_go_of_the_turned_pictures_the_shading_and_the_buffer_that_the_last_frame_did_not_use()
    {
        Scenes.Spawn(Ui.Image(Sprite.Fixed(100, 100, canvas => Shading.FillGlow(canvas, new SKPoint(50, 50), 50, 1))));
        var card = Scenes.Spawn(Ui.Image(Sprite.Fixed(100, 140, canvas => canvas.Clear(SKColors.Orange))).Rotated(20));

        // The card moves into place through the buffer, while the glow's sprite is painted.
        _host.Render().Dispose();
        // The first call finds something to release after this frame and the second finds nothing,
        // so a rest does its work in one go.
        Assert.True(Renderer.ReleaseHidden());
        Assert.False(Renderer.ReleaseHidden());

        // The card holds still and is turned; the glow's sprite is only copied.
        _host.Render().Dispose();
        Assert.True(Renderer.ReleaseHidden());
        // Only what the last frame did without was released. The card's turned picture was made in
        // that frame and stays.
        Assert.Equal(1, Renderer.TurnedPictures);

        // With the card switched off, the next frame no longer uses its turned picture, and the
        // release after it brings the count to zero.
        card.Node.SetActive(false);
        _host.Render().Dispose();
        Assert.True(Renderer.ReleaseHidden());
        Assert.Equal(0, Renderer.TurnedPictures);
    }

    /// <remarks>The window paints the menu's backdrop so while the game starts on another thread.</remarks>
    [Fact]
    public void Art_painted_outside_the_cache_keeps_nothing_in_it()
    {
        // Frame and release leave nothing that could still be let go, so a release at the end can
        // only find what the painting in between left behind.
        _host.Render().Dispose();
        Renderer.ReleaseHidden();
        using (var bitmap = new SKBitmap(54, 96))
        using (var canvas = new SKCanvas(bitmap))
        {
            // At this scale 54 by 96 pixels span 1080 by 1920 units.
            canvas.Scale(0.05f);
            Backdrop.Menu.Paint(canvas, Display.ReferenceSize);
        }

        // This frame does not use the backdrop. Had the painting above kept anything in the cache,
        // it would now count as unused and the release would return true.
        _host.Render().Dispose();
        Assert.False(Renderer.ReleaseHidden());
    }

    /// <remarks>As behind a full-screen ad, and behind the fade while a level is dealt beneath it.</remarks>
    [Fact]
    public void What_a_cover_hides_keeps_its_pictures_through_a_rest_and_has_new_ones_painted_so_that_lifting_it_paints_nothing()
    {
        var paintings = 0;
        // Each call makes a sprite of its own, so every card costs one painting, and all of them
        // add to the same counter.
        Image Card(float angle) => Ui.Image(Sprite.Fixed(100, 140, canvas =>
        {
            paintings++;
            canvas.Clear(SKColors.Orange);
        })).Rotated(angle);
        var held = Scenes.Spawn(Card(20));
        // At half alpha the cover lets the card show through. The group is bound to a variable
        // because its alpha is what the test changes from here on.
        Scenes.Spawn(Ui.Layer("Cover", Ui.Fill(Color.Black).CoverWindow()).Having(new CanvasGroup { Alpha = 0.5f }, out var cover));
        _host.Render().Dispose();
        // The second frame finds the card where it was and so keeps a turned picture of it; a card
        // that has just appeared has none yet.
        _host.Render().Dispose();
        Assert.Equal((1, 1), (paintings, Renderer.TurnedPictures));

        // At full alpha the cover is opaque and the card is no longer drawn, yet the release below
        // must leave its turned picture alone.
        cover.Alpha = 1;
        _host.Render().Dispose();
        Renderer.ReleaseHidden();
        Assert.False(held.IsShown);
        Assert.Equal(1, Renderer.TurnedPictures);

        // This card appears when the cover already hides it. Its painting is counted in the very
        // next frame, not when the cover lifts.
        var dealt = Scenes.Spawn(Card(-10).At(200, 0));
        _host.Render().Dispose();
        Assert.Equal(2, paintings);

        // Both cards come into view again with the count still at two, so the frame that reveals
        // them has no painting to wait for.
        cover.Alpha = 0.9f;
        _host.Render().Dispose();
        Assert.Equal(2, paintings);
        Assert.True(held.IsShown && dealt.IsShown);

        // What is switched off behind the cover lets its pictures go; the dealt card, turned as it held still, keeps its own.
        cover.Alpha = 1;
        held.Node.SetActive(false);
        _host.Render().Dispose();
        Assert.True(Renderer.ReleaseHidden());
        Assert.Equal(1, Renderer.TurnedPictures);
    }

    /// <summary>
    /// Ways to lay something over the whole window, or almost over it. The test below builds each
    /// from a graphic, a wrapper and late changes to the node.
    /// </summary>
    public enum Cover
    {
        Fill,
        Backdrop,
        FillOfTheCanvas,
        FillMovedMoreThanHalfAPixel,
        BackdropHalfAPixelNarrow,
        TurnedFill,
        ScaledBackdrop,
        FillFadingIn,
        FillFadedIn,
        BackdropInAGroupAShadeShort,
        FillInGroupsAShadeShort,
        FillClippedAPixelShort,
        FillClippedRound,
        BackdropFilledAlmostWhole,
        BackdropAShadeShortOfOpaque,
        SpriteThatPaintsItAll,
    }

    /// <summary>
    /// The kind of cover, the window's width and height, and whether what lies behind may be
    /// skipped. A fill of the canvas alone hides a 540 by 960 window but not a 1001 by 703 one,
    /// whose other proportions leave margins beside the canvas.
    /// </summary>
    public static TheoryData<Cover, int, int, bool> Covers => new()
    {
        { Cover.Fill, 540, 960, true },
        { Cover.Fill, 801, 1333, true },
        { Cover.Backdrop, 540, 960, true },
        { Cover.Backdrop, 801, 1333, true },
        { Cover.Backdrop, 1001, 703, true },
        { Cover.Backdrop, 333, 1999, true },
        { Cover.FillOfTheCanvas, 540, 960, true },
        { Cover.FillOfTheCanvas, 1001, 703, false },
        { Cover.FillMovedMoreThanHalfAPixel, 540, 960, false },
        { Cover.BackdropHalfAPixelNarrow, 540, 960, false },
        { Cover.TurnedFill, 540, 960, false },
        { Cover.ScaledBackdrop, 540, 960, false },
        { Cover.FillFadingIn, 540, 960, false },
        { Cover.FillFadedIn, 540, 960, true },
        { Cover.BackdropInAGroupAShadeShort, 540, 960, false },
        { Cover.FillInGroupsAShadeShort, 540, 960, false },
        { Cover.FillClippedAPixelShort, 540, 960, false },
        { Cover.FillClippedRound, 540, 960, false },
        { Cover.BackdropFilledAlmostWhole, 540, 960, false },
        { Cover.BackdropAShadeShortOfOpaque, 540, 960, false },
        { Cover.SpriteThatPaintsItAll, 540, 960, false },
    };

    /// <remarks>
    /// A cover a shade short of opaque, by its colour or by a group's alpha, looks the same, but leaves what lies behind it
    /// to be drawn. Each case is drawn with the cover's colour a shade short of opaque and then opaque.
    /// </remarks>
    [Theory]
    [MemberData(nameof(Covers))]
    public void What_an_opaque_cover_hides_is_not_drawn_and_the_frame_comes_out_the_same(Cover kind, int width, int height, bool hides)
    {
        // The size has to be set first, since the window size and the length of a pixel read below
        // depend on it.
        Display.Resize(width, height);
        var behind = Scenes.Spawn(Ui.Fill(new Color(1, 0, 0)).CoverWindow());
        // One window pixel expressed in canvas units, so that the near misses below are the same
        // fraction of a pixel at any scale.
        var (window, pixel) = (Display.WindowSize, 1 / Display.Scale);
        var fill = Ui.Fill(Color.Hex(0x203040)).CoverWindow();
        // Picks the graphic itself. Kinds that differ only in their wrapper or in a later change
        // fall through to the plain fill. The narrow backdrop loses half a pixel of width and
        // moves left by a quarter: its left edge stays on the window's, and the right one falls
        // half a pixel short.
        var cover = kind switch
        {
            Cover.Backdrop or Cover.ScaledBackdrop or Cover.BackdropInAGroupAShadeShort or Cover.BackdropFilledAlmostWhole => Ui.Image(Backdrop.Menu).CoverWindow(),
            Cover.FillOfTheCanvas => Ui.Fill(Color.Hex(0x203040)),
            Cover.FillMovedMoreThanHalfAPixel => Ui.Fill(Color.Hex(0x203040)).Anchored(Anchor.Center, 0.6f * pixel).Sized(window.X, window.Y),
            Cover.BackdropHalfAPixelNarrow => Ui.Image(Backdrop.Menu).Anchored(Anchor.Center, -pixel / 4).Sized(window.X - (pixel / 2), window.Y + (2 * pixel)),
            Cover.TurnedFill => fill.Rotated(0.01f),
            Cover.BackdropAShadeShortOfOpaque => Ui.Image(new Backdrop(Color.Hex(0x5B4FD6), Color.Hex(0x1A1450).WithAlpha(0.999f))).CoverWindow(),
            Cover.SpriteThatPaintsItAll => Ui.Image(Sprite.Stretchy((canvas, rect) => canvas.Clear(SKColors.Teal))).CoverWindow(),
            _ => fill,
        };
        // Wraps the graphic in the group or clip that the kind calls for. An alpha of 0.9995 comes
        // to 254.9 of 255 and rounds to full in eight bits, so only a test of the exact value
        // tells it from opaque. In the nested case the outer group is fully opaque and the
        // shortfall comes from the inner one.
        Scenes.Spawn<IElement>(kind switch
        {
            Cover.FillFadingIn or Cover.FillFadedIn => Ui.Layer("Fading", cover).Having(new CanvasGroup { Alpha = 0 }),
            Cover.BackdropInAGroupAShadeShort => Ui.Layer("Group", cover).Having(new CanvasGroup { Alpha = 0.9995f }),
            Cover.FillInGroupsAShadeShort => Ui.Layer("Outer", Ui.Layer("Inner", cover).Having(new CanvasGroup { Alpha = 0.9995f })).Having(new CanvasGroup()),
            Cover.FillClippedAPixelShort => Ui.Group("Frame", cover).Sized(window.X, window.Y - (2 * pixel)).Clipped(),
            Cover.FillClippedRound => Ui.Layer("Frame", cover).Clipped(pixel),
            _ => cover,
        });
        // Scale and fill amount are set on the spawned cover itself and apply to the backdrop
        // kinds alone.
        if (kind == Cover.ScaledBackdrop)
            cover.Node.Scale = new Vector2(1.01f);
        if (kind == Cover.BackdropFilledAlmostWhole)
            cover.FillAmount = 0.999f;
        // Only the two fading kinds start with a parent group at zero; the other groups start at
        // 0.9995, and a cover without a group does not match.
        if (cover.Node.Parent?.Get<CanvasGroup>() is { Alpha: 0 } fading)
        {
            // A fade is stepped to its middle, or past its end.
            fading.FadeTo(1, 0.2f);
            _host.Step(kind == Cover.FillFadingIn ? 6 : 15);
        }

        // The slightly transparent colour forces the picture behind to be drawn for every kind,
        // which gives the reference frame even where the opaque cover will hide it.
        cover.Color = cover.Color.WithAlpha(0.999f);
        using var drawn = _host.Render();
        Assert.True(behind.IsShown);

        cover.Color = cover.Color.WithAlpha(1);
        using var hidden = _host.Render();
        // When the cover hides all, the red fill behind must be skipped; otherwise it must still
        // be drawn, or red would be missing where the cover falls short.
        Assert.Equal(!hides, behind.IsShown);
        Pictures.AssertAlike(drawn, hidden, tolerance: 0);
    }

    /// <summary>
    /// One change each to the crowded scene built below. The data says whether the frame after it
    /// may be drawn in part.
    /// </summary>
    public enum Change
    {
        TextUnderACover,
        TextWithAWideOutline,
        TurnedLabelFaded,
        SmallImageMoved,
        LargeImageMoved,
        CoverFaded,
        LabelSwitchedOn,
        WindowResized,
        ParticlesFlying,
        NothingThatShows,
        PanelChanged,
        TextBesideThePanel,
        RingFilled,
        TextInARoundedClip,
        PictureFilledToItsPaddingMoved,
        ClipOpened,
        OrderSwapped,
        FrontGraphicRemoved,
        TextOnAScaledPicture,
        SpriteSwapped,
        GroupFaded,
        ImageResized,
        PanelClosed,
        TextOnATurnedFill,
    }

    /// <summary>Whether only some rectangles are drawn again, and how many pixels they hold at most.</summary>
    public static TheoryData<Change, bool, int> Changes => new()
    {
        { Change.TextUnderACover, true, 130 * 100 },
        { Change.TextWithAWideOutline, true, 200 * 150 },
        { Change.TurnedLabelFaded, true, 200 * 200 },
        { Change.SmallImageMoved, true, 2 * 70 * 70 },
        { Change.LargeImageMoved, false, 0 },
        { Change.CoverFaded, false, 0 },
        { Change.LabelSwitchedOn, false, 0 },
        { Change.WindowResized, false, 0 },
        { Change.ParticlesFlying, false, 0 },
        { Change.NothingThatShows, true, 0 },
        { Change.PanelChanged, false, 0 },
        { Change.TextBesideThePanel, false, 0 },
        { Change.RingFilled, false, 0 },
        { Change.TextInARoundedClip, false, 0 },
        { Change.PictureFilledToItsPaddingMoved, true, 2 * 70 * 70 },
        { Change.ClipOpened, true, 2 * 120 * 50 },
        { Change.OrderSwapped, false, 0 },
        { Change.FrontGraphicRemoved, false, 0 },
        { Change.TextOnAScaledPicture, false, 0 },
        { Change.SpriteSwapped, true, 70 * 70 },
        { Change.GroupFaded, true, 130 * 100 },
        { Change.ImageResized, true, 80 * 70 },
        { Change.PanelClosed, false, 0 },
        { Change.TextOnATurnedFill, false, 0 },
    };

    /// <remarks>The host draws a part again on the picture that it keeps, and holds it to the whole frame, to the last bit.</remarks>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_that_changes_a_few_small_places_draws_only_those_and_comes_out_as_a_whole_one(Change change, bool isPartial, int mostPixels)
    {
        // Panel, small image, ring and particles share this sprite at different sizes, which puts
        // large and small uses of one sprite in the same scene.
        var glow = Sprite.Fixed(300, 300, canvas => Shading.FillGlow(canvas, new SKPoint(150, 150), 150, 0.8f));
        Scenes.Spawn(Ui.Image(Backdrop.Menu).CoverWindow());
        var panel = Scenes.Spawn(Ui.Image(glow, 600, 600));
        var label = Scenes.Spawn(Ui.Label(Theme.Strong, 200, 60, "03:59:38"));
        var outlined = Scenes.Spawn(Ui.Label(Theme.Title with { Outline = Color.Hex(0x203040) }, 300, 100, "7").At(0, 500));
        var turned = Scenes.Spawn(Ui.Label(Theme.Strong, 200, 60, "Level 10").At(0, -400).Rotated(20));
        var small = Scenes.Spawn(Ui.Image(glow, 100, 100).At(-300, -700));
        // Inactive from the start: switching it on is one case, and changing its text while nobody
        // can see it is another.
        var hidden = Scenes.Spawn(Ui.Label(Theme.Strong, 200, 60, "1").At(300, 0).Inactive());
        var cover = Scenes.Spawn(Ui.Fill(Color.Hex(0x102030).WithAlpha(0.6f)).CoverWindow());
        var sparks = Scenes.Spawn(Ui.Group("Sparks").Sized(100, 100).At(0, -200).Having(new ParticleSystem(new ParticleSettings(glow)
        {
            Burst = 5,
            Speed = (100, 200),
            Scale = (0.2f, 0.3f),
        })));
        var ring = Scenes.Spawn(Ui.Image(glow, 150, 150).At(300, 600));
        (ring.FillMethod, ring.FillAmount) = (FillMethod.Radial, 0.3f);
        // The label is wider than its row, and the row clips it with rounded corners, so a change
        // of the text lies inside a rounded clip.
        Scenes.Spawn(Ui.Group("Row", Ui.Label(Theme.Strong, 300, 60, "12").Bind(out var rank)).Sized(200, 100).At(-300, 150).Clipped(30));
        var padded = Scenes.Spawn(Ui.Image(Sprite.Fixed(100, 100, canvas => canvas.Clear(SKColors.Orange)), 100, 100).At(300, -700));
        // The clip is 100 wide around a label of 200. Widening it to 200 later uncovers text that
        // did not itself change.
        var window = Scenes.Spawn(Ui.Group("Window", Ui.Label(Theme.Strong, 200, 60, "Open")).Sized(100, 60).At(300, 300).Clipped());
        Image Square(SKColor color) => Ui.Image(Sprite.Fixed(80, 80, canvas => canvas.Clear(color)), 80, 80);
        // Two squares of one size in one place: blue covers red until red is brought to the front,
        // which changes the order but no position.
        Scenes.Spawn(Ui.Group("Pair", Square(SKColors.Red).Bind(out var under), Square(SKColors.Blue)).Sized(80, 80).At(-300, -400));
        // The developer panel has text only in the three cases about it. With null it draws
        // nothing and cannot turn the other cases into whole frames.
        Scenes.Spawn(Ui.Group("Gui").Having(new GuiText { Text = change is Change.PanelChanged or Change.TextBesideThePanel or Change.PanelClosed ? "a" : null }, out var panelText));
        // Stripes 1.5 wide at every third unit make fine detail, where a part resampled slightly
        // differently from the whole would stand out.
        var stripes = Sprite.Stretchy((canvas, rect) =>
        {
            using var paint = new SKPaint { Color = SKColors.White };
            canvas.Clear(SKColors.Navy);
            for (var x = rect.Left; x < rect.Right; x += 3)
                canvas.DrawRect(x, rect.Top, 1.5f, rect.Height, paint);
        });
        // The uneven position and the scale set next keep the stripes off whole pixels, so the
        // label on top changes over a picture that has to be resampled.
        var pressed = Scenes.Spawn(Ui.Image(stripes, 128, 132).At(306.008761f, -191.121325f).With(Ui.Label(Theme.Strong, 80, 40, "58").Bind(out var onPressed)));
        pressed.Node.Scale = new Vector2(1.094024f);
        var front = Scenes.Spawn(Ui.Label(Theme.Strong, 200, 60, "Front").At(-250, -550));
        Scenes.Spawn(Ui.Group("Faded", Ui.Label(Theme.Strong, 200, 60, "x2")).Sized(200, 60).At(-250, 650).Having(new CanvasGroup(), out var fading));
        Scenes.Spawn(Ui.Group("Slab").Sized(160, 80).At(-250, 380).Rotated(15).Having(new Image { Color = Color.Hex(0x40A0FF) }));
        // The label reaches over the turned slab's edge, so drawing its place again means drawing
        // part of a slanted fill too.
        var onSlab = Scenes.Spawn(Ui.Label(Theme.Strong, 120, 50, "3").At(-190, 400));
        // Settles the layout and draws the whole scene once; the frame after the change is
        // measured against this one.
        _host.Step();
        _host.Render().Dispose();

        switch (change)
        {
            case Change.TextUnderACover:
                label.Text = "03:59:37";
                break;
            case Change.TextWithAWideOutline:
                outlined.Text = "8";
                break;
            case Change.TurnedLabelFaded:
                turned.Color = turned.Color.WithAlpha(0.5f);
                break;
            case Change.SmallImageMoved:
                small.Node.AnchoredPosition += new Vector2(30, 10);
                break;
            case Change.LargeImageMoved:
                panel.Node.AnchoredPosition += new Vector2(1, 0);
                break;
            case Change.CoverFaded:
                cover.Color = cover.Color.WithAlpha(0.5f);
                break;
            case Change.LabelSwitchedOn:
                hidden.Node.SetActive(true);
                break;
            case Change.WindowResized:
                Display.Resize(540, 961);
                break;
            // Playing alone moves nothing; the steps let the burst spread before the frame is
            // drawn.
            case Change.ParticlesFlying:
                sparks.Get<ParticleSystem>()!.Play();
                _host.Step(3);
                break;
            // The text belongs to an inactive label, so the frame has to be asked for by hand. It
            // counts as drawn in part, with no pixels at all.
            case Change.NothingThatShows:
                hidden.Text = "2";
                Display.Invalidate();
                break;
            case Change.PanelChanged:
                panelText.Text = "b";
                break;
            case Change.TextBesideThePanel:
                label.Text = "03:59:37";
                break;
            case Change.RingFilled:
                ring.FillAmount = 0.35f;
                break;
            case Change.TextInARoundedClip:
                rank.Text = "11";
                break;
            case Change.PictureFilledToItsPaddingMoved:
                padded.Node.AnchoredPosition += new Vector2(-1.3f, 2.7f);
                break;
            // The clip's size changes while the label inside keeps its own; the data allows for
            // two rectangles, not one.
            case Change.ClipOpened:
                window.SizeDelta = new Vector2(200, 60);
                break;
            case Change.OrderSwapped:
                under.Node.BringToFront();
                break;
            case Change.FrontGraphicRemoved:
                front.Node.SetActive(false);
                break;
            case Change.TextOnAScaledPicture:
                onPressed.Text = "59";
                break;
            case Change.SpriteSwapped:
                small.Sprite = Sprite.Fixed(100, 100, canvas => canvas.Clear(SKColors.Teal));
                break;
            // The label is not touched: its group's alpha changes how it looks, and only its place
            // should be drawn again.
            case Change.GroupFaded:
                fading.Alpha = 0.5f;
                break;
            case Change.ImageResized:
                small.Node.SizeDelta = new Vector2(140, 100);
                break;
            case Change.PanelClosed:
                panelText.Text = null;
                _host.Step();
                break;
            case Change.TextOnATurnedFill:
                onSlab.Text = "4";
                break;
        }

        _host.Render().Dispose();
        // The rectangles that the last frame drew again, or null when it drew everything.
        var drawn = _host.Surface.LastDrawn;
        Assert.Equal(isPartial, drawn is not null);
        // The rectangles' areas are added up. A limit above zero also asks for at least one pixel,
        // so a frame that missed the change fails; a whole frame counts as zero and has the limit
        // zero.
        Assert.InRange(drawn?.Sum(rect => rect.Width * rect.Height) ?? 0, mostPixels == 0 ? 0 : 1, mostPixels);
        // Both must count as shown even when the frame drew neither of them again.
        Assert.True(label.IsShown && panel.IsShown);
    }

    [Fact]
    public void Frames_drawn_in_part_keep_the_pictures_of_what_they_leave_as_it_was()
    {
        var paintings = 0;
        Scenes.Spawn(Ui.Image(Sprite.Fixed(100, 100, _ => paintings++)).At(0, 400));
        var card = Scenes.Spawn(Ui.Image(Sprite.Fixed(100, 140, canvas => canvas.Clear(SKColors.Orange))).At(0, -400).Rotated(20));
        var countdown = Scenes.Spawn(Ui.Label(Theme.Strong, 200, 60, "00:10"));
        _host.Render().Dispose();
        // The card needs this second still frame to get its turned picture; the loop then checks
        // that it is never lost.
        _host.Render().Dispose();
        Assert.Equal((1, 1), (paintings, Renderer.TurnedPictures));

        // A rest after any of them lets go of the countdown's earlier texts, and of nothing that is on screen.
        for (var left = 9; left > 5; left--)
        {
            countdown.Text = $"00:{left:D2}";
            _host.Render().Dispose();
            Assert.True(_host.Surface.LastDrawn is [_], "Only the countdown is drawn again.");
            Assert.True(card.IsShown);
            Assert.Equal(1, Renderer.TurnedPictures);
            Renderer.ReleaseHidden();
        }

        // Had any release dropped the sprite's picture, a later painting would have raised the
        // first number.
        Assert.Equal((1, 1), (paintings, Renderer.TurnedPictures));
    }

    /// <remarks>Upright ones are resampled cheaply, and with coarser weights that a shifted copy would not repeat.</remarks>
    [Theory]
    [InlineData(20, 1, 0.3f, 1, 1)]
    [InlineData(190, 1, 0, 1, 1)]
    [InlineData(-35, 1.3f, 0.2f, 0.5f, 1)]
    [InlineData(0, 0.7f, 0.45f, 1, 0)]
    public void A_sprite_that_holds_still_at_an_angle_is_resampled_once_and_then_copied_with_the_same_pixels(
        float angle, float scale, float offset, float alpha, int kept)
    {
        // Gradient, round corners and a half-transparent circle give smooth areas, soft edges and
        // blending, where a copy off by part of a pixel would differ.
        var sprite = Sprite.Fixed(100, 140, canvas =>
        {
            using var shader = SKShader.CreateLinearGradient(new(0, 0), new(100, 140), [SKColors.Orange, SKColors.Teal], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawRoundRect(0, 0, 100, 140, 12, 12, paint);
            paint.Shader = null;
            paint.Color = SKColors.White.WithAlpha(160);
            canvas.DrawCircle(30, 40, 18, paint);
        });
        var image = Scenes.Spawn(Ui.Image(sprite));
        (image.Node.Rotation, image.Node.Scale, image.Node.AnchoredPosition) = (angle, new Vector2(scale), new Vector2(offset * 7, offset * 3));
        image.Color = new Color(1, 0.8f, 0.6f).WithAlpha(alpha);

        // The first frame resamples the sprite directly, the second finds it still, and the third
        // can copy what was kept. The upright case keeps nothing and is resampled in all three.
        using var direct = _host.Render();
        _host.Render().Dispose();
        using var copied = _host.Render();
        Assert.Equal(kept, Renderer.TurnedPictures);
        Pictures.AssertAlike(direct, copied);

        // What moves keeps nothing.
        for (var frame = 0; frame < 3; frame++)
        {
            // A new angle in each frame makes a kept picture useless, so none may be left after
            // the loop.
            image.Node.Rotation += 3;
            _host.Render().Dispose();
        }

        Assert.Equal(0, Renderer.TurnedPictures);
    }

    [Theory]
    [InlineData(10, 1, 0.3f, 0.7f, true)]
    [InlineData(170, 1, 0, 0, true)]
    [InlineData(90, 1, 0.5f, 0.5f, true)]
    [InlineData(-35, 1.3f, 0.2f, 0.9f, true)]
    [InlineData(190, 0.6f, 0.55f, 0.1f, true)]
    [InlineData(3, 2, 0.01f, 0.99f, true)]
    [InlineData(10, 1, 0.3f, 0.7f, false)]
    [InlineData(-35, 1.3f, 0.2f, 0.9f, false)]
    public void Resampling_a_turned_picture_samples_where_skia_does(float angle, float scale, float x, float y, bool eightAtATime)
    {
        // The shape drawn below leaves a clear border of 12 pixels on each side: 12 + 85 + 12 is
        // 109, and 12 + 118 + 12 is 142.
        using var source = new SKBitmap(109, 142);
        using (var canvas = new SKCanvas(source))
        {
            canvas.Clear();
            using var shader = SKShader.CreateLinearGradient(new(0, 0), new(109, 142), [SKColors.Orange, SKColors.Teal.WithAlpha(90)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawRoundRect(12, 12, 85, 118, 10, 10, paint);
            paint.Shader = null;
            paint.Color = SKColors.White;
            canvas.DrawCircle(40, 50, 14, paint);
        }

        // Turned about the middle of a target that holds it whole.
        var matrix = Matrix3x2.CreateTranslation(-54.5f, -71) * Matrix3x2.CreateRotation(float.DegreesToRadians(angle))
            * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(150 + x, 150 + y);
        // Skia's own drawing is the reference. The largest case, twice the size at 3 degrees,
        // takes about 233 by 295 pixels and still fits.
        using var expected = new SKBitmap(300, 300);
        using (var canvas = new SKCanvas(expected))
        {
            canvas.Clear();
            // Matrix3x2 multiplies row vectors and SKMatrix lists its values by row for column
            // vectors, so M21 goes before M12. Swapping them would turn the picture the other way.
            canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
            using var image = SKImage.FromBitmap(source);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        }

        using var actual = new SKBitmap(300, 300);
        using (var from = source.PeekPixels())
        using (var to = actual.PeekPixels())
            Resampler.Turn(Pixels.Of(from), Pixels.Of(to), matrix, eightAtATime);

        Pictures.AssertAlike(expected, actual);
    }

    /// <remarks>
    /// Noise up to the very edges, where each path clamps its reads in its own way. A centre on a half pixel puts the samples
    /// of an upright copy exactly on the source's edges, where both paths must clear the same ones.
    /// </remarks>
    [Theory]
    [InlineData(37, 29, 10, 1, 40.3f, 40.6f)]
    [InlineData(37, 29, 200, 1.7f, 40.3f, 40.6f)]
    [InlineData(2, 5, 33, 3, 40.3f, 40.6f)]
    [InlineData(1, 4, 45, 4, 40.3f, 40.6f)]
    [InlineData(16, 1, -80, 2.5f, 40.3f, 40.6f)]
    [InlineData(16, 10, 0, 1, 40.5f, 40.5f)]
    public void Resampling_eight_pixels_at_a_time_gives_what_one_at_a_time_does(int width, int height, float angle, float scale, float centreX, float centreY)
    {
        // Seeding with the size makes the noise the same on each run, so a failing case can be
        // repeated.
        var random = new Random(width * height);
        using var source = new SKBitmap(width, height);
        for (var x = 0; x < width; x++)
        {
            // Next gives no negative numbers, so the top bit is clear and alpha stays at 127 or
            // below: the noise is partly transparent everywhere.
            for (var y = 0; y < height; y++)
                source.SetPixel(x, y, new SKColor((uint)random.Next()));
        }

        // Turns about the source's middle and moves that to the given centre. For the upright 16
        // by 10 case the left edge lands at 40.5 - 8 = 32.5, the middle of a pixel, which
        // therefore samples the source at exactly zero.
        var matrix = Matrix3x2.CreateTranslation(-width / 2f, -height / 2f) * Matrix3x2.CreateRotation(float.DegreesToRadians(angle))
            * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(centreX, centreY);
        byte[] Turn(bool eightAtATime)
        {
            // Rows that are not a whole number of eights, with room after them that must stay clear.
            using var target = new SKBitmap(83, 90);
            // Rows are 79 wide, nine eights and seven over, in a bitmap of 83. The bytes returned
            // include the four columns after them, so a write past the row's end by one path shows
            // up in the comparison.
            target.Erase(SKColors.Empty);
            using (var from = source.PeekPixels())
            using (var to = target.PeekPixels())
                Resampler.Turn(Pixels.Of(from), Pixels.Of(to, new SKSizeI(79, 90)), matrix, eightAtATime);
            return target.Bytes;
        }

        var (one, eight) = (Turn(eightAtATime: false), Turn(eightAtATime: true));
        // Two empty results would be equal as well, so one of them must hold something.
        Assert.Contains(one, channel => channel != 0);
        Assert.Equal(one, eight);
    }

    [Fact]
    public void Only_a_visible_change_asks_for_a_frame()
    {
        var shown = Scenes.Spawn(Ui.Label(Theme.Strong, 200, 60, "1"));
        var hidden = Scenes.Spawn(Ui.Label(Theme.Strong, 200, 60, "1").Inactive());
        // Drawing settles the request that spawning made, so that a redraw needed later comes from
        // the changes below.
        _host.Render().Dispose();

        (shown.Text, hidden.Text) = ("1", "2");
        // The visible label was given the text it already had and the inactive one a new text;
        // neither may ask for a frame, not even after some steps.
        _host.Step(3);
        Assert.False(Display.NeedsRedraw);

        shown.Text = "2";
        Assert.True(Display.NeedsRedraw);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f, "RB RB")]
    [InlineData(FillMethod.Radial, 0.25f, "BR BB")]
    [InlineData(FillMethod.Radial, 0.75f, "BR RR")]
    public void A_filled_image_shows_its_share_over_a_background_that_covers_the_margins(FillMethod method, float amount, string quarters)
    {
        // This window is wider than the canvas in proportion, which leaves margins at the sides.
        Display.Resize(800, 400);
        // The red fill is spawned first but must lie over the blue one, which is what its own
        // canvas with order 1 is for.
        var image = Scenes.Spawn(Ui.Fill(new Color(1, 0, 0)).Having(new Canvas(1)));
        Scenes.Spawn(Ui.Fill(new Color(0, 0, 1)).CoverWindow());
        (image.FillMethod, image.FillAmount) = (method, amount);

        using var frame = _host.Render();
        // Only exact red or blue counts. A blended pixel gives a question mark and fails the
        // comparison.
        char At(int x, int y) => frame.GetPixel(x, y) == SKColors.Red ? 'R' : frame.GetPixel(x, y) == SKColors.Blue ? 'B' : '?';

        // Reads one point in each quarter around the centre at 400, 200, top row first. A radial
        // fill runs clockwise from the top: 0.25 takes the upper right quarter, and 0.75 leaves
        // only the upper left one blue.
        Assert.Equal(quarters, $"{At(350, 100)}{At(450, 100)} {At(350, 300)}{At(450, 300)}");
        // The corners lie in the margins, where the blue background reaches and the red fill does
        // not.
        Assert.Equal("BB", $"{At(0, 0)}{At(799, 399)}");
    }

    [Theory]
    [InlineData(false, 400, 60, false)]
    [InlineData(false, 150, 60, true)]
    [InlineData(true, 150, 200, false)]
    [InlineData(true, 150, 30, true)]
    public void A_label_wraps_and_shrinks_before_it_cuts(bool wrap, float width, float height, bool isCut)
    {
        var label = Scenes.Spawn(Ui.Label(Theme.Strong with { Wrap = wrap }, width, height, "Keep it between 1 and 20").Snug());
        // Size and truncation are read after a step, once the label has been laid out.
        _host.Step();

        Assert.Equal(isCut, label.IsTruncated);
        // A snug label takes the width of its text, which must be more than nothing and at most
        // one unit over the width it was given.
        Assert.InRange(label.Node.Size.X, 1, width + 1);
    }

    [Fact]
    public void Nested_layouts_settle_in_one_frame_and_close_up_around_what_is_switched_off()
    {
        Node Box() => Ui.Group("Box").Sized(100, 50);
        var column = Scenes.Spawn(Ui.Column(10,
            Box().Bind(out var first),
            Ui.Row(20, Box(), Box().Bind(out var last)),
            Ui.Grid(2, new Vector2(100, 50), new Vector2(5), Box(), Box(), Box())));
        _host.Step();
        // The row is 100 + 20 + 100 = 220 wide and sets the width. The grid puts three boxes in
        // two rows, 50 + 5 + 50 = 105 high, so the column is 50 + 10 + 50 + 10 + 105 = 225 high.
        Assert.Equal(new Vector2(220, 225), column.Node.Size);

        first.SetActive(false);
        _host.Step();
        // Without the first box and its gap the column is 165 high and its top lies at 82.5, so
        // the row's lower edge is at 32.5. The last box starts at -110 + 100 + 20 = 10.
        Assert.Equal(new Rect(10, 32.5f, 100, 50), last.CanvasBounds);
    }
}

/// <summary>A line of the developer GUI, as the panel shows it.</summary>
internal sealed class GuiText : Component, IGuiDrawer
{
    /// <summary>
    /// Null means that there is no panel at all, not an empty one.
    /// </summary>
    public string? Text { get; set; }

    public void OnGui()
    {
        if (Text is null)
            return;

        // The label has to be drawn while both scopes are open; they close in reverse order, the
        // box before the area.
        using (Gui.Area(new Rect(10, 10, 200, 60)))
        using (Gui.Vertical("Box"))
            Gui.Label(Text);
    }
}
