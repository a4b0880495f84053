using System.Globalization;

namespace Kestrelby.Game.Puzzle.Grid.Crosswords;

/// <summary>A crossword as the server sends it and the grid shows it: y grows upwards, and a vertical word runs down.</summary>
public static class CrosswordLayout
{
    /// <summary>Null when any record is malformed.</summary>
    public static List<CrossedWord>? Parse(string layout)
    {
        var words = layout.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(ParseRecord).ToList();
        return words.Contains(null) ? null : [.. words.OfType<CrossedWord>()];
    }

    public static string Write(IEnumerable<CrossedWord> words) => string.Concat(words.Select(word => $"{word}/"));

    /// <summary>Whether it holds exactly these answers, and they agree wherever they cross.</summary>
    public static bool Shows(List<CrossedWord> words, string[] answers) =>
        words.Select(word => word.Word).Order().SequenceEqual(answers.Order())
        && Letters(words).Distinct().CountBy(letter => letter.Cell).All(cell => cell.Value == 1);

    public static Vector2 Start(CrossedWord word) => new(word.StartingPosition.X, word.StartingPosition.Y);

    public static Vector2 Step(CrossedWord word) => word.IsVertical ? -Vector2.UnitY : Vector2.UnitX;

    /// <summary>The middle of the cells, whose box reaches right and up to 0 at least.</summary>
    public static Vector2 Centre(List<CrossedWord> words)
    {
        var cells = Letters(words).Select(letter => letter.Cell).ToList();
        return (cells.Aggregate(new Vector2(1000), Vector2.Min) + cells.Aggregate(Vector2.Zero, Vector2.Max)) / 2;
    }

    private static IEnumerable<(Vector2 Cell, char Letter)> Letters(List<CrossedWord> words) =>
        words.SelectMany(word => word.Word.Select((letter, i) => (Start(word) + Step(word) * i, letter)));

    private static CrossedWord? ParseRecord(string record) =>
        Values(record) is [{ } word, { } clue, var direction, ..] && Values(After(';', record)) is [var x, var y, ..]
        && (Number(direction), Number(x), Number(y)) is (int way, int column, int row)
            ? new CrossedWord(word, new(column, row), way == 0 ? Direction.Horizontal : Direction.Vertical, clue)
            : null;

    private static string?[] Values(string? part) =>
        [.. (After(':', part) ?? "").Split(',').Select(piece => After('=', piece)?.Trim())];

    private static string? After(char mark, string? text) => text?.Split(mark).ElementAtOrDefault(1);

    private static int? Number(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
