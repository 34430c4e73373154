/*
 * Checks when booster buttons act, refuse and charge. The tests put buttons on a canvas of their
 * own through Place, tap them in a running game and compare coins, stock and use counts. A booster
 * that waits for a target is charged when it completes, not when it is tapped. WorkingHammer
 * therefore exposes its booster, so that a test can choose the moment of completion.
 */
using Tavrel.Numbers;
using Tavrel.Numbers.Boosters;
using Tavrel.Player;
using Tavrel.Screens.Shop;

namespace Tavrel.Tests.Boosters;

/// <summary>The buttons that the bottom bar does not hold.</summary>
public sealed class BoosterButtonTests
{
    [Fact]
    public void A_booster_that_cannot_act_says_so_and_costs_nothing()
    {
        using var game = TestGame.Start(new GameSetup { Coins = 1000 });
        // Coins and stock are both filled, so the final comparison would notice a charge to
        // either.
        game.Inventory.Increment(EInventoryItem.BOOSTER_HINT, 3);
        UIBaseGameButton[] buttons =
        [
            BoosterButtonTemplates.Hint(),
            BoosterButtonTemplates.RevertMove(),
            BoosterButtonTemplates.Clone(),
            BoosterButtonTemplates.Lightning(),
            BoosterButtonTemplates.Hammer(),
            BoosterButtonTemplates.Swap(),
            BoosterButtonTemplates.X2(),
        ];
        Place(game, Ui.Row(gap: 20, buttons));

        // Each pass waits until the message has closed, so that the message of one button is not
        // taken for that of the next.
        foreach (var button in buttons)
        {
            game.Tap(button);
            game.UntilOpen<UIMessageScreen>();
            game.Picture("booster-inactive");
            game.Tap("BUTTON_Ok");
            game.UntilClosed<UIMessageScreen>();
        }

        Assert.DoesNotContain(buttons, button => button.IsUsed());
        Assert.Equal((1000, 3), (game.Wallet.Coins, game.Inventory.GetCount(EInventoryItem.BOOSTER_HINT)));

        // The shuffle has no button, but its object answers like the others when asked.
        var (shuffle, acted) = (new FieldShuffleBooster(), (bool?)null);
        // The result starts as null, so a false at the end proves that the callback was called and
        // not skipped.
        shuffle.Invoke(result => acted = result);
        Assert.Equal((false, false), (shuffle.CanInvoke(), acted));
    }

    [Fact]
    public void The_revert_button_takes_no_payment_for_doing_nothing_and_sends_a_short_wallet_to_the_shop()
    {
        using var game = TestGame.Start(new GameSetup { Coins = 50 });
        var revert = Place(game, BoosterButtonTemplates.Revert());

        game.Tap(revert);
        Assert.Equal((50, false), (game.Wallet.Coins, revert.IsUsed()));
        // Unlike the buttons in the test above, this one declines without a message.
        Assert.True(game.IsClosed<UIMessageScreen>() && game.IsClosed<UIShopScreen>());

        // The price at the start of a game is 50, so 49 is one coin short. The shop opens although
        // there is still nothing to revert.
        game.Wallet.Coins = 49;
        game.Tap(revert);
        game.UntilOpen<UIShopScreen>();
    }

    [Fact]
    public void A_booster_that_waits_for_its_target_is_paid_for_only_when_it_acts_from_stock_first()
    {
        using var game = TestGame.Start(new GameSetup { Coins = 500 });
        game.Inventory.Increment(EInventoryItem.BOOSTER_HAMMER);
        var hammer = BoosterButtonTemplates.Booster(Icons.Hammer, parts => new WorkingHammer(parts));
        Place(game, BoosterBlockerTemplate.Build(hammer.Node));
        (int Stock, int Coins) Holdings() => (game.Inventory.GetCount(EInventoryItem.BOOSTER_HAMMER), game.Wallet.Coins);

        game.Tap(hammer);
        game.Run(0.6f);
        game.Picture("booster-waiting");
        game.Tap("BUTTON_Cancel");
        game.Run(0.6f);
        Assert.False(game.Shows("Pick a cell to smash"));
        game.Tap(hammer);
        // A second tap on a waiting button cancels it just as the Cancel button does: the static
        // ActiveBooster is cleared, and the one hammer and 500 coins stay.
        game.Tap(hammer);
        Assert.Null(BaseActivatedFieldBooster.ActiveBooster);
        Assert.Equal((1, 500), Holdings());

        // The first completion uses up the hammer in stock and leaves the coins at 500. The second
        // finds no stock and takes the price of 200, leaving 300.
        foreach (var left in new[] { (0, 500), (0, 300) })
        {
            game.Tap(hammer);
            hammer.Booster.OnComplete();
            Assert.Equal(left, Holdings());
        }

        // Four taps started a wait or ended one without a charge or a count before completion;
        // only the two completions are recorded as uses.
        Assert.Equal(2, GameDataController.Instance.Data.GetBoosterUse(EInventoryItem.BOOSTER_HAMMER));
        Assert.Equal((2, 2), (hammer.GetUsedCount(), game.Count(EAppEvent.BOOSTER_USE)));
    }

    /// <summary>
    /// Spawns the element before the level starts, so that it is already in the scene when the
    /// events of the start are raised.
    /// </summary>
    private static T Place<T>(TestGame game, T element)
        where T : IElement
    {
        Scenes.Spawn(element.Having(new Canvas(Layers.Popup)));
        game.StartLevel();
        return element;
    }

    /// <summary>
    /// A hammer button that may act whatever the field looks like. UseItem hands the payment
    /// callback to the booster, which holds it until OnComplete.
    /// </summary>
    private sealed class WorkingHammer(GameButtonParts parts) : UIBaseActivatedBoosterButton(parts, EInventoryItem.BOOSTER_HAMMER)
    {
        /// <summary>
        /// A property initializer runs before the base constructor, so the booster exists even if
        /// that constructor calls CreateBooster. Button and test share this one instance.
        /// </summary>
        public FieldDestroyCellBooster Booster { get; } = new();

        protected override BaseFieldBooster CreateBooster() => Booster;

        protected override bool CanBoosterInvoke() => true;

        protected override void UseItem(Action<bool> onComplete) => Booster.Activate(onComplete);
    }
}
