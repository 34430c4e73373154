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

    /// <summary>Plays one level of the tutorial to its win: by the hand while that shows, and otherwise with any card that fits.</summary>
    public void FollowTutorialLevel()
    {
        while (Session.IsGame)
        {
            // Long enough for a hand that has been dismissed to fade, and for the first one to appear.
            Run(0.7f);
            if (Scenes.Find<UITutorSumPanel>() is not null)
                Tap("TUTOR_sum_button");
            else if (Hand is not null)
                FollowHand();
            else
                Make(() => Send(OpenCards.First(Fits)));
            Assert.True(Clock.Time < 600, "The tutorial makes no headway.");
        }
    }
}
