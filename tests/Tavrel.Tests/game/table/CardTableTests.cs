/*
 * Checks how single cards behave on the table: tapping, dragging, parking, flying, turning and
 * landing. Each test deals a small layout with a starting result of 10 and sends real pointer
 * input at screen positions. Tap and Drag return while cards may still be moving, whereas Send,
 * Park and UntilCardsRest are used where a move has to be over. Tests about overlapping moves rely
 * on that difference. The last ones look at the table as a whole: its counter, blocking, drawing
 * and the shipped levels.
 */
using Tavrel.Numbers;
using Tavrel.Numbers.Screens.Game;

namespace Tavrel.Tests.Game.Table;

public sealed class CardTableTests
{
    [Fact]
    public void A_tapped_card_lands_once_after_its_jump_and_opens_the_one_beneath()
    {
        using var game = TestGame.StartPlaying(Layout.Stack(+4, -9, +1));
        var card = game.Card(+4);

        game.Tap(card);
        game.Run(0.2f);
        // The card is in flight and must ignore this tap; a second landing would show in the move
        // count.
        game.Tap(card);
        Assert.Equal(10, game.Result);
        game.UntilCardsRest();

        Assert.Equal((14, 1), (game.Result, game.Count(EAppEvent.GAME_MOVE_END)));
        Assert.Equal([-9], game.OpenCards.Select(open => open.Data.Number));
        Assert.False(game.Shows("+4") || game.Shows("+1"));
    }

    [Fact]
    public void Cards_that_are_face_down_or_still_being_dealt_ignore_the_pointer()
    {
        using var game = TestGame.StartPlaying(Layout.Stack(+4, +1));
        var covered = game.Table.Cards.First();
        game.Tap(Display.WorldToScreen(covered.Node.LocalToWorld(new Vector2(0, 100))));
        game.Run(2);
        Assert.Equal((10, 0, true), (game.Result, game.Count(EAppEvent.GAME_MOVE_END), covered.Node.IsActive));
        Assert.Equal(covered.StartPosition, covered.Node.WorldPosition);

        game.Session.RestartGame();
        var card = game.Card(+4);
        game.Until(() => game.Shows("+4"));
        // The card already shows its face but is still being dealt, which is the moment this tap
        // is meant for.
        Assert.False(card.IsAtRest);
        game.Tap(card);
        game.Run(2);

        Assert.Equal((10, 0), (game.Result, game.Count(EAppEvent.GAME_MOVE_END)));
        Assert.Equal(card.StartPosition, card.Node.WorldPosition);
    }

    [Fact]
    public void A_card_that_is_picked_up_while_it_turns_still_ends_flat()
    {
        using var game = TestGame.StartPlaying(Layout.Stack(+1, +2, +3));
        game.Tap(game.Card(+1));
        game.Until(() => game.Shows("+2"));
        var card = game.Card(+2);

        game.Drag(TestHost.PointOf(card), TestHost.PointOf(game.Table.HoldCell), frames: 1);
        game.Run(1);

        Assert.Same(card, game.Table.HoldCell.CurrentCard);
        // A card stopped partway through its turn would be drawn narrower than its full width.
        Assert.Equal(CardArt.Width, card.Node.Children[0].CanvasBounds.Width, 0.1f);
    }

    /// <summary>
    /// Each pair of distances encloses the limit of one target: between 0.7 and 0.9 for the hold
    /// cell and the discard, between 1.0 and 1.2 for the result.
    /// </summary>
    [Theory]
    [InlineData("Hold", 0.7f, "parked")]
    [InlineData("Hold", 0.9f, "home")]
    [InlineData("Discard", 0.7f, "video")]
    [InlineData("Discard", 0.9f, "home")]
    [InlineData("Result", 1.0f, "landed")]
    [InlineData("Result", 1.2f, "home")]
    public void A_dropped_card_goes_to_what_is_near_enough(string target, float distance, string expected)
    {
        using var game = TestGame.StartPlaying(Layout.Stack(+4, +1));
        var card = game.Card(+4);
        var home = card.StartPosition;
        var aim = game.Session.BeforeTutorFadeTransform.Children.Single(node => node.Name == target);

        game.Drag(TestHost.PointOf(card), Display.WorldToScreen(aim.WorldPosition + new Vector2(0, distance)));
        // Read before time advances, because a card dropped on the result counts at once, without
        // a jump: 10 + 4 = 14.
        var landedAtOnce = game.Result == 14;
        game.Run(1);

        // The order matters: a landed card or a running video is recognised first, and "astray"
        // catches a card that reached neither its home nor the cell.
        var outcome = landedAtOnce ? "landed"
            : game.IsAdShowing ? "video"
            : card.Node.WorldPosition == home ? "home"
            : game.Table.HoldCell.IsEmpty ? "astray" : "parked";
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void The_hold_cell_keeps_one_card_until_that_is_played()
    {
        using var game = TestGame.StartPlaying(Layout.Stacks([+4, +1], [-2]));
        var (first, second) = (game.Card(+4), game.Card(-2));

        game.Drag(first, game.Table.HoldCell);
        game.Park(second);
        // Dropped away from every target, a parked card must return to the hold cell and not to
        // its place in the stack.
        game.Drag(TestHost.PointOf(first), Display.WorldToScreen(Vector2.Zero));
        game.Run(0.5f);

        // Parking the first card is the one finished move; the refused second card and the return
        // trip add none.
        Assert.Equal((10, 1), (game.Result, game.Count(EAppEvent.GAME_MOVE_END)));
        Assert.Equal(0, Vector2.Distance(first.Node.WorldPosition, game.Table.HoldCell.Node.WorldPosition), 0.001f);
        Assert.True(second.Data.InDeck && game.Card(+1).IsReady);

        game.Send(first);
        game.Park(second);
        Assert.Equal((14, second), (game.Result, game.Table.HoldCell.CurrentCard));
    }

    [Fact]
    public void No_card_follows_one_that_is_about_to_lose_the_game()
    {
        using var game = TestGame.StartPlaying(Layout.Row(+9, +5, -8));

        foreach (var number in new[] { +9, +5, -8 })
            game.Tap(game.Card(number));
        game.UntilCardsRest();

        // 10 + 9 + 5 = 24 already loses, so the -8 tapped behind it must stay in play; had it
        // followed, the result would be 16.
        Assert.Equal((24, true), (game.Result, game.Card(-8).Data.Active));
    }

    [Fact]
    public void A_card_dropped_on_the_result_does_not_overtake_one_in_flight()
    {
        using var game = TestGame.StartPlaying(Layout.Row(+5, -9, +8, +1));
        game.Send(+5);

        game.Tap(game.Card(-9));
        game.Drag(game.Card(+8), game.Table.ResultCell);
        game.UntilCardsRest();

        // After +5 the result is 15. In order it goes 15 - 9 + 8 = 14, but if the dropped +8
        // counted first, 23 would lose the game.
        Assert.Equal((14, false), (game.Result, game.Session.Lose));
    }

    [Fact]
    public void Minimising_the_window_in_the_middle_of_a_press_plays_no_card()
    {
        using var game = TestGame.StartPlaying(Layout.Stack(+4, +1));

        // The press is left without a release; going to the background has to cancel it, not
        // complete it as a tap.
        Pointer.Press(TestHost.PointOf(game.Card(+4)));
        game.Background(TimeSpan.FromSeconds(1));
        game.Run(1);

        Assert.Equal(10, game.Result);
    }

    [Fact]
    public void A_card_from_the_top_corner_stays_in_view_all_through_its_jump()
    {
        // Half the table less half a card is the furthest a card's centre can be from the middle
        // with the card still inside.
        var corner = (TableArea.Size - TableArea.CardSize) / 2;
        using var game = TestGame.StartPlaying(Layout.Of([new(corner.X, corner.Y, Number: +1)], [new(0, 0, Number: +2)]));
        var card = game.Card(+1);

        game.Tap(card);
        // Checks every frame of the flight, since the jump's highest point lies somewhere between
        // its ends.
        for (; card.IsRunning; game.Step())
            Assert.InRange(card.Node.CanvasBounds.Max.Y, float.MinValue, Display.ReferenceSize.Y / 2);
    }

    /// <summary>
    /// Angle and spin add up to whole turns: 15 - 375 = -360, 15 + 345 = 360, 300 + 420 = 720 and
    /// 400 - 400 = 0.
    /// </summary>
    [Theory]
    [InlineData(15, false, -375)]
    [InlineData(15, true, 345)]
    [InlineData(300, true, 420)]
    [InlineData(400, true, -400)]
    public void A_jumping_card_spins_until_it_is_upright(float angle, bool fromRight, float expected) =>
        Assert.Equal(expected, UICard.SpinAngle(angle, fromRight));

    [Fact]
    public void The_result_counts_to_its_new_value_with_a_tick_for_each_step()
    {
        using var game = TestGame.StartPlaying(Layout.Stack(-7, Layout.Max, +1));
        var vibrator = new TickCounter();
        VibrationManager.Use(vibrator);

        game.Tap(game.Card(-7));
        game.Until(() => game.Result == 3);
        // Catches the display on its way from 10 down to 3, which proves that it counts and does
        // not jump.
        game.Until(() => game.Shows("6"), seconds: 0.3f);
        game.Run(1);
        Assert.Equal((true, 7), (game.Shows("3"), vibrator.Ticks));

        game.Send(Layout.Max);
        game.Run(1);
        // The rise from 3 to 20 gives 9 ticks for 17 points, so a step can cover more than one
        // point.
        Assert.Equal((true, 7 + 9), (game.Shows("20"), vibrator.Ticks));
    }

    [Fact]
    public void The_model_can_block_the_table_until_the_next_lay_out()
    {
        using var game = TestGame.StartPlaying(Layout.Stack(+4, +1));

        game.Session.FieldController!.BlockState(true);
        game.Send(+4);
        Assert.Equal(10, game.Result);

        // Laying out the table again lifts the block; nothing else here sets it back.
        game.Session.RestartGame();
        game.UntilDealt();
        game.Send(+4);
        Assert.Equal(14, game.Result);
    }

    [Fact]
    public void A_table_at_rest_draws_no_further_frame()
    {
        using var game = TestGame.StartPlaying(new GameSetup { Level = 11, Coins = 340 });
        game.Picture("table");
        game.Park(game.OpenCards[0]);
        game.Tap(game.Table.MaxHolder);
        game.Tap(game.OpenCards[^1]);
        game.Run(0.7f);
        game.Picture("table-in-play");
        game.Run(2);
        // Draws the last changes, so that a redraw wanted after this comes from something still
        // moving.
        game.Render().Dispose();

        game.Run(0.5f);

        Assert.False(Display.NeedsRedraw);
    }

    [Fact]
    public void Every_shipped_layout_can_be_cleared()
    {
        using var game = TestGame.StartPlaying();
        var levels = LevelConfig.Instance.Count;

        while (game.Level < levels)
        {
            var level = game.Level;
            game.WinLevel();
            // Also keeps the loop finite, since a level that failed to advance would repeat
            // forever.
            Assert.Equal(level + 1, game.Level);
            // The win has already advanced the level, so a forced restart deals the next one
            // without waiting for the popup.
            game.Session.RestartGame(force: true);
            game.UntilDealt();
        }
    }

    private sealed class TickCounter : IVibrationWrapper
    {
        public int Ticks { get; private set; }

        public override bool IsAvailable => true;

        /// <summary>
        /// Only the selection mode counts as a tick, so other vibrations during play leave the
        /// number alone.
        /// </summary>
        public override void Play(EVibrationMode mode) => Ticks += mode == EVibrationMode.Selection ? 1 : 0;
    }
}
