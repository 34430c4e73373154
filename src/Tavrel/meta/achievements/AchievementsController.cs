using Tavrel.Analytics;
using Tavrel.Numbers.Screens.Game;
using Tavrel.RemoteConfigs;

namespace Tavrel.Achievements;

/// <summary>Advances the achievements from the event bus, stores them, and counts the completions not yet seen.</summary>
public sealed class AchievementsController : InjectedCreateSingleton<AchievementsController>, IInitializable, IDisposable
{
    private static readonly Dictionary<EAppEvent, EAchievementId[]> _events = new()
    {
        [EAppEvent.PLAYER_DATA_COINS_ADD_BY_GAME] = [EAchievementId.player_coins_1k],
        [EAppEvent.PLAYER_DATA_COINS_ADD_BY_ADS] = [EAchievementId.player_coins_1k],
        [EAppEvent.GAME_END_WIN] = [EAchievementId.game_win_50],
        [EAppEvent.GAME_CLASSIC_END_WIN] = [EAchievementId.game_classic_win_1],
        [EAppEvent.GAME_PAIR_COLLECT] = [EAchievementId.pairs_10, EAchievementId.pairs_1k],
        [EAppEvent.PLAYER_DATA_SCORE_ADD] = [EAchievementId.player_score_1kk],
        [EAppEvent.BOOSTER_USE_HINT] = [EAchievementId.boosters_use_hint_100],
        [EAppEvent.BOOSTER_USE_REVERT] = [EAchievementId.boosters_use_revert_250],
        [EAppEvent.BOOSTER_USE_LIGHTNING] = [EAchievementId.boosters_use_lightning_25],
        [EAppEvent.APP_TIME_SECONDS] = [EAchievementId.app_time_1h],
        [EAppEvent.APP_LAUNCH_DAYS_COMBO] = [EAchievementId.app_day_launch_combo_7],
    };

    /// <summary>By id, in the order of the list that is shown and stored.</summary>
    private readonly StoredCopy<OrderedDictionary<EAchievementId, AchievementItem>> _achievements = new(ReadItems);

    public event Action<EAchievementId>? onAchievementComplete;

    /// <summary>Raised with the new value of <see cref="Notifications"/>.</summary>
    public event Action<int>? onAchievementsNotification;

    /// <summary>Completions since the player last opened the popup.</summary>
    public int Notifications
    {
        get => Math.Max(0, PrefsManager.GetInt(EPrefsKey.achievements_notification));
        private set => PrefsManager.SetInt(EPrefsKey.achievements_notification, value);
    }

    public void Initialize()
    {
        InitializeItems();
        AppEventsController.onHappenedAction += OnAppActionHandler;
        PrefsManager.onUndo += ShowStoredNotifications;

        // The list waits for the main scene, so that it sees the fetched remote values. The day streak was raised before that.
        OnAppActionHandler(EAppEvent.APP_LAUNCH_DAYS_COMBO, PrefsManager.GetInt(EPrefsKey.app_launch_days_combo));
    }

    public void Dispose()
    {
        AppEventsController.onHappenedAction -= OnAppActionHandler;
        PrefsManager.onUndo -= ShowStoredNotifications;
    }

    public IReadOnlyList<AchievementItem> GetAchievements() => _achievements.Value.Values;

    /// <summary>Loads the stored records, and after them those of the remote list that are new.</summary>
    public void InitializeItems() => _achievements.Refresh();

    public bool CheckComplete(EAchievementId id) => _achievements.Value.TryGetValue(id, out var item) && CheckComplete(item);

    /// <summary>Completes a record that has just reached its target, and tells whether it did.</summary>
    public bool CheckComplete(AchievementItem item)
    {
        if (item.Completed || item.CurrentValue < item.MaxValue)
            return false;

        OnComplete(item, save: false);
        return true;
    }

    public void OnComplete(EAchievementId id, bool save)
    {
        if (MarkComplete(id) is { } item)
            OnComplete(item, save);
    }

    public void OnComplete(AchievementItem item, bool save)
    {
        item.Completed = true;
        if (save)
            SaveItems();
        onAchievementComplete?.Invoke(item.AchievementId);
        IncNotificationState(1);
        AnalyticsController.TrackAchievementComplete(item.AchievementId);
    }

    public void OnCollect(EAchievementId id, bool save)
    {
        if (MarkComplete(id) is { } item)
            OnCollect(item, save);
    }

    public void OnCollect(AchievementItem item, bool save)
    {
        item.Collected = true;
        if (save)
            SaveItems();
    }

    public void IncNotificationState(int delta) => SetNotifications(int.CreateSaturating((long)Notifications + delta));

    public void ResetNotificationState() => SetNotifications(0);

    private void SetNotifications(int count)
    {
        Notifications = count;
        onAchievementsNotification?.Invoke(count);
    }

    private static OrderedDictionary<EAchievementId, AchievementItem> ReadItems()
    {
        OrderedDictionary<EAchievementId, AchievementItem> items = [];
        AddItems(items, PrefsManager.GetString(EPrefsKey.achievements_items));
        AddItems(items, RemoteConfigValues.GetString(ERemoteConfigKey.achievements_items));
        return items;
    }

    private static void AddItems(OrderedDictionary<EAchievementId, AchievementItem> items, string? json)
    {
        foreach (var item in JsonExtensions.SafeDeserializeObject<List<AchievementItem?>>(json, ignoreErrors: true) ?? [])
        {
            // An id that this build does not know is kept all the same, so that a later build finds its progress.
            if (item is { AchievementId: not EAchievementId.NONE and var id } && items.TryAdd(id, item))
                item.SetValue(item.CurrentValue);
        }
    }

    /// <summary>An undone batch may have taken back a completion that the badge already counts.</summary>
    private void ShowStoredNotifications() => onAchievementsNotification?.Invoke(Notifications);

    private AchievementItem? MarkComplete(EAchievementId id)
    {
        if (_achievements.Value.TryGetValue(id, out var item))
            PrefsManager.SetBool(EPrefsKey.achievement_complete, id.ToString(), true);
        return item;
    }

    private void OnAppActionHandler(EAppEvent action, object? data)
    {
        if (GameTutorController.IsActive || !_events.TryGetValue(action, out var ids))
            return;

        foreach (var id in ids)
            InvokeAction(id, data);
    }

    private void InvokeAction(EAchievementId id, object? data)
    {
        if (!_achievements.Value.TryGetValue(id, out var item) || item.Completed)
            return;

        item.InvokeAction(data);
        PrefsManager.Atomically(() =>
        {
            CheckComplete(item);
            SaveItems();
        });
    }

    private void SaveItems() =>
        PrefsManager.SetString(EPrefsKey.achievements_items, JsonExtensions.SafeSerializeObject(_achievements.Value.Values));
}
