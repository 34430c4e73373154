namespace Tavrel.Framework;

/// <summary>The numbers are stored in the preferences.</summary>
public enum ELanguage
{
    None = 0,
    Russian = 1,
    English = 2,
    Spanish = 3,
}

/// <summary>Every group but <see cref="Default"/> puts its name and a slash before its terms.</summary>
public enum ELocalizationGroup : byte
{
    Default = 0,
    Achievements = 3,
    IAP = 6,
}

/// <summary>Terms that code asks for; a member's name is the term.</summary>
public enum ELocalizationItem
{
    NONE = 0,
    APP_NAME = 1,
    MESSAGE_iap_purchase_error = 2,
    MESSAGE_iap_purchase_error_Title = 3,
    MESSAGE_ads_absent_Message = 6,
    MESSAGE_ads_absent_Title = 7,
    TUTOR_text_take_card = 8,
    TUTOR_text_hold_card = 9,
    TUTOR_text_delete_card = 10,
    TUTOR_text_min_use = 11,
    TUTOR_text_min_add = 12,
    MESSAGE_Level_Unavailable_Message = 13,
    MESSAGE_Level_Unavailable_Title = 14,
    BUTTON_Ok = 15,
    APP_Notifications_Titles = 16,
    APP_Notifications_Messages = 17,
    GAME_VICTORY_button_next = 18,
    GAME_VICTORY_button_get = 19,
}
