using Tavrel.RemoteConfigs;

namespace Tavrel.Analytics;

/// <summary>
/// The one way to report what happens in the game: a track method for each event, whose mask defaults to the providers
/// that the event is meant for. It also keeps the statistics.
/// </summary>
public sealed partial class AnalyticsController : InjectedCreateSingleton<AnalyticsController>, IDisposable
{
    private readonly AnalyticsAdditionalData _additional = new();
    private AnalyticsBridge? _analyticsBridge;

    public AnalyticsAdditionalData AdditionalData => _additional;

    public bool IsInitialize => _analyticsBridge is not null;

    /// <summary>Appends the AB-test group and sends the event. Before this service is injected, the event is dropped.</summary>
    public static void TrackEvent(EAnalyticsEvent eventId, Dictionary<string, object> info, EAnalyticsFlags analyticsFlag)
    {
        if (!HasInstance || Instance._analyticsBridge is not { } bridge)
            return;

        info[AnalyticsParamsNames.Ab_group] = Instance.AdditionalData.AbTestName;
        bridge.TrackEvent(eventId, info, analyticsFlag);
    }

    public void Dispose()
    {
        AppEventsController.onHappenedGlobalAction -= OnHappenedAction;
        if (LifecycleHub.HasInstance)
            LifecycleHub.Instance.onApplicationPause -= OnApplicationPauseHandler;
        if (RemoteConfigController.HasInstance)
            RemoteConfigController.Instance.onSetParameter -= OnSetRemoteParameter;
    }

    /// <summary>Without the service nothing is read or counted for the event either.</summary>
    private static void Track(EAnalyticsEvent eventId, EAnalyticsFlags flag, Func<EventParameters, EventParameters> fill)
    {
        if (HasInstance)
            TrackEvent(eventId, fill([]), flag);
    }

    /// <summary>For events that must not be lost if the player leaves right after them.</summary>
    private static void TrackAtOnce(EAnalyticsEvent eventId, EAnalyticsFlags flag, Func<EventParameters, EventParameters> fill)
    {
        Track(eventId, flag, fill);
        if (YandexAppMetricaAnalyticsManagerCore.HasInstance)
            YandexAppMetricaAnalyticsManagerCore.Instance.SendEventsBuffer();
    }

    private static void OnApplicationPauseHandler(bool paused)
    {
        if (!paused)
            TrackAppLaunch();
    }

    [Inject]
    private void Initialize(AnalyticsBridge analyticsBridge) => _analyticsBridge = analyticsBridge;

    [Inject]
    private void Initialize(LifecycleHub hub) => hub.onApplicationPause += OnApplicationPauseHandler;

    [Inject]
    private void Initialize(AppEventsController appEvents) => AppEventsController.onHappenedGlobalAction += OnHappenedAction;

    [Inject]
    private void Initialize(RemoteConfigController remoteConfig) => remoteConfig.onSetParameter += OnSetRemoteParameter;

    private void OnHappenedAction(EAppEvent action, object? data) => AdditionalData.Count(action);

    private void OnSetRemoteParameter(ERemoteConfigKey key, string value)
    {
        if (key == ERemoteConfigKey.app_ab_test_name)
            SetAbTestGroup(value);
        else if (key == ERemoteConfigKey.app_segment_name)
            TrackSegment(value);
    }

    private void SetAbTestGroup(string groupName)
    {
        var previous = AdditionalData.AbTestName;
        Log.Info($"AnalyticsController ab_group remote set:{groupName} previos:{previous}");
        if (previous == groupName)
            return;

        if (previous.Length > 0)
            TrackNewAbTestGroup(previous, "remove");
        AdditionalData.AbTestName = groupName;
        TrackNewAbTestGroup(groupName, "add");
    }
}
