using Tavrel.Numbers;
using Tavrel.Numbers.Screens.Game;

namespace Tavrel.Tests.Support;

// The scripted player. It looks at the table as a person would, and acts through the pointer alone.
public sealed partial class TestGame
{
    public UIGameController Session => UIGameController.Instance;

    public UIFieldController Table => UIFieldController.Instance;

    public int Result => Session.FieldController!.ResultNumber.Number;

    /// <summary>The stored level, from 0.</summary>
    public int Level => FieldConfig.GetCurrentLevel(EGameMode.CLASSIC);

    /// <summary>The face-up cards that can be played now, the parked one too.</summary>
    public List<UICard> OpenCards => [.. Table.Cards.Where(card => card.IsReady)];

    /// <summary>Starts the program and its stored level.</summary>
    public static TestGame StartPlaying(GameSetup? setup = null)
    {
        var game = Start(setup);
        game.StartLevel();
        return game;
    }

    /// <summary>Starts the stored level from the menu, and waits until it is dealt. The tutorial starts by itself.</summary>
    public void StartLevel()
    {
        if (!GameTutorController.IsActive)
            Tap("Play");
        UntilDealt();
    }

    /// <summary>Waits until a game runs in plain view, with every card in its place.</summary>
    public void UntilDealt()
    {
        Until(() => Session is { IsGame: true, Lose: false } && IsClosed<UIFadeScreen>());
        UntilCardsRest();
    }

    /// <summary>Waits until no card is moving or turning, or the game has ended.</summary>
    public void UntilCardsRest() => Until(() => !Session.IsGame || Table.Node.GetInChildren<UICard>().TrueForAll(IsSettled));

    /// <summary>The face-up card with this number.</summary>
    public UICard Card(int number) => Table.Cards.First(card => card.IsRunning && card.Data.Opened && card.Data.Number == number);

    /// <summary>Taps a card and waits for it to land.</summary>
    public void Send(UICard card)
    {
        Tap(card);
        UntilCardsRest();
    }

    public void Send(params int[] numbers) => Array.ForEach(numbers, number => Send(Card(number)));

    public void Park(UICard card)
    {
        Drag(card, Table.HoldCell);
        UntilCardsRest();
    }

    /// <summary>Drops a card on the delete zone and watches the video, if one is asked for.</summary>
    public void Discard(UICard card)
    {
        Drag(card, Table.DeleteZone);
        WatchVideoIfAsked();
        UntilCardsRest();
    }

    /// <summary>Buys the MIN or MAX card, with a video if the coins do not suffice, and sends it.</summary>
    public void UseHolder(UIBoosterCardHolder holder)
    {
        Tap(holder);
        WatchVideoIfAsked();
        Tap(holder);
        UntilCardsRest();
    }

    /// <summary>Clears the table. When no card fits, it parks one, or failing that discards one for a video.</summary>
    public void WinLevel()
    {
        while (Session.IsGame)
        {
            Assert.False(Session.Lose);
            DismissAd();
            if (OpenCards.Find(Fits) is { } card)
                Make(() => Send(card));
            else if (Table.HoldCell.IsEmpty)
                Make(() => Park(OpenCards[0]));
            else
                Make(() => Discard(OpenCards[0]));
        }
    }

    /// <summary>Takes the result out of range, with the help of MIN or MAX when no open card would.</summary>
    public void LoseLevel()
    {
        while (!Session.Lose)
        {
            Assert.True(Session.IsGame, "The level was won before it could be lost.");
            DismissAd();
            if (OpenCards.Find(card => !Fits(card)) is { } misfit)
                Make(() => Send(misfit));
            else if (Table.MaxHolder.IsShowing && OpenCards.Find(card => !card.Data.Number.IsSpecial()) is { } card)
                UseHolder(card.Data.Number > 0 ? Table.MaxHolder : Table.MinHolder);
            else
                Make(() => Send(OpenCards[0]));
        }
    }

    /// <summary>After a win: leaves the victory popup without the video, and waits for the next deal.</summary>
    public void NextLevel()
    {
        TapWhenGrown<UIGameVictoryScreen>("GAME_VICTORY_button_next");
        Step(3);
        DismissAd();
        UntilDealt();
    }

    /// <summary>After a loss: declines the revive, and waits for the new deal.</summary>
    public void GiveUp()
    {
        TapWhenGrown<UIGameLoseScreen>("GAME_LOSE_button_restart");
        Step(3);
        DismissAd();
        UntilDealt();
    }

    /// <summary>After a loss: watches the video that lets the game go on.</summary>
    public void Revive()
    {
        TapWhenGrown<UIGameLoseScreen>("GAME_LOSE_button_revive");
        WatchVideoIfAsked();
        UntilClosed<UIGameLoseScreen>();
    }

    private static bool IsSettled(UICard card) => card.IsAtRest && (!card.Data.Opened || card.Node.Children[0].Flip == 0);

    private bool Fits(UICard card) => card.Data.Number.IsSpecial() || ResultNumberCellData.IsInGoodRange(Result + card.Data.Number);

    /// <summary>Fails on a move that the game ignores, which would otherwise be tried for ever.</summary>
    private void Make(Action move)
    {
        var before = Count(EAppEvent.GAME_MOVE_END);
        move();
        Assert.Equal(before + 1, Count(EAppEvent.GAME_MOVE_END));
    }

    /// <summary>The buttons of the two popups grow in after the popup itself.</summary>
    private void TapWhenGrown<T>(string button)
        where T : IScreen
    {
        UntilOpen<T>();
        Run(2);
        Tap(button);
    }

    private void WatchVideoIfAsked()
    {
        Step(3);
        if (IsAdShowing)
            WatchVideo();
    }

    private void DismissAd()
    {
        if (IsAdShowing)
            CloseAd();
    }
}
