/*
 * Collects an event's parameters through chained calls that each return the same dictionary. Track
 * hands an empty one to the caller's fill function and passes the result to TrackEvent, which adds
 * the AB-test group to that same object before the bridge gets it. Statistics and the coin balance
 * are read at the time of the call that adds them.
 */
using Tavrel.Numbers;
using Tavrel.Player;
using Tavrel.Sdks.Store;
using static Tavrel.Analytics.AnalyticsParamsNames;

namespace Tavrel.Analytics;

/// <summary>Builds an event's parameters. Providers receive them in the order in which they were added.</summary>
internal sealed class EventParameters : Dictionary<string, object>
{
    /// <summary>
    /// Needs the controller's instance; Track checks for it before it calls a fill function.
    /// </summary>
    private static AnalyticsAdditionalData Statistics => AnalyticsController.Instance.AdditionalData;

    public EventParameters With(string name, object value)
    {
        // The indexer lets a repeated name replace the earlier value, where Add would throw.
        this[name] = value;
        return this;
    }

    public EventParameters AddSessionNumber() => With(SessionNumber, Statistics.SessionNumber);

    public EventParameters AddSessionNumberPerDay() => With(SessionNumberPerDay, Statistics.SessionNumberPerDay);

    public EventParameters AddGameDay() => With(GameDay, AnalyticsAdditionalData.CurrentGameDay);

    public EventParameters AddGameNumber() => With(GameNumber, Statistics.GamesNumber);

    public EventParameters AddCoinsBalance() => With(CoinsBalance, PlayerDataController.Instance.Data.Coins);

    public EventParameters AddPlayerState() => AddCoinsBalance().AddSessionNumber().AddGameDay();

    public EventParameters AddLevel(int levelNumber, EGameDifficultType diff) =>
        With(LevelNumber, levelNumber).With(LevelName, levelNumber.ToText()).With(LevelDynamicDiff, diff.ToString());

    public EventParameters AddLevelCount(bool inGame = true) => With(LevelCount, inGame ? Statistics.LevelNumber : 0);

    /// <summary>
    /// The condition is inGame &amp;&amp; RandomLevel as a whole, so the flag goes out as a number
    /// and is 0 outside a game.
    /// </summary>
    public EventParameters AddLevelRandom(bool inGame = true) => With(LevelRandom, inGame && Statistics.RandomLevel ? 1 : 0);

    public EventParameters AddPrice(ProductMetadata? metaData) =>
        metaData is null ? this : With(ParamCurrency, metaData.IsoCurrencyCode).With(Price, (float)metaData.LocalizedPrice);
}
