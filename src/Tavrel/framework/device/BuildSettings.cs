using Newtonsoft.Json;

namespace Tavrel.Framework;

/// <summary>A build-settings asset, loaded from the resources when it is first asked for.</summary>
public abstract class ICustomBuildConfigs<T>
    where T : ICustomBuildConfigs<T>
{
    public const string FILE_PATH = "CustomBuildPipeLine/Resources";

    /// <summary>An asset lies in the resources under the name of its class.</summary>
    public static readonly string ASSET_PATH = typeof(T).Name;

    private static T? _instance;

    static ICustomBuildConfigs() => StaticState.OnReset(() => _instance = null);

    /// <summary>Null in a build without the asset.</summary>
    public static T? Instance => _instance ??= GetByPath(ASSET_PATH);

    private static T? GetByPath(string path) => Resources.Load<T>(path);
}

public sealed class CustomBuildPipelineSettings : ICustomBuildConfigs<CustomBuildPipelineSettings>
{
    [JsonProperty("build_version", Required = Required.Always)]
    private readonly string _buildVersion = "";

    [JsonProperty("version_code")]
    private readonly int _versionCode = 0;

    [JsonProperty("debug_build")]
    private readonly bool _debugBuild = false;

    [JsonProperty("dev_ui")]
    private readonly bool _devUI = false;

    public string BuildVersion => _buildVersion;

    public int VersionCode => _versionCode;

    public bool DebugBuild => _debugBuild;

    /// <summary>The developer panel is on from the start.</summary>
    public bool DevUI => _devUI;
}

/// <summary>Marks a command of the build tooling. It means nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CustomBuildCommandAttribute : Attribute;
