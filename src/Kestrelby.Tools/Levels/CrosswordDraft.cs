using Kestrelby.GameServer.Levels;

namespace Kestrelby.Tools.Levels;

/// <summary>A crossword under construction, which knows where another word may legally cross it.</summary>
internal sealed class CrosswordDraft
{
    private const double CrossingBonus = 3;

    // The grid's area on screen is wider than it is tall, so height shrinks the tiles sooner than width.
    private const double HeightCost = 1.2;

    private readonly Dictionary<(int X, int Y), char> letters = [];
    private readonly HashSet<(int X, int Y, bool Down)> lanes = [];
    private readonly List<PlacedWord> words = [];
    private Bounds bounds;

    /// <summary>Lower for a smaller and more interlocked grid.</summary>
    public double Cost => bounds.Cost - (CrossingBonus * (lanes.Count - letters.Count));

    public void Add(PlacedWord word)
    {
        words.Add(word);
        bounds = bounds.With(word);
        for (var i = 0; i < word.Word.Length; i++)
        {
            var (x, y) = word.CellOf(i);
            letters[(x, y)] = word.Word[i];
            lanes.Add((x, y, word.Down));
        }
    }

    /// <summary>Every legal place for the word, each with the cost the draft would then have.</summary>
    public IEnumerable<(PlacedWord Place, double Cost)> PlacesFor(string word) =>
        from placed in words
        from at in Enumerable.Range(0, placed.Word.Length)
        from own in Enumerable.Range(0, word.Length)
        where placed.Word[at] == word[own]
        let cell = placed.CellOf(at)
        let place = placed.Down
            ? new PlacedWord(word, cell.X - own, cell.Y, Down: false)
            : new PlacedWord(word, cell.X, cell.Y + own, Down: true)
        let grown = bounds.With(place)
        where Math.Max(grown.Width, grown.Height) <= LevelRules.LargestGrid
        let crossings = Crossings(place)
        where crossings > 0
        select (place, grown.Cost - (CrossingBonus * crossings));

    public Crossword ToCrossword() => new(
        from row in Enumerable.Range(0, bounds.Height)
        select string.Concat(
            from x in Enumerable.Range(bounds.Left, bounds.Width)
            select letters.GetValueOrDefault((x, bounds.Top - row), Crossword.Blank)));

    /// <summary>How many words this one would cross; 0 when it would clash with a letter or brush against one.</summary>
    private int Crossings(PlacedWord word)
    {
        if (letters.ContainsKey(word.CellOf(-1)) || letters.ContainsKey(word.CellOf(word.Word.Length)))
            return 0;

        var (sideX, sideY) = word.Down ? (1, 0) : (0, 1);
        var crossings = 0;
        for (var i = 0; i < word.Word.Length; i++)
        {
            var (x, y) = word.CellOf(i);
            if (letters.TryGetValue((x, y), out var letter))
            {
                if (letter != word.Word[i] || lanes.Contains((x, y, word.Down)))
                    return 0;
                crossings++;
            }
            else if (letters.ContainsKey((x + sideX, y + sideY)) || letters.ContainsKey((x - sideX, y - sideY)))
            {
                return 0;
            }
        }

        return crossings;
    }

    private readonly record struct Bounds(int Left, int Right, int Bottom, int Top)
    {
        public int Width => Right - Left + 1;

        public int Height => Top - Bottom + 1;

        public double Cost => (Width * Height / 10.0) + (2 * Math.Max(Width, HeightCost * Height));

        public Bounds With(PlacedWord word)
        {
            var end = word.CellOf(word.Word.Length - 1);
            return new Bounds(Math.Min(Left, word.X), Math.Max(Right, end.X), Math.Min(Bottom, end.Y), Math.Max(Top, word.Y));
        }
    }
}
