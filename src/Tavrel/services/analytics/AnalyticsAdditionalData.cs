namespace Tavrel.Analytics;

/// <summary>
/// The session, ad and play statistics, which the difficulty and the ad pacing go by as well. Stored dates are local, and
/// the ads of the run are timed in UTC, from midnight at the start of yesterday by the local date.
/// </summary>
public sealed class AnalyticsAdditionalData
{
    public static DateTime InstallTime
    {
        get => PrefsManager.GetDateTime(EPrefsKey.app_install_time, Clock.Now);
        set => PrefsManager.SetDateTime(EPrefsKey.app_install_time, value);
    }

    /// <summary>Whole days since the install; on a clock set back before it, the install's day.</summary>
    public static int CurrentGameDay => Math.Max(0, Clock.SinceLocal(InstallTime).Days);

    // Read through the store and written to it at once, so that they agree with it also after a batch has been undone.

    public int SessionNumber
    {
        get => PrefsManager.GetInt(EPrefsKey.app_session_number);
        set => PrefsManager.SetInt(EPrefsKey.app_session_number, value);
    }

    public int SessionNumberPerDay
    {
        get => PrefsManager.GetInt(EPrefsKey.app_session_number_per_day);
        set => PrefsManager.SetInt(EPrefsKey.app_session_number_per_day, value);
    }

    public DateTime FirstSessionPerDayStartTime
    {
        get => PrefsManager.GetDateTime(EPrefsKey.app_session_first_per_day_start_time);
        set => PrefsManager.SetDateTime(EPrefsKey.app_session_first_per_day_start_time, value);
    }

    public int RewardedNumber
    {
        get => PrefsManager.GetInt(EPrefsKey.ads_rewarded_number);
        set => PrefsManager.SetInt(EPrefsKey.ads_rewarded_number, value);
    }

    public int InterNumber
    {
        get => PrefsManager.GetInt(EPrefsKey.ads_inter_number);
        set => PrefsManager.SetInt(EPrefsKey.ads_inter_number, value);
    }

    public int RotationCanShowCount
    {
        get => PrefsManager.GetInt(EPrefsKey.offer_rotation_can_show_time);
        set => PrefsManager.SetInt(EPrefsKey.offer_rotation_can_show_time, value);
    }

    public DateTime LastTimeShowOfferAfterBooster
    {
        get => PrefsManager.GetDateTime(EPrefsKey.offer_after_booster_last_time);
        set => PrefsManager.SetDateTime(EPrefsKey.offer_after_booster_last_time, value);
    }

    /// <summary>Games started or continued.</summary>
    public int GamesNumber
    {
        get => PrefsManager.GetInt(EPrefsKey.player_games_number);
        set => PrefsManager.SetInt(EPrefsKey.player_games_number, value);
    }

    /// <summary>New games started, restarts included. It is not the level that the player has reached.</summary>
    public int LevelNumber
    {
        get => PrefsManager.GetInt(EPrefsKey.player_level_number);
        set => PrefsManager.SetInt(EPrefsKey.player_level_number, value);
    }

    public string AbTestName
    {
        get => PrefsManager.GetString(EPrefsKey.app_abtest_name);
        set => PrefsManager.SetString(EPrefsKey.app_abtest_name, value);
    }

    public DateTime LastGamePlayed
    {
        get => PrefsManager.GetDateTime(EPrefsKey.game_last_played);
        set => PrefsManager.SetDateTime(EPrefsKey.game_last_played, value);
    }

    // Kept for the run. A new session resets none of them, whatever their names say.

    public DateTime SessionStartTime { get; private set; } = Clock.Now;

    public DateTime RewardedShowLastTime { get; set; } = StartOfYesterday;

    public DateTime InterShowLastTime { get; set; } = StartOfYesterday;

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

    /// <summary>Midnight at the start of yesterday by the local date, as a moment of the run.</summary>
    private static DateTime StartOfYesterday => Clock.UtcNow - Clock.SinceLocal(Clock.Now.Date.AddDays(-1));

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
