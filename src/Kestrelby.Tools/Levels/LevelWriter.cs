/*
 * Turns a catalog into YAML text: the track in files of 50 levels, and each event set in a file of
 * its own name. Lines yields one level's entry, leaving out fields that do not apply, and Wrapped
 * folds the long list of extras.
 */
using System.Text;
using Kestrelby.GameServer.Levels;

namespace Kestrelby.Tools.Levels;

/// <summary>Writes levels in the form that <see cref="LevelCatalog"/> reads and a person can edit.</summary>
public static class LevelWriter
{
    private const int LevelsPerFile = 50;
    private const int LineWidth = 110;

    /// <summary>Replaces the track and the catalog's event sets; definitions are written by hand and left alone.</summary>
    public static void Write(LevelCatalog catalog, string folder)
    {
        var track = Directory.CreateDirectory(Path.Combine(folder, LevelCatalog.TrackFolder));
        // Track files are named by the orders they hold, such as 001-050, so a track of another
        // length would leave old files beside the new ones.
        foreach (var old in track.GetFiles("*.yaml"))
            old.Delete();
        foreach (var levels in catalog.Track.Chunk(LevelsPerFile))
            WriteFile(track, $"{levels[0].Order:000}-{levels[^1].Order:000}", levels);

        var events = Directory.CreateDirectory(Path.Combine(folder, LevelCatalog.EventsFolder));
        // Only files of the same name are overwritten here; other files in the events folder stay.
        foreach (var (name, levels) in catalog.EventSets)
            WriteFile(events, name, levels);
    }

    private static void WriteFile(DirectoryInfo folder, string name, IEnumerable<LevelDefinition> levels) =>
        File.WriteAllText(
            Path.Combine(folder.FullName, name + ".yaml"),
            string.Join('\n', levels.Select(level => string.Join('\n', Lines(level)) + '\n')));

    private static IEnumerable<string> Lines(LevelDefinition level)
    {
        yield return $"- id: {level.Id}";
        yield return $"  answers: {string.Join(' ', level.Answers)}";
        // CoinWord counts from 1, hence the subtraction; the word itself is written, not its
        // position.
        if (level.CoinWord > 0)
            yield return $"  coin: {level.Answers[level.CoinWord - 1]}";
        if (level.AdLevel)
            yield return "  ad: true";
        if (level.Crossword is { } crossword)
        {
            yield return "  grid: |";
            foreach (var row in crossword.Rows)
                yield return $"    {string.Join(' ', row.ToUpperInvariant().ToCharArray())}";
        }

        if (level.ExtraWords.Count > 0)
            yield return Wrapped("  extras:", level.ExtraWords);
    }

    private static string Wrapped(string label, IEnumerable<string> words)
    {
        var text = new StringBuilder(label);
        var lineStart = 0;
        foreach (var word in words)
        {
            // At 104 characters a word of 5 still fits, making 110 with its space, but one of 6
            // moves to a new line.
            if (text.Length - lineStart + word.Length >= LineWidth)
            {
                // Taken before the break is appended, so the next line's length includes the line
                // break and indent.
                lineStart = text.Length;
                text.Append("\n   ");
            }

            text.Append(' ').Append(word);
        }

        return text.ToString();
    }
}
