using Kestrelby.GameServer.House;

namespace Kestrelby.GameServer.Events;

/// <summary>A reward for the house, won at a level of an event: either a look or an ornament of its own.</summary>
public sealed record Milestone(
    int Id,
    int Level,
    Translated<string> Name,
    string Picture,
    Translated<IReadOnlyList<string>> Lines,
    RewardLook? Look,
    Ornament? Ornament,
    ContentPlace Source)
{
    internal static Milestone Read(ContentEntry entry, Story story, int levelCount)
    {
        if (entry.Has("look") == entry.Has("ornament"))
            throw entry.Fault("look", "a milestone has either a 'look' or an 'ornament'");

        return new Milestone(
            entry.Id("milestone"),
            entry.Number("level", min: 1, max: levelCount),
            entry.Phrase("name"),
            entry.Picture("picture"),
            entry.Lines("lines"),
            entry.Has("look") ? entry.Section("look", look => RewardLook.Read(look, story)) : null,
            entry.Has("ornament") ? entry.Section("ornament", Ornament.Read) : null,
            entry.Source);
    }
}
