namespace Tavrel.Engine;

/// <summary>Everything the engine takes from the outside world. The window and the headless test host each fill one in.</summary>
public sealed record HostSettings
{
    public required string DataFolder { get; init; }

    public required PreferenceStore Preferences { get; init; }

    public required TimeProvider Time { get; init; }

    public required int Seed { get; init; }

    /// <summary>Hands a web address to the system's browser.</summary>
    public required Action<Uri> OpenUrl { get; init; }

    /// <summary>The user's language as a two-letter ISO 639 code.</summary>
    public string SystemLanguage { get; init; } = "en";

    public bool SupportsCompressedTextures { get; init; } = true;

    /// <summary>
    /// Called from any thread when work is posted for the main thread, so that a host that sleeps until the next moment
    /// the engine named runs a frame sooner. A host that runs frames without pause needs none.
    /// </summary>
    public Action? Wake { get; init; }
}
