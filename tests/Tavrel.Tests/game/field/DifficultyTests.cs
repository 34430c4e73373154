/*
 * Checks how a game's difficulty is chosen at its start, changed by events and restored on a deal.
 * The difficulty is a static value on FieldController, and it follows events only while a field
 * model lives. Each test therefore creates a BareField after starting the game, then raises events
 * or deals and reads the static value.
 */
using Tavrel.Analytics;
using Tavrel.Numbers;
using static Tavrel.Numbers.EGameDifficultType;

namespace Tavrel.Tests.Game.Field;

public sealed class DifficultyTests
{
    /// <summary>
    /// The cases below sit on both sides of these limits; 1.5 hours, for instance, is tested with
    /// 91 and 89 minutes.
    /// </summary>
    private static readonly Dictionary<string, object> Thresholds = new()
    {
        ["first_n_levels_for_easy"] = 5,
        ["hours_from_last_game_for_easy"] = 1.5,
        ["levels_without_rewarded_for_hard"] = 6,
        ["win_streak_for_hard"] = 4,
        ["win_streak_for_normal"] = 2,
        ["loose_streak_for_easy"] = 3,
    };

    /// <summary>
    /// The order of the rules shows where several could apply. A low level gives easy even after
    /// nine wins, and a long absence comes before a streak that would give hard. Hard needs four
    /// wins and six levels without a video; with either one short, the game is normal.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 9, 0, 9, easy)]
    [InlineData(5, 91, 9, 0, 9, easy)]
    [InlineData(5, 89, 4, 0, 6, hard)]
    [InlineData(5, -600, 4, 0, 6, easy)]
    [InlineData(5, 0, 4, 0, 5, normal)]
    [InlineData(5, 0, 3, 0, 6, normal)]
    [InlineData(5, 0, 2, 0, 0, normal)]
    [InlineData(5, 0, 1, 0, 9, light)]
    [InlineData(5, 0, 0, 3, 0, easy)]
    [InlineData(5, 0, 0, 2, 0, light)]
    public void A_game_starts_by_the_first_rule_that_holds(
        int level, int minutesAway, int wins, int losses, int levelsWithoutVideo, EGameDifficultType expected)
    {
        using var game = TestGame.Start(new GameSetup { Level = level, Remote = Thresholds });
        using var field = new BareField();
        var statistics = AnalyticsController.Instance.AdditionalData;
        (statistics.WinStreak, statistics.LooseStreak, statistics.LevelsWithoutRewardedAds) = (wins, losses, levelsWithoutVideo);
        // A negative value puts the last game in the future: -600 is ten hours ahead, and it
        // counts as a long absence too.
        statistics.LastGamePlayed = Clock.Now.AddMinutes(-minutesAway);

        AppEventsController.LogAction(EAppEvent.GAME_START);

        Assert.Equal(expected, FieldController.DifficultType);
    }

    [Theory]
    [InlineData(hard, EAppEvent.APP_SESSION_START, light)]
    [InlineData(hard, EAppEvent.ADS_REWARDED_SHOWN, light)]
    [InlineData(easy, EAppEvent.ADS_REWARDED_SHOWN, easy)]
    [InlineData(easy, EAppEvent.GAME_END_WIN, light)]
    [InlineData(hard, EAppEvent.GAME_END_LOSE, easy)]
    [InlineData(hard, EAppEvent.GAME_MOVE_END, hard)]
    public void Events_change_the_difficulty_while_a_model_lives(EGameDifficultType before, EAppEvent appEvent, EGameDifficultType after)
    {
        using var game = TestGame.Start();
        // Not a using declaration, because the test ends the model's life itself halfway through.
        var field = new BareField();
        // Sets the starting difficulty anew on each call, so after the disposal an unchanged value
        // proves that nothing listens any more.
        EGameDifficultType Raise()
        {
            FieldController.DifficultType = before;
            AppEventsController.LogAction(appEvent);
            return FieldController.DifficultType;
        }

        Assert.Equal(after, Raise());
        field.Dispose();
        Assert.Equal(before, Raise());
    }

    [Theory]
    [InlineData((int)hard, hard)]
    [InlineData(77, normal)]
    public void A_deal_takes_the_stored_difficulty_but_the_first_of_a_session_is_light(int stored, EGameDifficultType expected)
    {
        using var game = TestGame.Start();
        using var field = new BareField();

        // The field's creation has already used up the first deal of the session, so the next deal
        // reads this value. 77 matches no difficulty and gives normal.
        PrefsManager.SetInt(EPrefsKey.game_difficulty, stored);
        field.Deal();
        Assert.Equal(expected, FieldController.DifficultType);

        game.Restart();
        // A new field deals on creation. After the restart this is the session's first deal, so
        // the stored value is passed over for light.
        using var next = new BareField();
        Assert.Equal(light, FieldController.DifficultType);
    }
}
