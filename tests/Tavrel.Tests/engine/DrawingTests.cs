using SkiaSharp;

namespace Tavrel.Tests.Engine;

public sealed class DrawingTests : IDisposable
{
    private readonly TestHost _host = TestHost.StartEmpty();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_sprite_is_painted_once_for_each_display_scale_however_often_it_shows()
    {
        var paintings = 0;
        var sprite = Sprite.Fixed(100, 100, _ => paintings++);
        var card = Scenes.Spawn(Ui.Row(0, Ui.Image(sprite), Ui.Image(sprite).Rotated(20)));

        card.Node.ScaleTo(0.5f, 1);
        for (var frame = 0; frame < 5; frame++)
        {
            _host.Step();
            _host.Render().Dispose();
        }

        Assert.Equal(1, paintings);

        Display.Resize(1080, 1920);
        _host.Render().Dispose();
        Assert.Equal(2, paintings);
    }

    [Fact]
    public void Only_a_visible_change_asks_for_a_frame()
    {
        var shown = Scenes.Spawn(Ui.Label(Theme.Strong, 200, 60, "1"));
        var hidden = Scenes.Spawn(Ui.Label(Theme.Strong, 200, 60, "1").Inactive());
        _host.Render().Dispose();

        (shown.Text, hidden.Text) = ("1", "2");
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
        Display.Resize(800, 400);
        var image = Scenes.Spawn(Ui.Fill(new Color(1, 0, 0)).Having(new Canvas(1)));
        Scenes.Spawn(Ui.Fill(new Color(0, 0, 1)).CoverWindow());
        (image.FillMethod, image.FillAmount) = (method, amount);

        using var frame = _host.Render();
        char At(int x, int y) => frame.GetPixel(x, y) == SKColors.Red ? 'R' : frame.GetPixel(x, y) == SKColors.Blue ? 'B' : '?';

        Assert.Equal(quarters, $"{At(350, 100)}{At(450, 100)} {At(350, 300)}{At(450, 300)}");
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
        _host.Step();

        Assert.Equal(isCut, label.IsTruncated);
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
        Assert.Equal(new Vector2(220, 225), column.Node.Size);

        first.SetActive(false);
        _host.Step();
        Assert.Equal(new Rect(10, 32.5f, 100, 50), last.CanvasBounds);
    }
}
