/*
 * Models a placed word as a start cell and a direction, and answers geometric questions about it.
 * OffsetOf turns a cell into a letter index along the word, on which the cell and letter lookups
 * rest. CanAccept judges a second word against this one, and the generator adds up those verdicts
 * to rank places.
 */
namespace Kestrelby.Game.Puzzle.Grid.Crosswords;

/// <summary>A word in its place in a crossword. The methods are the generator's, for which a vertical word runs up.</summary>
public sealed record CrossedWord(string Word, CrosswordTile StartingPosition, Direction WordDirection, string Clue = "")
    : IComparable<CrossedWord>
{
    /// <summary>
    /// The numbers matter, because the generator sums them as a score; a conflict must be filtered
    /// out beforehand, or other verdicts could outweigh its -1.
    /// </summary>
    public const int Conflict = -1;
    public const int FarAway = 0;
    public const int Crosses = 1;
    public const int KeepsDistance = 2;

    private const char NoLetter = '0';

    public int Size => Word.Length;
    public bool IsVertical => WordDirection != Direction.Horizontal;

    private int X => StartingPosition.X;
    private int Y => StartingPosition.Y;

    public bool isWordOverTile(CrosswordTile tile) =>
        (IsVertical ? tile.X == X : tile.Y == Y) && OffsetOf(tile) >= 0 && OffsetOf(tile) < Size;

    public char LetterOnTile(CrosswordTile tile) => isWordOverTile(tile) ? Word[OffsetOf(tile)] : NoLetter;

    public CrosswordTile TileAtWordPosition(int i)
    {
        // As a uint, a negative index becomes huge, so one comparison rejects both ends.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)i, (uint)Size);
        return IsVertical ? new(X, Y + i) : new(X + i, Y);
    }

    /// <summary>For each letter of the other word, this word's cells with that letter.</summary>
    public List<List<CrosswordTile>> SimilarLetterTiles(CrossedWord other) =>
    [
        .. other.Word.Select(letter =>
            Enumerable.Range(0, Size).Where(i => Word[i] == letter).Select(TileAtWordPosition).ToList()),
    ];

    /// <summary>
    /// The tests run in order, and later ones rely on what earlier ones have returned for.
    /// </summary>
    public int CanAccept(CrossedWord candidate)
    {
        var (rowsApart, columnsApart) = (Math.Abs(Y - candidate.Y), Math.Abs(X - candidate.X));
        if (!IsVertical && !candidate.IsVertical && rowsApart > 1)
            return FarAway;
        // The strict comparison demands an empty cell between: a three-letter word at X 0 covers 0
        // to 2, so a word at X 4 keeps its distance but one at X 3 does not.
        if (rowsApart <= 1 && (candidate.X + candidate.Size < X || X + Size < candidate.X))
            return KeepsDistance;
        if (IsVertical && candidate.IsVertical && columnsApart > 1)
            return FarAway;
        if (columnsApart <= 1 && (candidate.Y + candidate.Size < Y || Y + Size < candidate.Y))
            return KeepsDistance;
        // Parallel words that get here lie on the same or neighbouring lines without a gap, and
        // would touch or overlap.
        if (IsVertical == candidate.IsVertical)
            return Conflict;

        // The cell where the lines of the two perpendicular words meet.
        var cell = IsVertical ? new CrosswordTile(X, candidate.Y) : new CrosswordTile(candidate.X, Y);
        if (isWordOverTile(cell) && candidate.isWordOverTile(cell) && LetterOnTile(cell) == candidate.LetterOnTile(cell))
            return LetterOnTile(cell) == NoLetter ? FarAway : Crosses;
        // Offsets -1 and Size are the cells just beyond the ends, so they still touch. For a
        // five-letter word, -2 and 6 are far enough, while -1 to 5 conflict.
        return OffsetOf(cell) < -1 || OffsetOf(cell) > Size ? FarAway : Conflict;
    }

    /// <summary>
    /// Orders by length alone, so different words can compare as 0; null sorts first.
    /// </summary>
    public int CompareTo(CrossedWord? other) => Size.CompareTo(other?.Size);

    public override string ToString() =>
        $"CrossedWord : word = {Word}, clue = {Clue}, direction = {(int)WordDirection}, startingposition ; {StartingPosition}";

    private int OffsetOf(CrosswordTile tile) => IsVertical ? tile.Y - Y : tile.X - X;
}
