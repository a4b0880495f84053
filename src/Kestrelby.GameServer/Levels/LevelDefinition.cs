namespace Kestrelby.GameServer.Levels;

/// <summary>One puzzle as its content file describes it.</summary>
public sealed record LevelDefinition
{
    public required int Id { get; init; }

    /// <summary>Position in the track or in the event set, from 1.</summary>
    public required int Order { get; init; }

    /// <summary>Lower-case and shortest first; the client derives the wheel from them.</summary>
    public required IReadOnlyList<string> Answers { get; init; }

    public IReadOnlyList<string> ExtraWords { get; init; } = [];

    /// <summary>Position among the answers, from 1, of the word that pays coins; 0 when none does.</summary>
    public int CoinWord { get; init; }

    public bool AdLevel { get; init; }

    /// <summary>Null when the answers are shown in rows.</summary>
    public Crossword? Crossword { get; init; }

    public ContentPlace Source { get; init; }

    /// <summary>The layout as the client parses it; empty for a level of rows.</summary>
    public string CrosswordString => Crossword?.ToLayoutString() ?? "";
}
