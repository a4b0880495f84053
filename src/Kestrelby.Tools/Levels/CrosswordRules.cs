/*
 * Compares a level's drawn grid with its answers and yields a sentence for each fault. The words
 * are read back from the grid itself, so letters that spell something unplanned show up too.
 */
using Kestrelby.GameServer.Levels;

namespace Kestrelby.Tools.Levels;

/// <summary>What a drawn grid must satisfy for its level to be solvable.</summary>
internal static class CrosswordRules
{
    public static IEnumerable<string> Faults(Crossword crossword, IReadOnlyList<string> answers)
    {
        if (Math.Max(crossword.Width, crossword.Height) > LevelRules.LargestGrid)
            yield return $"the grid is {crossword.Width} x {crossword.Height}; {LevelRules.LargestGrid} a side is the most";

        var drawn = crossword.Words.Select(placed => placed.Word).ToList();
        // Except works on sets and hides duplicates, which is why repeated words need their own
        // check below.
        foreach (var word in answers.Except(drawn))
            yield return $"'{word}' is not in the grid";
        foreach (var word in drawn.Except(answers))
            yield return $"the grid spells '{word}', which is not an answer";
        foreach (var word in LevelRules.Repeated(drawn))
            yield return $"'{word}' is in the grid twice";
        if (!IsConnected(crossword))
            yield return "the grid is not in one piece";
    }

    private static bool IsConnected(Crossword crossword)
    {
        var unreached = crossword.Rows
            .SelectMany((row, y) => Enumerable.Range(0, row.Length).Where(x => row[x] != Crossword.Blank).Select(x => (x, y)))
            .ToHashSet();
        // With no letters the default cell (0, 0) is not in the set, so the flood stops at once
        // and an empty grid counts as connected.
        Flood(unreached.FirstOrDefault());
        return unreached.Count == 0;

        void Flood((int X, int Y) cell)
        {
            // Removing a cell also marks it as visited, which is what ends the recursion.
            if (!unreached.Remove(cell))
                return;
            Flood((cell.X - 1, cell.Y));
            Flood((cell.X + 1, cell.Y));
            Flood((cell.X, cell.Y - 1));
            Flood((cell.X, cell.Y + 1));
        }
    }
}
