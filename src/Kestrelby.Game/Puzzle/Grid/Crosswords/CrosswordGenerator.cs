/*
 * Builds several random crosswords and keeps the best by words placed and compactness. Arrange
 * runs the attempts; each one lays the first word flat at the origin, then lets BestPlace fit the
 * others across words already placed, scored by CrossedWord.CanAccept. The winner is shifted and
 * flipped for the caller.
 */
using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.Puzzle.Grid.Crosswords;

/// <summary>Arranges words into a compact crossword, by one attempt for each word.</summary>
public static class CrosswordGenerator
{
    private const int DiagonalWorthOfAWord = 4;
    private const int CrossingWorth = 100;
    private const int Jitter = 10;

    /// <summary>Null when the best attempt leaves a word out.</summary>
    public static CrosswordList? Arrange(string[] words, int randomState)
    {
        List<CrossedWord> best = [];
        for (var attempt = 0; attempt < words.Length; attempt++)
        {
            // Even attempts go longest first and odd ones shuffle; even ones can still differ
            // through the random choices in Attempt and BestPlace.
            var order = words.OrderByDescending(word => word.Length).ToList();
            if (attempt % 2 == 1)
                Chance.Shuffle(order);

            var placed = Attempt(order);
            var gain = placed.Count - best.Count;
            // A later attempt must place more words, and each extra word excuses 4 units of
            // diagonal. Against 5 words at diagonal 10, 7 words at 17 win (17 - 8 = 9), but at 19
            // they lose. The first attempt is taken unmeasured, as Diagonal fails on an empty
            // list.
            if (attempt == 0 || (gain > 0 && Diagonal(placed) - DiagonalWorthOfAWord * gain < Diagonal(best)))
                best = placed;
        }

        if (best.Count == 0 || best.Count < words.Length)
            return null;

        // Starts are enough for the minimum, as words extend towards higher coordinates. Flipping
        // Y makes vertical words run down: with bottom -2, a start at 3 becomes -5.
        // TileAtWordPosition no longer fits vertical words after this.
        var (left, bottom) = (best.Min(word => word.StartingPosition.X), best.Min(word => word.StartingPosition.Y));
        var runningDown = best.ConvertAll(word =>
            word with { StartingPosition = new(word.StartingPosition.X - left, bottom - word.StartingPosition.Y) });
        return new CrosswordList(runningDown, Diagonal(best), randomState);
    }

    /// <summary>
    /// Consumes the list it is given, which must not be empty.
    /// </summary>
    private static List<CrossedWord> Attempt(List<string> waiting)
    {
        List<CrossedWord> placed = [new(waiting[0], default, Direction.Horizontal)];
        waiting.RemoveAt(0);
        // The limit ends the search when words cannot fit: 3 waiting words allow 9 tries. A
        // refused word comes round again, since later placements may open a spot. After a removal,
        // next already points at the following word.
        for (int tries = waiting.Count * waiting.Count, next = 0; tries > 0 && waiting.Count > 0; tries--)
        {
            next %= waiting.Count;
            if (BestPlace(waiting[next], placed) is { } word)
            {
                placed.Add(word);
                Chance.Shuffle(placed);
                waiting.RemoveAt(next);
            }
            else
            {
                next++;
            }
        }

        return placed;
    }

    /// <summary>
    /// Null when no spot is free of conflicts. A point of verdict weighs 100 against a jitter of at
    /// most 10, so chance only decides between equal sums.
    /// </summary>
    private static CrossedWord? BestPlace(string word, List<CrossedWord> placed) => placed
        .SelectMany(other => PlacesAcross(other, word))
        .Select(place => (Place: place, Verdicts: placed.ConvertAll(other => other.CanAccept(place))))
        .Where(tried => !tried.Verdicts.Contains(CrossedWord.Conflict) && tried.Verdicts.Sum() >= 1)
        .OrderBy(tried => Chance.Range(0, Jitter) - CrossingWorth * tried.Verdicts.Sum())
        .Select(tried => tried.Place)
        .FirstOrDefault();

    /// <summary>
    /// Shifts the start back by the letter's index, so that the shared letters coincide: "TEA"
    /// across a flat "CAT" at (0, 0) shares the A at (1, 0) and starts at (1, -2).
    /// </summary>
    private static IEnumerable<CrossedWord> PlacesAcross(CrossedWord other, string word)
    {
        var across = new CrossedWord(word, default, other.IsVertical ? Direction.Horizontal : Direction.Vertical);
        return other.SimilarLetterTiles(across).SelectMany((cells, letter) => cells.Select(cell => across with
        {
            StartingPosition = other.IsVertical ? cell with { X = cell.X - letter } : cell with { Y = cell.Y - letter },
        }));
    }

    /// <summary>
    /// Measures the bounding box from corner cell to corner cell, so corners (0, 0) and (3, 4) give
    /// 5.
    /// </summary>
    private static float Diagonal(List<CrossedWord> placed)
    {
        var ends = placed.SelectMany(word => new[] { word.StartingPosition, word.TileAtWordPosition(word.Size - 1) })
            .Select(cell => new Vector2(cell.X, cell.Y))
            .ToList();
        return Vector2.Distance(ends.Aggregate(Vector2.Min), ends.Aggregate(Vector2.Max));
    }
}
