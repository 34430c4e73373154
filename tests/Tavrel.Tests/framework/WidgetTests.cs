/*
 * Drives UI widgets (object pool, nested scroll views, multi-button, flying coins, camera lookup)
 * on an empty test host. Each test builds its nodes in code, spawns them into the scene, then uses
 * pointer input, simulated time or direct calls and reads the node state back. The host field
 * stands before the page field because initializers run in textual order. xUnit creates a new
 * instance per test, so each test gets its own host and page.
 */
namespace Tavrel.Tests.Framework;

public sealed class WidgetTests : IDisposable
{
    private readonly TestHost _host = TestHost.StartEmpty();
    private readonly Node _page = Scenes.Spawn(Ui.Layer("Page"));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_pool_reuses_what_came_back_and_replaces_what_was_destroyed()
    {
        var pool = new PoolManager<Image>(() => Ui.Image(Art.Coin), _page);
        // The position off the origin makes the later check for zero prove that the pool resets
        // what it hands out again.
        var first = pool.GetObject().At(50, 50);
        pool.ClearUsedObjects();

        // The page then holds three children, not four, so the returned image counts towards the
        // three asked for.
        pool.CreateObjects(3);
        Assert.Empty(pool.UsedItems);
        Assert.Equal([false, false, false], _page.Children.Select(child => child.IsActive));

        Assert.Same(first, pool.GetObject());
        Assert.Equal(Vector2.Zero, first.Node.AnchoredPosition);

        _page.Children[0].Destroy();
        Assert.True(pool.GetObject().Exists());
    }

    /// <summary>
    /// The drag goes to the outer list when its vertical part is the larger: (-60, 100) scrolls the
    /// column. At (-100, 100) both parts are equal, and the tie goes to the inner strip.
    /// </summary>
    [Theory]
    [InlineData(-60, 100, false, true)]
    [InlineData(-100, 100, true, false)]
    public void A_nested_list_hands_steep_drags_to_the_outer_one(float dx, float dy, bool innerMoves, bool outerMoves)
    {
        // Both contents are 3000 long in windows of 800, so either list has room to move and a
        // still one has declined the drag.
        var (column, strip) = (Ui.Group("Column").Sized(800, 3000), Ui.Group("Strip").Sized(3000, 800).Pin(Anchor.Left));
        var outer = Ui.ScrollView(800, 800, column);
        column.With(Ui.Group("Inner", strip).Sized(800, 800).Pin(Anchor.Top).Catching()
            .Having(new ScrollConflictManager(outer))
            .Having(new ScrollView(strip, Axis.Horizontal)));
        var grip = TestHost.PointOf(Scenes.Spawn(outer));

        _host.Drag(grip, grip + new Vector2(dx, dy), frames: 4);

        Assert.Equal((innerMoves, outerMoves), (strip.AnchoredPosition.X < 0, column.AnchoredPosition.Y > 0));
    }

    [Fact]
    public void A_multi_button_shows_its_state_on_its_targets()
    {
        var face = Ui.Group("Face").Add(new CanvasGroup());
        var target = face.Node.Add(new MultiButtonTarget { Face = face });
        var button = Scenes.Spawn(Ui.Group("Button", face).Sized(200, 200).Catching().Add(new MultiButton(target)));

        Pointer.Press(TestHost.PointOf(button));
        _host.Run(0.2f);
        Assert.True(face.Node.Scale.X < 1);

        // No time is run after this, so the fade and the target's state must change within the
        // setter.
        button.Interactable = false;
        Assert.True(face.Alpha < 1 && !target.Interactable);
    }

    [Fact]
    public void Flying_coins_arrive_at_their_target_and_leave_nothing_behind()
    {
        var wallet = Scenes.Spawn(Ui.Group("Wallet").At(400, 800));
        var effect = Scenes.Spawn(Kit.FlyingCoins());

        // Of the 500 coins asked for, only 30 become particles. The buffer of 200 is larger than
        // that, so the count is not cut short by the array.
        effect.ShowFlyAnimation(new Vector2(100, 100), wallet, null, count: 500);
        _host.Run(0.88f);
        var coins = new Particle[200];
        var count = Scenes.Find<ParticleSystem>()!.GetParticles(coins);

        Assert.Equal(30, count);
        Assert.True(coins[..count].Min(coin => Vector2.Distance(coin.Position, wallet.WorldPosition)) < 0.3f);

        _host.Run(2);
        Assert.Empty(effect.Node.Children);
    }

    /// <summary>
    /// Two cameras ask for the same role and the later one wins. A role that no camera holds yields
    /// null.
    /// </summary>
    [Fact]
    public void The_camera_created_last_holds_its_role_and_a_canvas_finds_it()
    {
        Scenes.Spawn(CameraItem.Build(ECameraType.UI));
        var later = Scenes.Spawn(CameraItem.Build(ECameraType.UI));

        _page.Having(new Canvas(), out var canvas).Add(new UICanvasCameraSetter(ECameraType.UI));

        Assert.Same(later.Camera, canvas.Camera);
        Assert.Null(CamerasController.Instance.GetCamera(ECameraType.GAME));
    }
}
