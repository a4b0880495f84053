/*
 * Runs 300 independent attempts on one shared Random and keeps the draft of lowest cost. Each
 * attempt starts a CrosswordDraft with one word, then asks it for legal places for each further
 * word.
 */
using Kestrelby.GameServer.Levels;

namespace Kestrelby.Tools.Levels;

/// <summary>Arranges words into the tightest crossword that a few hundred shuffled attempts find.</summary>
public static class CrosswordBuilder
{
    private const int Attempts = 300;
    private const double Wobble = 3;

    /// <summary>Null when no attempt fits every word in.</summary>
    public static Crossword? Build(IReadOnlyList<string> words, Random random) =>
        Enumerable.Range(0, Attempts).Select(_ => Attempt(words, random)).OfType<CrosswordDraft>()
            .MinBy(draft => draft.Cost)?.ToCrossword();

    private static CrosswordDraft? Attempt(IReadOnlyList<string> words, Random random)
    {
        // The wobble adds up to 3 letters to a length, so a word of 5 may go before one of 7, and
        // attempts differ.
        var longestFirst = words.OrderByDescending(word => word.Length + (Wobble * random.NextDouble())).ToList();
        var draft = new CrosswordDraft();
        draft.Add(new PlacedWord(longestFirst[0], 0, 0, Down: random.Next(2) == 0));
        foreach (var word in longestFirst.Skip(1))
        {
            var places = draft.PlacesFor(word).ToList();
            // One word without a crossing ends this attempt only.
            if (places.Count == 0)
                return null;
            draft.Add(places.MinBy(option => option.Cost + (Wobble * random.NextDouble())).Place);
        }

        return draft;
    }
}
