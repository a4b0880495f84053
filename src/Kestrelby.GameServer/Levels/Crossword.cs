using System.Text.RegularExpressions;

namespace Kestrelby.GameServer.Levels;

/// <summary>A crossword drawn as rows of letters, from which its words and the client's layout string follow.</summary>
public sealed partial class Crossword
{
    public const char Blank = '.';

    /// <param name="rows">Lower-case letters and blanks, top row first. Blank margins are trimmed.</param>
    public Crossword(IEnumerable<string> rows)
    {
        var drawn = rows.Select(row => row.TrimEnd(Blank)).SkipWhile(row => row.Length == 0).ToList();
        Height = drawn.FindLastIndex(row => row.Length > 0) + 1;
        var margin = drawn.Where(row => row.Length > 0).Min(row => (int?)(row.Length - row.TrimStart(Blank).Length)) ?? 0;
        Width = (drawn.Max(row => (int?)row.Length) ?? 0) - margin;
        Rows = [.. drawn.Take(Height).Select(row => row.PadRight(margin + Width, Blank)[margin..])];

        var across = Enumerable.Range(0, Height).SelectMany(
            row => Run().Matches(Rows[row]).Select(run => new PlacedWord(run.Value, run.Index, -row, Down: false)));
        var down = Enumerable.Range(0, Width).SelectMany(
            column => Run().Matches(Column(column)).Select(run => new PlacedWord(run.Value, column, -run.Index, Down: true)));
        Words = [.. across, .. down];
    }

    public IReadOnlyList<string> Rows { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Every run of two letters or more, so letters that touch by accident show up here as a word.</summary>
    public IReadOnlyList<PlacedWord> Words { get; }

    /// <summary>The form the client parses.</summary>
    public string ToLayoutString() => string.Concat(Words.Select(word => FormattableString.Invariant(
        $"CrossedWord : word = {word.Word}, clue = , direction = {(word.Down ? 1 : 0)}, startingposition ; ")
        + FormattableString.Invariant($"CrosswordTile : x = {word.X}, y = {word.Y}/")));

    private string Column(int column) => string.Concat(Rows.Select(row => row[column]));

    [GeneratedRegex("[^.]{2,}")]
    private static partial Regex Run();
}
