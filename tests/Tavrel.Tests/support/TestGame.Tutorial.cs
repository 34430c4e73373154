using Tavrel.Numbers.Screens.Game;

namespace Tavrel.Tests.Support;

public sealed partial class TestGame
{
    private const int HandFrames = 72;

    /// <summary>The tutorial's hand, while it shows.</summary>
    public UIHandItem? Hand => Scenes.Find<UIHandItem>();

    /// <summary>Waits for the hand to begin a gesture, and gives the screen points where that starts and ends.</summary>
    public (Vector2 From, Vector2 To) WatchHand()
    {
        Until(() => Hand is not null);
        var seen = new List<Vector2>();
        for (var i = 0; i < HandFrames; i++, Step())
            seen.Add(PointOf(Hand!));

        // Every gesture runs down the screen, from the table to the tray.
        return (seen.MaxBy(point => point.Y), seen.MinBy(point => point.Y));
    }

    /// <summary>Does what the hand shows, knowing nothing of what it points at.</summary>
    public void FollowHand()
    {
        var (from, to) = WatchHand();
        if (Vector2.Distance(from, to) < 1)
            Tap(from);
        else
            Drag(from, to);
        UntilCardsRest();
    }

    /// <summary>Wins a level of the tutorial: by the hand while that shows, and otherwise with any card that fits.</summary>
    /// <returns>How many gestures the hand has shown.</returns>
    public int FollowTutorialLevel()
    {
        var gestures = 0;
        while (Session.IsGame)
        {
            // Long enough for a hand that has been dismissed to fade, and for the first one to appear.
            Run(0.7f);
            if (Scenes.Find<UITutorSumPanel>() is not null)
            {
                Tap("TUTOR_sum_button");
            }
            else if (Hand is not null)
            {
                Assert.True(++gestures < 10, "The hand leads nowhere.");
                FollowHand();
            }
            else
            {
                Make(() => Send(OpenCards.First(Fits)));
            }
        }

        return gestures;
    }

    /// <summary>Plays a new player's tutorial, up to the deal of the first level after it.</summary>
    public void FinishTutorial()
    {
        UntilDealt();
        while (GameTutorController.IsActive)
        {
            FollowTutorialLevel();
            NextLevel();
        }
    }
}
