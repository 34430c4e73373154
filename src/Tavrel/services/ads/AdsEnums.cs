namespace Tavrel.Ads;

/// <summary>A member's name is the placement that analytics receive.</summary>
public enum EAdsPlacement
{
    @default = 0,
    interstitial_default = 1,
    inter_win_continue = 2,
    inter_use_booster = 3,
    inter_after_minimize = 4,
    inter_move_end = 6,
    inter_open_screen = 7,
    inter_close_watchad_popup = 8,
    rewarded_video_default = 100,
    rewarded_booster = 101,
    rewarded_lucky_wheel = 102,
    rewarded_revive1 = 103,
    rewarded_watch_ad_popup = 105,
    rewarded_win_increase_reward = 106,
    rewarded_delete_card = 107,
    rewarded_min_card = 108,
    rewarded_max_card = 109,
    banner_all_game = 200,
}

public enum EAdsShownResult
{
    Unknown = 0,
    Shown = 1,
    Skipped = 2,
    Failed = 3,
    Clicked = 4,
}

public enum EAdsType
{
    INTERSTITIAL = 3,
    BANNER = 8,
    REWARDED_VIDEO = 128,
}

public static class AdsShownResultExtensions
{
    /// <summary>The ad counts as seen; a rewarded video has earned its reward.</summary>
    public static bool IsCompleted(this EAdsShownResult result) => result is EAdsShownResult.Shown or EAdsShownResult.Clicked;
}
