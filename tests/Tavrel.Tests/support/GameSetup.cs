using Microsoft.Extensions.Time.Testing;

namespace Tavrel.Tests.Support;

/// <summary>The world that a <see cref="TestGame"/> starts in.</summary>
public sealed record GameSetup
{
    /// <summary>An empty data folder, and so the tutorial.</summary>
    public static GameSetup NewPlayer => new() { Level = null };

    /// <summary>The stored level, from 0, of a player who has finished the tutorial; null stores nothing.</summary>
    public int? Level { get; init; } = 3;

    public int Coins { get; init; }

    public int Seed { get; init; } = 1;

    public string SystemLanguage { get; init; } = "en";

    /// <summary>The wall clock, set to <see cref="Now"/> at the first start; by default one that only the host moves.</summary>
    public FakeTimeProvider? Time { get; init; }

    /// <summary>The wall clock at the first start.</summary>
    public DateTimeOffset Now { get; init; } = TestHost.StartTime;

    /// <summary>The zone of the local clock. UTC, unless a test needs one with daylight saving.</summary>
    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>Written to <c>remote-config.json</c>.</summary>
    public Dictionary<string, object> Remote { get; init; } = [];

    /// <summary>Fills the store before the first start. Keys come from <see cref="PrefsManager.GetKey"/>.</summary>
    public Action<PreferenceStore>? Prefs { get; init; }

    /// <summary>Runs after <see cref="Prefs"/>, once the store is saved, with the data folder: the moment to write its files by hand.</summary>
    public Action<string>? Files { get; init; }

    /// <summary>Configuration assets that take the place of the shipped ones.</summary>
    public Func<object[]>? Assets { get; init; }

    /// <summary>Runs at every start, when all is bound and nothing has begun: the moment to make a local service fail.</summary>
    public Action<Container>? BeforeInjection { get; init; }

    /// <summary>Hand the game over before its first frame, instead of in the main scene.</summary>
    public bool StopBeforeFirstFrame { get; init; }

    /// <summary>A step draws its frame where the window would draw it in part, and checks it; the benchmark's window draws them instead.</summary>
    public bool DrawsSteps { get; init; } = true;
}
