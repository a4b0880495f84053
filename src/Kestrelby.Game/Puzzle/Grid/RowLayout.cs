namespace Kestrelby.Game.Puzzle.Grid;

/// <summary>Packs answers into centred rows.</summary>
public static class RowLayout
{
    private const float RowPitch = 1.25f;

    /// <summary>The words of each row, top row first.</summary>
    public static List<List<string>> Pack(IEnumerable<string> answers)
    {
        var waiting = ByLength(answers);
        var capacity = Math.Clamp(waiting.Count, 3, 7);
        var rows = new List<List<string>>();

        // One pass steps over words as the list shrinks, so those it leaves start another.
        while (waiting.Count > 0)
            StartRow(0);
        return rows;

        void StartRow(int first)
        {
            rows.Add([]);
            var letters = Append(first);
            for (var next = 0; next < waiting.Count; next++)
            {
                if (letters + waiting[next].Length > capacity)
                {
                    StartRow(next);
                    continue;
                }

                letters += Append(next);
                if (waiting.Count == 1)
                    StartRow(0);
            }
        }

        int Append(int index)
        {
            var word = waiting[index];
            waiting.RemoveAt(index);
            rows[^1].Add(word);
            return word.Length;
        }
    }

    /// <summary>Shortest first; equal lengths keep their order.</summary>
    public static List<string> ByLength(IEnumerable<string> answers) => [.. answers.OrderBy(word => word.Length)];

    /// <summary>Each word with the cell of its first letter.</summary>
    public static IEnumerable<(string Word, Vector2 Start)> Place(List<List<string>> rows)
    {
        foreach (var (index, row) in rows.Index())
        {
            var width = row.Sum(word => word.Length + 1) - 1;
            var cell = new Vector2(-(width - 1) / 2f, ((rows.Count - 1) / 2f - index) * RowPitch);
            foreach (var word in row)
            {
                yield return (word, cell);
                cell.X += word.Length + 1;
            }
        }
    }
}
