namespace Tavrel.Analytics;

/// <summary>The providers that an event is meant for. AdJust and Appodeal have no adapter.</summary>
[Flags]
public enum EAnalyticsFlags
{
    NONE = 0,
    Engine = 1,
    Facebook = 2,
    AppMetrica = 4,
    AppsFlyer = 8,
    Firebase = 16,
    AdJust = 32,
    Appodeal = 64,
    APPM_AF = AppMetrica | AppsFlyer,
    FB_APPM_FIREBASE = Facebook | AppMetrica | Firebase,
    ALL = -1,
}
