namespace Kestrelby.GameServer.Levels;

/// <summary>The levels of one language: the track, the event sets and the definitions of their answers.</summary>
public sealed class LevelCatalog(
    IReadOnlyList<LevelDefinition> track,
    IReadOnlyDictionary<string, IReadOnlyList<LevelDefinition>> eventSets,
    IReadOnlyDictionary<string, WordMeaning> definitions)
{
    public const string TrackFolder = "track";
    public const string EventsFolder = "events";
    public const string DefinitionsFolder = "definitions";

    /// <summary>In playing order: the level of order n is at index n - 1.</summary>
    public IReadOnlyList<LevelDefinition> Track { get; } = track;

    /// <summary>Keyed by the name of the set's file, without the extension.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<LevelDefinition>> EventSets { get; } = eventSets;

    /// <summary>Keyed by the lower-case word.</summary>
    public IReadOnlyDictionary<string, WordMeaning> Definitions { get; } = definitions;

    /// <summary>The folder names under <c>levels/</c>, such as "en".</summary>
    public static IReadOnlyList<string> Languages(string contentRoot)
    {
        var levels = new DirectoryInfo(Path.Combine(contentRoot, "levels"));
        return levels.Exists ? [.. levels.GetDirectories().Select(folder => folder.Name).Order(StringComparer.Ordinal)] : [];
    }

    public static string FolderOf(string contentRoot, string language) => Path.Combine(contentRoot, "levels", language);

    /// <exception cref="BrokenContentException">A file is broken.</exception>
    public static LevelCatalog Load(string contentRoot, string language)
    {
        var track = new List<LevelDefinition>();
        foreach (var file in Files(TrackFolder))
            track.AddRange(LevelFile.Read(file, firstOrder: track.Count + 1));

        var eventSets = Files(EventsFolder).ToDictionary(
            file => Path.GetFileNameWithoutExtension(file), file => LevelFile.Read(file, firstOrder: 1));
        return new LevelCatalog(track, eventSets, DefinitionFile.Read(Files(DefinitionsFolder)));

        IEnumerable<string> Files(string part)
        {
            var folder = Path.Combine(FolderOf(contentRoot, language), part);
            return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.yaml").Order(StringComparer.Ordinal) : [];
        }
    }

    /// <summary>The track's level at this position from 1, or null past its end.</summary>
    public LevelDefinition? AtOrder(long order) => order >= 1 && order <= Track.Count ? Track[(int)order - 1] : null;

    /// <summary>The track's level with this id, or null.</summary>
    public LevelDefinition? WithId(long id) => Track.FirstOrDefault(level => level.Id == id);
}
