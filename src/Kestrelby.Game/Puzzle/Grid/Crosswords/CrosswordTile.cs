namespace Kestrelby.Game.Puzzle.Grid.Crosswords;

/// <summary>One cell of a crossword.</summary>
public readonly record struct CrosswordTile(int X, int Y)
{
    public override string ToString() => FormattableString.Invariant($"CrosswordTile : x = {X}, y = {Y}");
}

public enum Direction
{
    Horizontal,
    Vertical,
}

/// <summary>A generated crossword; its score is the diagonal, so less is better.</summary>
public sealed record CrosswordList(List<CrossedWord> CrossWordsToKeep, float score, int randomState);
