namespace Tavrel.Numbers;

/// <summary>The layouts in the order of the levels, the tutorial's first. Each is read when it is first played.</summary>
public sealed class LevelConfig(int tutorLevelsCount, IEnumerable<Func<LevelItem>> levels) : InjectedConfigSingleton<LevelConfig>
{
    /// <summary>Where in the content the layouts lie.</summary>
    private const string _assetsPath = "levels";
    private const int ShippedTutorLevels = 3;

    private readonly Lazy<LevelItem>[] _levels = [.. levels.Select(load => new Lazy<LevelItem>(load))];
    private readonly int _tutorLevelsCount = tutorLevelsCount;

    public int TutorLevelsCount => _tutorLevelsCount;

    public int Count => _levels.Length;

    /// <summary>The files of <c>content/levels/</c>, in the order of their names.</summary>
    public static LevelConfig Load() =>
        new(ShippedTutorLevels, Content.Files(_assetsPath).Select<string, Func<LevelItem>>((file, index) => () => LevelFile.Load(file, index)));

    /// <summary>The layout of a level, from 0. Past the end of the list every call draws one anew, but never a tutorial's.</summary>
    public LevelItem GetLevelItem(int id, out bool random)
    {
        random = id < 0 || id >= Count;
        return _levels[random ? Chance.Range(TutorLevelsCount, Count) : id].Value;
    }
}
