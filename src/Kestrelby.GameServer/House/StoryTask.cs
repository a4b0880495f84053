namespace Kestrelby.GameServer.House;

/// <summary>One renovation task, with the lines that are said about it.</summary>
public sealed record StoryTask
{
    public required int Id { get; init; }

    public required string Room { get; init; }

    /// <summary>The room object it works on.</summary>
    public required string Item { get; init; }

    /// <summary>The task chain that plays before and after it.</summary>
    public required string Chain { get; init; }

    public required Translated<string> Name { get; init; }

    public required int Stars { get; init; }

    /// <summary>The highest look of the object; look 0 is the neglected one.</summary>
    public required int Looks { get; init; }

    public required bool NewDay { get; init; }

    public required Translated<IReadOnlyList<string>> TapBefore { get; init; }

    public required Translated<IReadOnlyList<string>> TapAfter { get; init; }

    public required Translated<IReadOnlyList<string>> StoryBefore { get; init; }

    public required Translated<IReadOnlyList<string>> StoryAfter { get; init; }

    /// <summary>Its number among the steps of one to-do box, from 1.</summary>
    public int Step { get; init; } = 1;

    /// <summary>Its place among tasks offered side by side, from 1; 0 for a step.</summary>
    public int Box { get; init; }

    public required ContentPlace Source { get; init; }

    internal static StoryTask Read(ContentEntry entry, string room) => new()
    {
        Id = entry.Id("task"),
        Room = room,
        Item = entry.UniqueText("item", "item"),
        Chain = entry.Text("chain", fallback: entry.Text("item")),
        Name = entry.Phrase("name"),
        Stars = entry.Number("stars"),
        Looks = entry.Number("looks", min: 1),
        NewDay = entry.Flag("newDay"),
        TapBefore = entry.Lines("tapBefore"),
        TapAfter = entry.Lines("tapAfter"),
        StoryBefore = entry.Lines("storyBefore"),
        StoryAfter = entry.Lines("storyAfter"),
        Source = entry.Source,
    };
}
