/*
 * Fills RemoteConfig twice in a run: at injection from the JSON saved by an earlier fetch, and
 * again when a new fetch completes. Both rounds go through SetValue, which stores the value, tells
 * the listeners and passes app_campaign on to the campaign overrides. FirebaseWaiter decides when
 * the fetch may start, and UpdateValues saves its result for the next run. GetValue looks in the
 * player's campaign first, then in the table, and last takes the caller's default.
 */
using Tavrel.Firebase;
using Tavrel.Sdks.Firebase;

namespace Tavrel.RemoteConfigs;

/// <summary>Starts the run with the values of the last fetch, then fetches once more as soon as Firebase is up.</summary>
public sealed class RemoteConfigController : InjectedCreateSingleton<RemoteConfigController>, IDisposable
{
    private static readonly TimeSpan CacheExpiration = TimeSpan.FromHours(4);

    private FirebaseWaiter? _waiter;
    private bool _isRemoteLoaded;
    private bool _isCacheLoaded;
    private bool _isInitialized;
    private RemoteConfig? _remoteConfig;
    private RemoteConfigCampaigns? _remoteConfigCampaigns;

    static RemoteConfigController() => StaticState.OnReset(() => EnableLogs = true);

    /// <summary>Raised for every value that is applied, cached or fetched, whether or not it changed.</summary>
    public event Action<ERemoteConfigKey, string>? onSetParameter;

    /// <summary>Raised when the fetch ends; never when Firebase does not come up.</summary>
    public event Action<bool>? onInitialized;

    public static bool EnableLogs { get; set; } = true;

    public bool IsRemoteLoaded => _isRemoteLoaded;

    private RemoteConfig RemoteConfig => _remoteConfig ??= RemoteConfig.Instance;

    private RemoteConfigCampaigns RemoteConfigCampaigns => _remoteConfigCampaigns ??= new RemoteConfigCampaigns();

    public T GetValue<T>(ERemoteConfigKey key, T defaultValue)
    {
        if (!_isRemoteLoaded)
            Trace($"Get cached value: {key}");
        // A campaign override beats even a freshly fetched value. What counts is that the key is
        // present, so an override of 0 or false is used as well.
        if (!RemoteConfigCampaigns.TryGetValue<T>(key, out var value))
            return RemoteConfig.GetValue(key, defaultValue);

        Log.Info($"RemoteConfigController -> GetValue from campaign = {RemoteConfigCampaigns.CurrentCampaignId} -> {key} = {value}");
        return value;
    }

    public void SetCampaign(string campaign) => RemoteConfigCampaigns.SetCampaign(campaign);

    public void Dispose() => _waiter?.Dispose();

    private static void Trace(string message)
    {
        if (EnableLogs)
            Log.Info($"RemoteConfigController -> {message}");
    }

    /// <summary>At error level, so that the start and the end of the fetch show whatever the log's filter is.</summary>
    private static void TraceError(string message)
    {
        if (EnableLogs)
            Log.Error($"RemoteConfigController -> {message}");
    }

    [Inject]
    private void Initialize(FirebaseController firebaseController, IRemoteConfigService service)
    {
        // Must come before WaitFor, which starts the fetch at once if Firebase is already up;
        // saved values applied later could overwrite fetched ones. Listeners that subscribe after
        // injection miss this round.
        LoadSavedRemoteConfig();
        _waiter = new FirebaseWaiter(() => InitializeRemoteConfig(service));
        _waiter.WaitFor(firebaseController);
    }

    private void LoadSavedRemoteConfig()
    {
        if (_isCacheLoaded)
            return;

        _isCacheLoaded = true;
        Trace("LoadSaved");
        var text = PrefsManager.GetString(EPrefsKey.frc_data);
        // Nothing has been saved yet, so the shipped defaults stand.
        if (text.Length == 0)
            return;

        Log.Info($"RemoteConfigController -> LoadSavedRemoteConfig -> text = '{text}'");
        // Text that yields no dictionary is treated as an empty one, and a null value becomes an
        // empty text.
        foreach (var (key, value) in JsonExtensions.SafeDeserializeObject<OrderedDictionary<string, string?>>(text) ?? [])
            SetValue(key, value ?? "");
    }

    private void InitializeRemoteConfig(IRemoteConfigService service)
    {
        // Allows one fetch per run, however often the waiter calls.
        if (_isInitialized)
            return;

        _isInitialized = true;
        TraceError($"Initialize -> {Clock.Now:dd-MM-yy H:mm:ss zzz}");
        SetDefaults(service);
        FetchDataAsync(service);

        var campaign = PrefsManager.GetString(EPrefsKey.frc_ads_campaign);
        // Applying the saved table may already have matched the campaign through SetValues; only
        // if no override is active is the stored name matched again.
        if (campaign.Length > 0 && !RemoteConfigCampaigns.IsActive)
            SetCampaign(campaign);
    }

    private void SetDefaults(IRemoteConfigService service)
    {
        var keys = Enum.GetValues<ERemoteConfigKey>().Where(key => !RemoteConfig.IsIgnoreKey(key));
        // RemoteConfig already holds the saved values here, so the service falls back on those
        // before the shipped ones. A key missing from the table is passed as an empty text.
        service.SetDefaults(keys.ToDictionary(key => key.ToString(), key => RemoteConfig.GetValue(key, "")));
        Trace("Configured and ready!");
    }

    private void FetchDataAsync(IRemoteConfigService service)
    {
        Trace("Fetching data...");
        // A developer gets an expiry of zero and so a new fetch on each run; for other players,
        // values up to four hours old are good enough.
        service.Fetch(ApplicationController.Instance.IsDevUser ? TimeSpan.Zero : CacheExpiration, result => FetchComplete(service, result));
    }

    private void FetchComplete(IRemoteConfigService service, EFetchResult result)
    {
        // The values in memory stay as they are and IsRemoteLoaded remains false.
        if (result != EFetchResult.Completed)
        {
            Trace(result == EFetchResult.Canceled ? "Fetch canceled." : "Fetch encountered an error.");
            onInitialized?.Invoke(false);
            return;
        }

        Trace("Fetch completed successfully!");
        // Only a successful status activates new values, and it must do so before UpdateValues
        // reads them. In the other cases the service's current values are still applied and the
        // result is reported as true.
        switch (service.Info)
        {
            case { LastFetchStatus: EFetchStatus.Success } info:
                service.ActivateFetched();
                Trace($"Remote data loaded and ready; last fetch time = {info.FetchTime}");
                break;
            case { LastFetchStatus: EFetchStatus.Pending }:
                Trace("Latest Fetch call still pending.");
                break;
            case { FailureReason: EFetchFailureReason.Throttled } info:
                Trace($"Fetch throttled until {info.ThrottledEndTime}");
                break;
            case { FailureReason: EFetchFailureReason.Error }:
                Trace("Fetch failed for unknown reason");
                break;
        }

        UpdateValues(service);
        // Raised after UpdateValues, so a listener can read the new values straight away.
        onInitialized?.Invoke(true);
    }

    private void UpdateValues(IRemoteConfigService service)
    {
        TraceError($"UpdateValues -> {Clock.Now:dd-MM-yy H:mm:ss zzz}");
        // One snapshot is both applied and saved. It keeps names that this build does not know:
        // SetValue skips them, but they still reach the saved JSON.
        var values = service.Keys.ToDictionary(key => key, service.GetValue);
        foreach (var (key, value) in values)
            SetValue(key, value);

        _isRemoteLoaded = true;
        // If the values cannot be serialized, the earlier save is left in place.
        if (JsonExtensions.TrySerializeObject(values, out var json))
            PrefsManager.SetString(EPrefsKey.frc_data, json);
    }

    private void SetValue(string name, string value)
    {
        if (!RemoteConfigDictionary.TryParseKey(name, out var key))
            return;

        // Stored before it is announced, so a listener that reads the table finds the new value.
        RemoteConfig.SetValue(key, value);
        CheckAdviceParameters(key, value);
    }

    private void CheckAdviceParameters(ERemoteConfigKey key, string value)
    {
        // A listener that chokes on a value must keep neither the listeners after it nor the remaining values from it.
        foreach (Action<ERemoteConfigKey, string> listener in onSetParameter?.GetInvocationList() ?? [])
            Log.Guard(() => listener(key, value));
        // Runs after the listeners, so they hear of app_campaign before the overrides change. A
        // blank value leaves the present campaign table in force.
        if (key == ERemoteConfigKey.app_campaign && !string.IsNullOrWhiteSpace(value))
            RemoteConfigCampaigns.SetValues(value);
    }
}
