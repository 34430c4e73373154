namespace Tavrel.Analytics;

/// <summary>
/// The session, ad and play statistics, which the difficulty and the ad pacing go by as well. Stored dates are local, and
/// the ads of the run are timed in UTC.
/// </summary>
public sealed class AnalyticsAdditionalData
{
    public static DateTime InstallTime
    {
        get => PrefsManager.GetDateTime(EPrefsKey.app_install_time, Clock.Now);
        set => PrefsManager.SetDateTime(EPrefsKey.app_install_time, value);
    }

    /// <summary>Whole days since the install; on a clock set back before it, the install's day.</summary>
    public static int CurrentGameDay => Math.Max(0, TimeSince.Span(InstallTime).Days);

    // Stored as soon as they are set.

    public int SessionNumber { get; set => field = Store(EPrefsKey.app_session_number, value); } =
        PrefsManager.GetInt(EPrefsKey.app_session_number);

    public int SessionNumberPerDay { get; set => field = Store(EPrefsKey.app_session_number_per_day, value); } =
        PrefsManager.GetInt(EPrefsKey.app_session_number_per_day);

    public DateTime FirstSessionPerDayStartTime { get; set => field = Store(EPrefsKey.app_session_first_per_day_start_time, value); } =
        PrefsManager.GetDateTime(EPrefsKey.app_session_first_per_day_start_time);

    public int RewardedNumber { get; set => field = Store(EPrefsKey.ads_rewarded_number, value); } =
        PrefsManager.GetInt(EPrefsKey.ads_rewarded_number);

    public int InterNumber { get; set => field = Store(EPrefsKey.ads_inter_number, value); } =
        PrefsManager.GetInt(EPrefsKey.ads_inter_number);

    public int RotationCanShowCount { get; set => field = Store(EPrefsKey.offer_rotation_can_show_time, value); } =
        PrefsManager.GetInt(EPrefsKey.offer_rotation_can_show_time);

    public DateTime LastTimeShowOfferAfterBooster { get; set => field = Store(EPrefsKey.offer_after_booster_last_time, value); } =
        PrefsManager.GetDateTime(EPrefsKey.offer_after_booster_last_time);

    /// <summary>Games started or continued.</summary>
    public int GamesNumber { get; set => field = Store(EPrefsKey.player_games_number, value); } =
        PrefsManager.GetInt(EPrefsKey.player_games_number);

    /// <summary>New games started, restarts included. It is not the level that the player has reached.</summary>
    public int LevelNumber { get; set => field = Store(EPrefsKey.player_level_number, value); } =
        PrefsManager.GetInt(EPrefsKey.player_level_number);

    public string AbTestName { get; set => PrefsManager.SetString(EPrefsKey.app_abtest_name, field = value); } =
        PrefsManager.GetString(EPrefsKey.app_abtest_name);

    public DateTime LastGamePlayed { get; set => field = Store(EPrefsKey.game_last_played, value); } =
        PrefsManager.GetDateTime(EPrefsKey.game_last_played);

    // Kept for the run. A new session resets none of them, whatever their names say.

    public DateTime SessionStartTime { get; private set; } = Clock.Now;

    public DateTime RewardedShowLastTime { get; set; } = Clock.Now.Date.AddDays(-1);

    public DateTime InterShowLastTime { get; set; } = Clock.Now.Date.AddDays(-1);

    public bool WatchedRewardInLevel { get; set; }

    public int LevelsWithoutRewardedAds { get; set; }

    public int GamesInCurrentSessionStarted { get; set; }

    public int BoosterUsedInSession { get; set; }

    public bool BackgroundFromAds { get; set; }

    public int LooseStreak { get; set; }

    public int WinStreak { get; set; }

    public int MoveEndedInSession { get; set; }

    /// <summary>The level on the table has a generated layout.</summary>
    public bool RandomLevel { get; set; }

    internal void Count(EAppEvent action)
    {
        switch (action)
        {
            case EAppEvent.APP_SESSION_START:
                PrefsManager.Atomically(StartSession);
                break;
            case EAppEvent.FULLSCREEN_ADS_STARTED or EAppEvent.FULLSCREEN_ADS_FINISHED:
                BackgroundFromAds = action == EAppEvent.FULLSCREEN_ADS_STARTED;
                break;
            case EAppEvent.ADS_REWARDED_SHOWN:
                WatchedRewardInLevel = true;
                break;
            case EAppEvent.GAME_CONTINUE:
                CountGame();
                break;
            case EAppEvent.GAME_START:
                CountGame();
                WatchedRewardInLevel = false;
                break;
            case EAppEvent.GAME_END:
                LastGamePlayed = Clock.Now;
                LevelsWithoutRewardedAds = WatchedRewardInLevel ? 0 : LevelsWithoutRewardedAds + 1;
                break;
            case EAppEvent.GAME_END_WIN:
                (WinStreak, LooseStreak) = (WinStreak + 1, 0);
                break;
            case EAppEvent.GAME_END_LOSE:
                (WinStreak, LooseStreak) = (0, LooseStreak + 1);
                break;
            case EAppEvent.GAME_MOVE_END:
                MoveEndedInSession++;
                break;
            case EAppEvent.BOOSTER_USE:
                BoosterUsedInSession++;
                break;
        }
    }

    private static int Store(EPrefsKey key, int value)
    {
        PrefsManager.SetInt(key, value);
        return value;
    }

    private static DateTime Store(EPrefsKey key, DateTime value)
    {
        PrefsManager.SetDateTime(key, value);
        return value;
    }

    private void StartSession()
    {
        SessionStartTime = Clock.Now;
        if (FirstSessionPerDayStartTime.Date != SessionStartTime.Date)
            (FirstSessionPerDayStartTime, SessionNumberPerDay) = (SessionStartTime, 0);

        SessionNumber++;
        SessionNumberPerDay++;
    }

    private void CountGame()
    {
        GamesInCurrentSessionStarted++;
        GamesNumber++;
    }
}
