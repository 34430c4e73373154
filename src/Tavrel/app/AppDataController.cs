using Newtonsoft.Json;
using Tavrel.Analytics;

namespace Tavrel.App;

/// <summary>Remembers which builds have run on this device, and so whether this is the first run or a new version.</summary>
public sealed class AppDataController : InjectedCreateSingleton<AppDataController>
{
    public bool IsFirstSession { get; private set; }

    public bool IsNewVersion { get; private set; }

    /// <summary>In the order in which they were first seen.</summary>
    public IReadOnlyList<string> BuildVersions { get; private set; } = [];

    private static void CheckInstallTime()
    {
        if (!PrefsManager.HasKey(EPrefsKey.app_install_time))
            AnalyticsAdditionalData.InstallTime = Clock.Now;
    }

    [Inject]
    private void Initialize()
    {
        CheckInstallTime();
        UpdateBuildVersion();
    }

    [Inject]
    private void Initialize(AnalyticsController analyticsController)
    {
        if (IsFirstSession)
            AnalyticsController.TrackFirstAppLaunch();
    }

    private void UpdateBuildVersion()
    {
        var versions = JsonExtensions.SafeDeserializeObject<List<string>>(PrefsManager.GetString(EPrefsKey.app_build_versions)) ?? [];
        var current = CustomBuildPipelineSettings.Instance?.BuildVersion ?? Device.ApplicationVersion;
        IsFirstSession = versions.Count == 0;
        IsNewVersion = !versions.Contains(current);
        BuildVersions = versions;
        if (!IsNewVersion)
            return;

        versions.Add(current);
        PrefsManager.SetString(EPrefsKey.app_build_versions, JsonConvert.SerializeObject(versions));
    }
}
