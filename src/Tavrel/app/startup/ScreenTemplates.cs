/*
 * Lists the screens once and serves the list in two ways. Register hands each builder to the
 * resources under a path, and BuildPlaceholders makes a layer with a placeholder for the same
 * path. Screen makes both halves of an entry, so that path and type cannot drift apart.
 */
using Tavrel.Numbers.Screens.Game;
using Tavrel.Screens.Achievements;
using Tavrel.Screens.Leaderboard;
using Tavrel.Screens.LuckyWheel;
using Tavrel.Screens.Settings;
using Tavrel.Screens.Shop;
using Tavrel.Screens.Subscriptions;
using Tavrel.Social;

namespace Tavrel.App;

/// <summary>Every screen that is loaded on demand. Of two popups on one layer, the later in this list lies on top.</summary>
public static class ScreenTemplates
{
    /// <summary>
    /// Holds builders and not screens, so filling the list builds no view.
    /// </summary>
    private static readonly Entry[] All =
    [
        Screen(TutorTemplate.Build),
        Screen(GameEndTemplates.BuildVictory),
        Screen(GameEndTemplates.BuildLose),
        Screen(SmallPopupTemplates.BuildRevive1),
        Screen(SmallPopupTemplates.BuildRevive2),
        Screen(SmallPopupTemplates.BuildTutorComplete),
        Screen(GridPopupTemplates.BuildGrats),
        Screen(GridPopupTemplates.BuildStartFrom),
        Screen(GridPopupTemplates.BuildNewPoolNumber),
        Screen(SmallPopupTemplates.BuildWatchAds),
        Screen(SettingsTemplate.Build),
        Screen(ShopTemplate.Build),
        Screen(OfferTemplates.BuildNoAds),
        Screen(OfferTemplates.BuildSpecial),
        Screen(OfferTemplates.BuildBeginner),
        Screen(OfferTemplates.BuildNewYear),
        Screen(SubscriptionTemplates.BuildOnePlan),
        Screen(SubscriptionTemplates.BuildThreePlans),
        Screen(MessageTemplates.BuildRules),
        Screen(AchievementsTemplate.Build),
        Screen(LeaderboardTemplate.Build),
        Screen(LeaderboardTemplate.BuildReward),
        Screen(LuckyWheelTemplate.Build),
        Screen(MessageTemplates.BuildAlert),
        Screen(MessageTemplates.BuildMessage),
        Screen(FadeTemplate.Build),
        Screen(SocialConsentTemplate.Build),
        Screen(StoreSheetTemplate.Build),
    ];

    /// <summary>
    /// Has to run before a screen is loaded by its path, since the path leads to a builder only
    /// from then on.
    /// </summary>
    public static void Register()
    {
        foreach (var entry in All)
            Resources.Register(entry.Path, entry.Build);
    }

    /// <summary>
    /// Keeps the order of the list, so moving an entry also moves its layer among its siblings.
    /// </summary>
    public static IElement[] BuildPlaceholders() => [.. All.Select(entry => Ui.Layer(entry.Path).Having(entry.Placeholder()))];

    /// <summary>
    /// T comes from the builder's return type: BuildAlert returns UIAlertScreen and so gets
    /// "Screens/UIAlertScreen". Renaming a screen class changes its path, and two builders of one
    /// type would share a path.
    /// </summary>
    private static Entry Screen<T>(Func<T> build)
        where T : IScreen
    {
        var path = $"Screens/{typeof(T).Name}";
        return new Entry(path, build, () => new ScreenPlaceholder<T>(path));
    }

    /// <summary>
    /// Drops the screen's type so that all entries fit one array; the placeholder's factory still
    /// carries it.
    /// </summary>
    private sealed record Entry(string Path, Func<object> Build, Func<Component> Placeholder);
}
