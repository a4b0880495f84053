/*
 * Turns the content entry of one event into an immutable record and checks it against the level
 * sets of the languages. Read settles the level count first, because the milestones are bounded by
 * it, and only then collects texts, pictures and coins. A level set that is absent or empty in
 * some language stops the reading with a fault that names that language.
 */
using Kestrelby.GameServer.House;
using Kestrelby.GameServer.Levels;

namespace Kestrelby.GameServer.Events;

/// <summary>A themed event as its content file describes it.</summary>
public sealed record EventDefinition
{
    /// <summary>The name of its set of levels, which every language must have.</summary>
    public required string LevelSet { get; init; }

    public required Translated<string> Name { get; init; }

    public required Translated<string> Description { get; init; }

    public required Translated<string> ClosingText { get; init; }

    public required Translated<IReadOnlyList<string>> HostBefore { get; init; }

    public required Translated<IReadOnlyList<string>> HostAfter { get; init; }

    public required string Icon { get; init; }

    public required string Picture { get; init; }

    public required int Coins { get; init; }

    /// <summary>What the player may look at after the last level, for <see cref="LinkCoins"/>.</summary>
    public required string LinkPicture { get; init; }

    public required Translated<string> LinkText { get; init; }

    public required int LinkCoins { get; init; }

    /// <summary>
    /// In order of level, whatever the order in the content file; milestones at the same level keep
    /// their order from the file.
    /// </summary>
    public required IReadOnlyList<Milestone> Milestones { get; init; }

    internal static EventDefinition Read(ContentEntry file, Story story, IReadOnlyDictionary<string, LevelCatalog> languages)
    {
        var set = file.Text("levels");
        // The shortest set counts: with 20 levels in one language and 18 in another, no milestone
        // may lie beyond level 18, so each can be reached in both. Min throws on an empty
        // sequence, so there must be at least one language.
        var levelCount = languages.Min(language => language.Value.EventSets.GetValueOrDefault(set) is [_, ..] levels
            ? levels.Count
            : throw file.Fault("levels", $"'{language.Key}' has no event levels '{set}'"));
        var milestones = file.List("milestones", entry => Milestone.Read(entry, story, levelCount));
        return new EventDefinition
        {
            LevelSet = set,
            Name = file.Phrase("name"),
            Description = file.Phrase("description"),
            ClosingText = file.Phrase("closingText"),
            HostBefore = file.Lines("hostBefore"),
            HostAfter = file.Lines("hostAfter"),
            Icon = file.Picture("icon"),
            Picture = file.Picture("picture"),
            Coins = file.Number("coins"),
            LinkPicture = file.Picture(file.Has("linkPicture") ? "linkPicture" : "picture"),
            LinkText = file.Phrase("linkText", fallback: ""),
            LinkCoins = file.Number("linkCoins", fallback: 0),
            Milestones = [.. milestones.OrderBy(stop => stop.Level)],
        };
    }
}
